/*
 * Checks how a login moves the stored login date and the consecutive-day count, using a world with
 * a controllable clock and in-memory preferences. A test seeds the date or count, moves the clock,
 * calls Initialize, then reads the result back. Reopening the store shows what was really saved,
 * not just what the running objects hold.
 */
using System.Globalization;
using Bellhop.Engine.Diagnostics;
using Bellhop.Game.Tests.Domain;
using Game.Domain;
using Game.Managers;

namespace Bellhop.Game.Tests.Managers;

public class LoginManagerTests
{
    private readonly LoginManager _login = new();

    /// <summary>
    /// The "o" format keeps seven fractional digits and the offset, so string equality here means
    /// the same instant and the same offset.
    /// </summary>
    private static string RoundTrip(DateTimeOffset date) => date.ToString("o", CultureInfo.InvariantCulture);

    [Fact]
    public void The_first_login_stores_now_and_leaves_the_day_count_absent()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel();

        _login.Initialize(model);

        var reopened = world.Memory.Reopen();
        Assert.Equal(RoundTrip(SavedStateWorld.Start), reopened.GetString("login_date"));
        Assert.False(reopened.HasKey("login_days"));
        // An absent count loads as 1, so the first day needs no saved entry.
        Assert.Equal(1, model.LoadLoginDays());
    }

    [Theory]
    [InlineData(10, 4, false)]
    [InlineData(23.99, 4, false)]
    [InlineData(24, 5, true)]
    [InlineData(30, 5, true)]
    [InlineData(47.99, 5, true)]
    [InlineData(48, 1, true)]
    [InlineData(60, 1, true)]
    [InlineData(-30, 4, false)]
    public void A_login_counts_the_next_day_from_24_hours_and_breaks_the_series_from_48(double hoursLater, int days, bool dateMoved)
    {
        using var world = new SavedStateWorld();
        var model = new GameModel();
        // The count loads as 1 when absent, so three saves bring it to 4. An unchanged 4, a step
        // to 5 and a reset to 1 can then be told apart.
        model.SaveLoginDay();
        model.SaveLoginDay();
        model.SaveLoginDay();
        _login.SaveLoginDate(RoundTrip(SavedStateWorld.Start));
        world.Dates.Advance(TimeSpan.FromHours(hoursLater));

        _login.Initialize(model);

        var reopened = world.Memory.Reopen();
        Assert.Equal(days, reopened.GetInt("login_days"));
        // The date moves when a day is counted or the series breaks. At 23.99 hours, or with the
        // clock 30 hours behind, the old date stays.
        var expectedDate = dateMoved ? SavedStateWorld.Start.AddHours(hoursLater) : SavedStateWorld.Start;
        Assert.Equal(RoundTrip(expectedDate), reopened.GetString("login_date"));
    }

    [Fact]
    public void After_a_login_counted_at_20_00_the_next_one_counts_from_20_00_a_day_later()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel();
        _login.SaveLoginDate(RoundTrip(SavedStateWorld.Start));
        // The start is 08:00, so 36 hours later is 20:00 on day 2. The next 12 and 11 hours add up
        // to 23 and count nothing; one more makes 24 and gives day 3.
        var day2At20 = SavedStateWorld.Start.AddHours(36);
        var day3At20 = day2At20.AddHours(24);
        (int AdvanceHours, int Days, DateTimeOffset Date)[] logins =
        [
            (36, 2, day2At20),
            (12, 2, day2At20),
            (11, 2, day2At20),
            (1, 3, day3At20),
        ];

        foreach (var (advanceHours, days, date) in logins)
        {
            world.Dates.Advance(TimeSpan.FromHours(advanceHours));
            _login.Initialize(model);

            Assert.Equal((days, RoundTrip(date)), (model.LoadLoginDays(), world.Preferences.GetString("login_date")));
        }
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("03/01/2024 08:00:00")]
    public void A_login_date_that_cannot_be_read_is_logged_and_counting_starts_again_from_now(string damaged)
    {
        using var world = new SavedStateWorld();
        var model = new GameModel();
        model.SaveLoginDay();
        _login.SaveLoginDate(damaged);

        _login.Initialize(model);

        Assert.Contains(damaged, Assert.Single(world.Log.MessagesAt(LogLevel.Error)), StringComparison.Ordinal);
        Assert.Equal(RoundTrip(SavedStateWorld.Start), world.Memory.Reopen().GetString("login_date"));
        // One saved day makes the count 2, and an unreadable date leaves it there.
        Assert.Equal(2, model.LoadLoginDays());
    }

    [Fact]
    public void The_stored_login_date_reads_back_exactly_with_its_offset()
    {
        var localZone = TimeZoneInfo.CreateCustomTimeZone("Test-0530", TimeSpan.FromMinutes(-330), "Test-0530", "Test-0530");
        using var world = new SavedStateWorld(localTimeZone: localZone);
        world.Dates.Advance(TimeSpan.FromTicks(1234567));
        var now = world.Dates.GetLocalNow();

        var first = _login.LoadLastLoginDate();
        var again = _login.LoadLastLoginDate();

        // DateTimeOffset equality compares instants and ignores the offset, so the offset is
        // compared separately.
        Assert.Equal((now, now.Offset), (first, first.Offset));
        Assert.Equal((now, now.Offset), (again, again.Offset));
    }
}
