/*
 * Checks the time-away logic piece by piece, without running a hotel. AwayPlan turns the last play
 * time and the present into a run length, AwayText words the result, LastPlayTime stores the time,
 * and AwayMerge copies a finished run's keys back into the save. The tests that need storage build
 * their own SavedStateWorld and dispose it, so they share no state but the fixed Now.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Game.Tests.Domain;
using Game.Away;
using Game.Config;
using Game.Domain;

namespace Bellhop.Game.Tests.Away;

public sealed class AwayPartsTests
{
    /// <summary>
    /// A whole second in UTC, because the stored time keeps no fraction and the tests compare what
    /// is loaded with this value exactly.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2027, 1, 2, 5, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A kept key has a prefix before the hotel's id and a place after it. "CashHotel12Room3"
    /// guards against matching "Hotel1" as a mere start of a longer number, and "Hotel1Room3"
    /// against accepting a place with no prefix.
    /// </summary>
    [Theory]
    [InlineData("CashHotel1Room3", true)]
    [InlineData("IsUsedHotel1Room10", true)]
    [InlineData("VisitsCountHotel1WC1DropInventory0", true)]
    [InlineData("CashHotel12Room3", false)]
    [InlineData("CashHotel2Room3", false)]
    [InlineData("HotelLvl1", false)]
    [InlineData("HotelProgressInFlight1", false)]
    [InlineData("Hotel1Room3", false)]
    [InlineData("model", false)]
    [InlineData("LastPlayTime", false)]
    public void Only_the_keys_of_the_hotels_places_are_kept_from_the_run(string key, bool kept) =>
        Assert.Equal(kept, AwayMerge.IsPlaceKey(key, "Hotel1"));

    public static TheoryData<string, double?, double, double?, bool> Plans => new()
    {
        // name, minutes since the last play (none: never played), cap in minutes, minutes run (none: no run), capped
        { "first start", null, 120, null, false },
        { "a minute is a restart", 1, 120, null, false },
        { "clock set back", -30, 120, null, false },
        { "an hour", 60, 120, 60, false },
        { "exactly the cap", 120, 120, 120, false },
        { "a week", 7 * 24 * 60, 120, 120, true },
        { "a smaller cap", 60, 30, 30, true },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_plan_runs_the_absence_up_to_the_cap(string name, double? minutesAway, double capMinutes, double? minutesRun, bool capped)
    {
        // Negative minutes put the last play after Now: -30 gives a time half an hour ahead, as a
        // clock set back would.
        var lastPlay = minutesAway is { } away ? Now - TimeSpan.FromMinutes(away) : (DateTimeOffset?)null;
        var plan = AwayPlan.For(lastPlay, Now, new TimeAwayConfig { CapMinutes = (int)capMinutes });
        // Both sides are null checks compared with each other, so a plan must be missing exactly
        // when the row expects no run.
        Assert.True(minutesRun is null == plan is null, name);
        if (plan is null) return;
        Assert.Equal(TimeSpan.FromMinutes(minutesRun!.Value), plan.Run);
        Assert.Equal(capped, plan.IsCapped);
    }

    /// <summary>
    /// The unit changes with size and the smaller part is cut: 4619 minutes are 3 days, 4 hours and
    /// 59 minutes, and the 59 are dropped. Half a minute still reads as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, "1 min")]
    [InlineData(42, "42 min")]
    [InlineData(60, "1 h 00 min")]
    [InlineData(125, "2 h 05 min")]
    [InlineData(3 * 24 * 60 + 4 * 60 + 59, "3 d 4 h")]
    public void Durations_read_as_minutes_hours_or_days(double minutes, string text) =>
        Assert.Equal(text, AwayText.Duration(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void The_card_says_when_the_absence_was_longer_than_the_hotel_ran_and_counts_one_of_a_kind_alone()
    {
        var plan = new AwayPlan(TimeSpan.FromHours(5), TimeSpan.FromHours(2));
        Assert.Equal("Away for 5 h 00 min: the hotel ran the first 2 h 00 min, the most it runs.", AwayText.Time(plan));
        Assert.Equal("Your staff served 1 guest and cleaned 2 rooms.", AwayText.Staff(new AwayReport(plan, 1, 2, 0, HasStaff: true)));
        Assert.Equal(AwayText.NoStaff, AwayText.Staff(new AwayReport(plan, 0, 0, 0, HasStaff: false)));
    }

    [Fact]
    public void The_last_play_time_reads_back_to_the_second_and_a_broken_one_reads_as_none()
    {
        using var world = new SavedStateWorld();
        var store = world.Preferences;
        Assert.Null(LastPlayTime.Load(store));

        // The 900 milliseconds must be dropped, not rounded up to the next second.
        LastPlayTime.Set(store, Now.AddMilliseconds(900));
        Assert.Equal(Now, LastPlayTime.Load(store));

        store.SetInt(LastPlayTime.kLastPlayTime, -5);
        Assert.Null(LastPlayTime.Load(store));
        store.SetString(LastPlayTime.kLastPlayTime, "yesterday");
        Assert.Null(LastPlayTime.Load(store));
        // Three loads returned null but only the two unreadable values warn; a key that was never
        // set is the normal first start.
        Assert.Equal(2, world.Log.MessagesAt(LogLevel.Warning).Count(line => line.Contains(LastPlayTime.kLastPlayTime)));

        // Beyond the range a time is kept at its end rather than wrapped into the past.
        LastPlayTime.Set(store, new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Assert.Equal(int.MaxValue, store.GetInt(LastPlayTime.kLastPlayTime));
    }

    [Fact]
    public void The_runs_result_goes_into_the_save_in_one_save_with_the_time_of_this_start()
    {
        using var world = new SavedStateWorld();
        var save = world.Memory;
        save.SetString(GameModel.kCash + "Hotel1Room1", "10");
        save.SetString(GameModel.kModel, "{\"Cash\":5}");
        var before = save.CopyInMemory();
        // The run gets a copy of its own, so the writes below leave the baseline unchanged for the
        // merge to compare with.
        var run = new AwayRun(Bellhop.Engine.Ambient.RequireWorld(), new AwayPlan(TimeSpan.FromHours(1), TimeSpan.FromHours(1)), Now, before.CopyInMemory());
        run.Store.SetString(GameModel.kCash + "Hotel1Room1", "900");
        run.Store.SetInt(GameModel.kIsUsed + "Hotel1Room1", 1);
        run.Store.SetString(GameModel.kModel, "{\"Cash\":0}");
        run.Store.SetString(GameModel.kCash + "Hotel2Room1", "5");
        var saves = save.SaveCount;

        // Four keys were written in the run's store, but only the two of Hotel1's places count.
        // The model and Hotel2's pile must stay behind.
        Assert.Equal(2, AwayMerge.Into(save, run, before, 1, Now));

        Assert.Equal(saves + 1, save.SaveCount);
        var reopened = save.Reopen();
        Assert.Equal("900", reopened.GetString(GameModel.kCash + "Hotel1Room1"));
        Assert.Equal(1, reopened.GetInt(GameModel.kIsUsed + "Hotel1Room1"));
        Assert.Equal("{\"Cash\":5}", reopened.GetString(GameModel.kModel));
        Assert.False(reopened.HasKey(GameModel.kCash + "Hotel2Room1"));
        Assert.Equal(Now, LastPlayTime.Load(reopened));
    }
}
