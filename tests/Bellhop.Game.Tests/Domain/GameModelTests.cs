/*
 * Pins how GameModel keeps a player's game in the preferences store: the keys it uses, the JSON of
 * the model itself, and what it makes of missing, damaged or out-of-range values. SavedStateWorld
 * supplies the store and the log; the model is handed neither, so a test creates that world before
 * it loads or saves anything. Tests that care whether a value was really saved read it through
 * Memory.Reopen rather than from the live store. The tables of cases hold delegates, so one test
 * body can run many different writes and reads.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Inventory;
using Game.Modules.GuideModule;

namespace Bellhop.Game.Tests.Domain;

public class GameModelTests
{
    /// <summary>
    /// The id of room 3 in hotel 2. Tests that use it mostly set the model's Hotel to 2, since the
    /// hotel-wide keys take their number from the model.
    /// </summary>
    private const string Room3 = "Hotel2Room3";

    [Fact]
    public void A_first_run_starts_a_new_game_with_the_defaults_of_every_key()
    {
        using var world = new SavedStateWorld();

        var model = GameModel.Load(SavedStateWorld.Config);

        Assert.Equal((0, 75L, 1, false), (model.Player, model.Cash, model.Hotel, model.JoystickVisibility));
        Assert.Empty(model.InventoryTypes);
        Assert.Equal(1, model.LoadLvl());
        Assert.Equal(0, model.LoadProgress());
        Assert.Equal(1, model.LoadLoginDays());
        Assert.Equal(0, model.LoadWatchAdsTimes());
        // An upper bound of int.MaxValue leaves the value unlimited, so only the default for an
        // absent key is seen.
        Assert.Equal((0, 0, 0L, 0), (model.LoadPlaceLvl(Room3, int.MaxValue), model.LoadPlaceVisualIndex(Room3, int.MaxValue), model.LoadPlaceCash(Room3), model.LoadVisitsCount(Room3, int.MaxValue)));
        Assert.False(model.LoadPlaceIsUsed(Room3));
        Assert.False(model.LoadPlaceIsPurchased(Room3));
        // An absent key is normal in a new game and must not be logged, unlike a member missing
        // from a model that was saved.
        Assert.Empty(world.Log.Entries);
    }

    /// <summary>
    /// Each row holds a label, the write, the read, the key, the value as stored and the value as
    /// loaded. The last two differ in type where the store has no fitting one: flags are kept as 1,
    /// and pile cash as text because 5,000,000,000 does not fit in an int. Hotel-wide keys end in
    /// the hotel number, place keys end in the place id, and the ad and login counters belong to no
    /// hotel. Login days start from 1, so one more day gives 2.
    /// </summary>
    public static TheoryData<string, Action<GameModel>, Func<GameModel, object>, string, object, object> Writes => new()
    {
        { "level", m => m.SaveLvl(4), m => m.LoadLvl(), "HotelLvl2", 4, 4 },
        { "progress", m => m.SaveProgress(17), m => m.LoadProgress(), "HotelProgress2", 17, 17 },
        { "used", m => m.SavePlaceIsUsed(Room3, 1), m => m.LoadPlaceIsUsed(Room3), "IsUsedHotel2Room3", 1, true },
        { "purchased", m => m.SavePlaceIsPurchased(Room3), m => m.LoadPlaceIsPurchased(Room3), "IsPurchasedHotel2Room3", 1, true },
        { "place level", m => m.SavePlaceLvl(Room3, 3), m => m.LoadPlaceLvl(Room3, int.MaxValue), "LvlHotel2Room3", 3, 3 },
        { "look", m => m.SavePlaceVisualIndex(Room3, 2), m => m.LoadPlaceVisualIndex(Room3, int.MaxValue), "VisualIndexHotel2Room3", 2, 2 },
        { "visits", m => m.SaveVisitsCount(Room3, 9), m => m.LoadVisitsCount(Room3, int.MaxValue), "VisitsCountHotel2Room3", 9, 9 },
        { "cash beyond 32 bits", m => m.SavePlaceCash(Room3, 5_000_000_000), m => m.LoadPlaceCash(Room3), "CashHotel2Room3", "5000000000", 5_000_000_000L },
        { "watched ads", m => { m.SaveWatchAdsTimes(); m.SaveWatchAdsTimes(); }, m => m.LoadWatchAdsTimes(), "watch_ads_times", 2, 2 },
        { "login day", m => m.SaveLoginDay(), m => m.LoadLoginDays(), "login_days", 2, 2 },
        { "login days reset", m => { m.SaveLoginDay(); m.ResetLoginDays(); }, m => m.LoadLoginDays(), "login_days", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Every_write_lands_under_its_key_is_saved_at_once_and_reads_back(
        string what, Action<GameModel> save, Func<GameModel, object> load, string key, object stored, object loaded)
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = 2 };

        save(model);

        // Reopened before anything else is called, so the write itself must have saved. No row
        // calls Save on the model.
        var reopened = world.Memory.Reopen();
        // The type of the expected value decides which getter reads the key.
        object actual = stored is string ? reopened.GetString(key) : reopened.GetInt(key);
        Assert.True(Equals(stored, actual), $"{what}: {key} holds {actual}, expected {stored}");
        Assert.Equal(loaded, load(model));
    }

    /// <summary>
    /// The parts are joined without separator or padding, as in hotel 10, elevator 11 giving
    /// Hotel10Elevator11. These ids are part of the saved keys, so another format would no longer
    /// find existing saves.
    /// </summary>
    [Theory]
    [InlineData(1, EntityType.Room, 3, "Hotel1Room3")]
    [InlineData(2, EntityType.Utility, 0, "Hotel2Utility0")]
    [InlineData(1, EntityType.WC, 12, "Hotel1WC12")]
    [InlineData(10, EntityType.Elevator, 11, "Hotel10Elevator11")]
    [InlineData(3, EntityType.Soda, 0, "Hotel3Soda0")]
    public void A_place_id_joins_hotel_type_name_and_number(int hotel, EntityType type, int number, string id) =>
        Assert.Equal(id, GameModel.GenerateEntityID(hotel, type, number));

    /// <summary>
    /// Nothing is saved here, so a true result comes from the rule alone. Rooms count from 0 and
    /// areas from 1, which is why Room 0 and Area 1 are the ones owned. The hotel in the id must
    /// also be the model's current one: hotel 2's Room 0 is not owned while the model is in hotel
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, EntityType.Room, 0, true)]
    [InlineData(1, 2, EntityType.Room, 0, false)]
    [InlineData(2, 2, EntityType.Area, 1, true)]
    [InlineData(2, 2, EntityType.Area, 0, false)]
    [InlineData(2, 2, EntityType.Area, 2, false)]
    [InlineData(2, 2, EntityType.Room, 1, false)]
    [InlineData(2, 2, EntityType.WC, 0, false)]
    public void The_first_area_and_room_of_the_current_hotel_are_always_bought(int modelHotel, int placeHotel, EntityType type, int number, bool purchased)
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = modelHotel };

        Assert.Equal(purchased, model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(placeHotel, type, number)));
    }

    [Fact]
    public void The_model_is_written_as_json_with_its_members_in_order_and_reads_back()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Player = 2, Cash = 150, Hotel = 1, InventoryTypes = [InventoryType.ToiletPaper, InventoryType.SodaCan], JoystickVisibility = true };

        model.Save();

        var reopened = world.Memory.Reopen();
        // The exact text fixes member names and order, and shows that carried kinds are stored as
        // numbers. GuideStep and IsSoundOn are not set above, so they appear with the values a new
        // model has.
        Assert.Equal("""{"Player":2,"Cash":150,"Hotel":1,"InventoryTypes":[1,2],"JoystickVisibility":true,"GuideStep":4,"IsSoundOn":true}""", reopened.GetString("model"));
        var read = GameModel.Load(SavedStateWorld.Config);
        Assert.Equal((2, 150L, 1, true), (read.Player, read.Cash, read.Hotel, read.JoystickVisibility));
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan], read.InventoryTypes);
    }


    /// <summary>
    /// The saves go from long to short to the same to long again. Comparing the whole text would
    /// reveal characters left over from the longer save before it.
    /// </summary>
    [Fact]
    public void Each_save_writes_the_model_as_it_is_then_shorter_longer_or_unchanged()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Cash = 150_000, InventoryTypes = [InventoryType.ToiletPaper, InventoryType.SodaCan] };
        model.Save();

        model.Cash = 5;
        model.InventoryTypes.RemoveAt(1);
        model.Save();
        Assert.Equal("""{"Player":0,"Cash":5,"Hotel":0,"InventoryTypes":[1],"JoystickVisibility":false,"GuideStep":4,"IsSoundOn":true}""", world.Memory.Reopen().GetString("model"));

        // Saving with nothing changed must leave the same text in the store.
        model.Save();
        Assert.Equal("""{"Player":0,"Cash":5,"Hotel":0,"InventoryTypes":[1],"JoystickVisibility":false,"GuideStep":4,"IsSoundOn":true}""", world.Memory.Reopen().GetString("model"));

        model.Cash = 5_000_000_000;
        model.Save();
        Assert.Contains("\"Cash\":5000000000,", world.Memory.Reopen().GetString("model"), StringComparison.Ordinal);
    }
    /// <summary>
    /// Starts from valid JSON, so what is present is kept: the cash survives while the absent
    /// members fall back to the values of a new game.
    /// </summary>
    [Fact]
    public void Missing_members_of_a_saved_model_read_as_a_new_games_each_said_and_unknown_ones_are_ignored()
    {
        using var world = new SavedStateWorld();
        world.Preferences.SetString("model", """{"Extra":[1,2],"Cash":5000000000,"Future":{"a":1}}""");

        var model = GameModel.Load(SavedStateWorld.Config);

        Assert.Equal((0, 5_000_000_000L, 1, false), (model.Player, model.Cash, model.Hotel, model.JoystickVisibility));
        Assert.Equal((GuideStep.Done, true), (model.GuideStep, model.IsSoundOn));
        var warnings = world.Log.MessagesAt(LogLevel.Warning);
        // Each of these absent members is warned about exactly once, by name.
        foreach (var member in new[] { "Player", "Hotel", "InventoryTypes", "JoystickVisibility" })
            Assert.Single(warnings, m => m.Contains("no " + member, StringComparison.Ordinal));
        // Neither an unknown member nor one that was read properly is mentioned in a warning.
        Assert.DoesNotContain(warnings, m => m.Contains("Extra", StringComparison.Ordinal) || m.Contains("Cash", StringComparison.Ordinal));
    }

    /// <summary>
    /// Columns are the label, the saved text, then the expected cash, hotel and player. Text that
    /// is no JSON object at all gives 75, 1, 0, as in a new game. Otherwise only the bad member
    /// falls back: negative cash becomes 75 while player 1 stays, and hotel 99 becomes 1 while cash
    /// 900 stays. Text cut off midway keeps the members before the cut, and of a repeated member
    /// the first value counts, so 900 and not 5.
    /// </summary>
    public static TheoryData<string, string, long, int, int> DamagedModels => new()
    {
        { "not JSON", "{", 75, 1, 0 },
        { "null", "null", 75, 1, 0 },
        { "an array", "[1,2]", 75, 1, 0 },
        { "cash of the wrong type", """{"Player":1,"Cash":"lots","Hotel":1,"InventoryTypes":[],"JoystickVisibility":false}""", 75, 1, 1 },
        { "cut off after the cash", """{"Player":1,"Cash":900,"Hot""", 900, 1, 1 },
        { "negative cash", """{"Player":1,"Cash":-5,"Hotel":1,"InventoryTypes":[],"JoystickVisibility":false}""", 75, 1, 1 },
        { "a hotel not configured", """{"Player":1,"Cash":900,"Hotel":99,"InventoryTypes":[],"JoystickVisibility":false}""", 900, 1, 1 },
        { "a character not configured", """{"Player":77,"Cash":900,"Hotel":1,"InventoryTypes":[],"JoystickVisibility":false}""", 900, 1, 0 },
        { "a carried kind that is not a number", """{"Player":1,"Cash":900,"Hotel":1,"InventoryTypes":[1,"roll",2],"JoystickVisibility":false}""", 900, 1, 1 },
        { "the same member twice", """{"Player":1,"Cash":900,"Cash":5,"Hotel":1,"InventoryTypes":[],"JoystickVisibility":false}""", 900, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedModels))]
    public void A_damaged_model_keeps_what_reads_cleanly_and_every_other_key_the_store_is_copied_aside_first(
        string what, string damaged, long cash, int hotel, int player)
    {
        using var world = new SavedStateWorld();
        var store = world.Memory;
        store.SetString("model", damaged);
        // Progress outside the model's own key, there to show that correcting the model leaves it
        // alone.
        store.SetInt("HotelLvl1", 4);
        store.SetInt("IsPurchasedHotel1Room2", 1);
        store.Save();

        var model = GameModel.Load(SavedStateWorld.Config);

        Assert.True((cash, hotel, player) == (model.Cash, model.Hotel, model.Player), what);
        if (damaged.Contains("InventoryTypes\":[1,9,2]", StringComparison.Ordinal)) Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan], model.InventoryTypes);
        // The copy holds the damaged text exactly, so it was taken before the corrected model
        // replaced it.
        Assert.Equal(damaged, Assert.Single(store.Copies).Contents.GetString("model"));
        var reopened = store.Reopen();
        Assert.Equal((4, 1), (reopened.GetInt("HotelLvl1"), reopened.GetInt("IsPurchasedHotel1Room2")));
        // Loading alone writes the correction back; the test never calls Save on the model.
        Assert.NotEqual(damaged, reopened.GetString("model"));
        Assert.Contains(world.Log.MessagesAt(LogLevel.Warning), m => m.Contains("memory copy 1", StringComparison.Ordinal));

        // Stored back corrected: the next start reads it without a word.
        world.Log.Clear();
        GameModel.Load(SavedStateWorld.Config);
        Assert.Empty(world.Log.Entries);
        // Still one copy: a second start finds nothing damaged and sets nothing aside.
        Assert.Single(store.Copies);
    }

    /// <summary>
    /// A failed copy does not stop the load. The player still gets a usable model, the failure is
    /// logged as an error, and the other keys remain.
    /// </summary>
    [Fact]
    public void A_damaged_model_whose_store_cannot_be_copied_aside_is_corrected_and_deletes_nothing()
    {
        var store = new UncopyablePreferences();
        using var world = new SavedStateWorld(store);
        store.SetString("model", "{");
        store.SetInt("HotelLvl1", 4);

        var model = GameModel.Load(SavedStateWorld.Config);

        Assert.Equal((75L, 1), (model.Cash, model.Hotel));
        Assert.Contains(world.Log.MessagesAt(LogLevel.Error), m => m.Contains("could not be copied aside", StringComparison.Ordinal));
        Assert.Equal(4, store.GetInt("HotelLvl1"));
    }

    /// <summary>
    /// The text must be a whole number that fits in a long: trailing letters and fractions are
    /// refused, and so are twenty digits, since the largest long has nineteen.
    /// </summary>
    [Theory]
    [InlineData("12abc")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    [InlineData("1.5")]
    public void A_place_cash_that_is_not_a_whole_number_reads_as_zero_and_is_logged(string text)
    {
        using var world = new SavedStateWorld();
        world.Preferences.SetString("CashHotel1Room0", text);

        Assert.Equal(0, new GameModel { Hotel = 1 }.LoadPlaceCash("Hotel1Room0"));

        var message = Assert.Single(world.Log.MessagesAt(LogLevel.Error));
        Assert.Contains($"\"{text}\"", message, StringComparison.Ordinal);
        Assert.Contains("CashHotel1Room0", message, StringComparison.Ordinal);
        // The unreadable text stays in the store; reading it as zero does not overwrite it.
        Assert.Equal(text, world.Preferences.GetString("CashHotel1Room0"));
    }

    /// <summary>
    /// Each row holds a label, the key, the stored value, the read and the expected result, under
    /// the bounds the test sets: level 4 and progress 60. For room levels and styles the argument
    /// is a count, so 3 gives 2 as the highest index; for visits it is the highest value itself, so
    /// 5 stays 5. Any flag other than 0 reads as true. Lists of rewards lose entries that are no
    /// level, repeated, or past the last level: "3,x,-1,3" becomes "3".
    /// </summary>
    public static TheoryData<string, string, object, Func<GameModel, object>, object> OutOfRange => new()
    {
        { "hotel level 0", "HotelLvl2", 0, m => m.LoadLvl(), 1 },
        { "negative hotel level", "HotelLvl2", -4, m => m.LoadLvl(), 1 },
        { "negative progress", "HotelProgress2", -100, m => m.LoadProgress(), 0 },
        { "negative progress in flight", "HotelProgressInFlight2", -3, m => m.LoadProgressInFlight(), 0 },
        { "negative room level", "LvlHotel2Room3", -3, m => m.LoadPlaceLvl(Room3, int.MaxValue), 0 },
        { "negative look", "VisualIndexHotel2Room3", -1, m => m.LoadPlaceVisualIndex(Room3, int.MaxValue), 0 },
        { "negative visits", "VisitsCountHotel2Room3", int.MinValue, m => m.LoadVisitsCount(Room3, int.MaxValue), 0 },
        { "negative pile cash", "CashHotel2Room3", "-12", m => m.LoadPlaceCash(Room3), 0L },
        { "negative ads watched", "watch_ads_times", -2, m => m.LoadWatchAdsTimes(), 0 },
        { "login days 0", "login_days", 0, m => m.LoadLoginDays(), 1 },
        { "rewards due of no level", "HotelLvlRewardsDue2", "3,x,-1,3", m => string.Join(',', m.LoadLvlRewardsDue()), "3" },
        { "level past the hotel's last", "HotelLvl2", 99, m => m.LoadLvl(), 4 },
        { "progress past the hotel's total", "HotelProgress2", int.MaxValue, m => m.LoadProgress(), 60 },
        { "progress in flight past the hotel's total", "HotelProgressInFlight2", int.MaxValue, m => m.LoadProgressInFlight(), 60 },
        { "room level past its levels", "LvlHotel2Room3", 99, m => m.LoadPlaceLvl(Room3, 3), 2 },
        { "style past the styles", "VisualIndexHotel2Room3", 99, m => m.LoadPlaceVisualIndex(Room3, 3), 2 },
        { "visits past a roll's", "VisitsCountHotel2Room3", 99, m => m.LoadVisitsCount(Room3, 5), 5 },
        { "a purchase flag of 7", "IsPurchasedHotel2Room3", 7, m => m.LoadPlaceIsPurchased(Room3), true },
        { "a used flag of -1", "IsUsedHotel2Room3", -1, m => m.LoadPlaceIsUsed(Room3), true },
        { "rewards due past the last level", "HotelLvlRewardsDue2", "2,3,9", m => string.Join(',', m.LoadLvlRewardsDue()), "2,3" },
        { "rewards due of 10,000 levels", "HotelLvlRewardsDue2", string.Join(',', Enumerable.Range(2, 10_000)), m => string.Join(',', m.LoadLvlRewardsDue()), "2,3,4" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_saved_value_out_of_range_reads_as_the_nearest_sound_value_and_is_logged_once(
        string what, string key, object stored, Func<GameModel, object> load, object loaded)
    {
        using var world = new SavedStateWorld();
        if (stored is string text) world.Preferences.SetString(key, text);
        else world.Preferences.SetInt(key, (int)stored);
        var model = new GameModel { Hotel = 2 };
        // The bounds have to be set before the reads, as the rows past the top of a range depend
        // on them.
        model.BoundHotel(maxLvl: 4, maxProgress: 60);

        Assert.Equal(loaded, load(model));
        // The second read must give the same value without another warning, which the single entry
        // asserted below confirms.
        Assert.Equal(loaded, load(model));

        var warning = Assert.Single(world.Log.MessagesAt(LogLevel.Warning));
        // The length limit matters for the row of 10,000 rewards, whose saved text must not be
        // copied whole into the log.
        Assert.True(warning.Contains(key, StringComparison.Ordinal) && warning.Length < 400, what + ": " + warning);
        // Stored back corrected, so a new model reads it without a word.
        if (stored is int) Assert.Equal(loaded is bool set ? (set ? 1 : 0) : (int)loaded, world.Preferences.GetInt(key));
        world.Log.Clear();
        // A new model has no memory of what was already reported, so its silence shows that the
        // stored value itself is now in range.
        var again = new GameModel { Hotel = 2 };
        again.BoundHotel(maxLvl: 4, maxProgress: 60);
        Assert.Equal(loaded, load(again));
        Assert.Empty(world.Log.Entries);
    }

    /// <summary>
    /// Level 6 would be cut to 4 under hotel 1's bounds and the cut value written back, losing real
    /// progress in hotel 2. Moving to another hotel therefore has to put the old bounds out of
    /// force until new ones are set.
    /// </summary>
    [Fact]
    public void A_hotels_bounds_do_not_hold_for_another_hotel_once_the_model_moves_there()
    {
        using var world = new SavedStateWorld();
        world.Preferences.SetInt("HotelLvl2", 6);
        world.Preferences.SetString("HotelLvlRewardsDue2", "5,6");
        var model = new GameModel { Hotel = 1 };
        model.BoundHotel(maxLvl: 4, maxProgress: 60);

        model.Hotel = 2;

        Assert.Equal((6, "5,6"), (model.LoadLvl(), string.Join(',', model.LoadLvlRewardsDue())));
        Assert.Equal(6, world.Preferences.GetInt("HotelLvl2"));
        Assert.Empty(world.Log.Entries);
    }

    /// <summary>
    /// The rows push sums past a limit: adding 40 to a cash of long.MaxValue - 10 would overflow by
    /// 30, and must stop at the top. The count in flight has a lower limit as well, so counting 5
    /// when 2 are held gives 0 and not -3. The last two rows write the highest int straight into
    /// the store, because the counters otherwise grow by one per call.
    /// </summary>
    public static TheoryData<string, Action<GameModel>, Func<GameModel, object>, object> Saturating => new()
    {
        { "pile collected onto long max cash", m => { m.Cash = long.MaxValue; m.SaveCashCollected(Room3, 40); }, m => m.Cash, long.MaxValue },
        { "pile collected onto cash just below the top", m => { m.Cash = long.MaxValue - 10; m.SaveCashCollected(Room3, 40); }, m => m.Cash, long.MaxValue },
        { "progress held at int max", m => { m.SaveProgress(0); m.HoldProgressInFlight(int.MaxValue); m.HoldProgressInFlight(5); }, m => m.LoadProgressInFlight(), int.MaxValue },
        { "more counted than held", m => { m.HoldProgressInFlight(2); m.CountProgressInFlight(5); }, m => m.LoadProgressInFlight(), 0 },
        { "watched ads at int max", m => { Store.SetInt("watch_ads_times", int.MaxValue); m.SaveWatchAdsTimes(); }, m => m.LoadWatchAdsTimes(), int.MaxValue },
        { "login days at int max", m => { Store.SetInt("login_days", int.MaxValue); m.SaveLoginDay(); }, m => m.LoadLoginDays(), int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Saturating))]
    public void Cash_and_counter_sums_stop_at_the_top_of_their_range_instead_of_wrapping(
        string what, Action<GameModel> act, Func<GameModel, object> load, object expected)
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = 2 };

        act(model);

        Assert.True(Equals(expected, load(model)), what + ": " + load(model));
    }

    /// <summary>
    /// The test does not call Save on the model after collecting, so SaveCashCollected must store
    /// both sides itself: the emptied pile and 10 + 25 = 35 for the player. With only one side
    /// saved, the cash would be lost or counted twice after a restart.
    /// </summary>
    [Fact]
    public void Collecting_a_pile_moves_its_cash_to_the_player_in_one_save()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = 2, Cash = 10 };
        model.SavePlaceCash(Room3, 25);

        model.SaveCashCollected(Room3, 25);

        var reopened = world.Memory.Reopen();
        Assert.Equal("0", reopened.GetString("CashHotel2Room3"));
        Assert.Contains("\"Cash\":35", reopened.GetString("model"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Holding 3, 2 and 3 again gives 2, 3: ordered and without the repeat. A claim names the hotel
    /// and the level, and succeeds only while that reward is due.
    /// </summary>
    [Fact]
    public void A_level_reward_is_claimed_once_per_hotel_and_level()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = 2 };
        model.HoldLvlReward(3);
        model.HoldLvlReward(2);
        model.HoldLvlReward(3);
        model.Save();

        Assert.Equal([2, 3], model.LoadLvlRewardsDue());
        // Level 3 is due in hotel 2 only, so the claim for hotel 1 fails and takes nothing away.
        Assert.False(model.ClaimLvlReward(1, 3));
        Assert.True(model.ClaimLvlReward(2, 3));
        Assert.False(model.ClaimLvlReward(2, 3));
        model.Save();
        Assert.Equal("2", world.Memory.Reopen().GetString("HotelLvlRewardsDue2"));
    }

    /// <summary>
    /// Hotel progress has keys of its own and outlives the model. Remove also saves, which is why
    /// the reopened store no longer has the key.
    /// </summary>
    [Fact]
    public void Remove_deletes_only_the_model_and_saves()
    {
        using var world = new SavedStateWorld();
        var model = new GameModel { Hotel = 1 };
        model.Save();
        model.SaveLvl(3);

        model.Remove();

        var reopened = world.Memory.Reopen();
        Assert.False(reopened.HasKey("model"));
        Assert.Equal(3, reopened.GetInt("HotelLvl1"));
    }

    /// <summary>
    /// Looked up anew at each use, so the rows above can name it before any world exists. Their
    /// delegates run only inside a test that has created one.
    /// </summary>
    private static IPreferences Store => Bellhop.Engine.Ambient.RequireWorld().Services.Preferences;

    /// <summary>
    /// Passes every call on to a memory store except CopyAside, so that the failed copy is the only
    /// difference from an ordinary run.
    /// </summary>
    private sealed class UncopyablePreferences : IPreferences
    {
        private readonly MemoryPreferences _store = new();

        public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _store.SetInt(key, value);
        public float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) => _store.SetFloat(key, value);
        public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
        public void SetString(string key, string value) => _store.SetString(key, value);
        public void SetText(string key, ReadOnlySpan<char> value) => _store.SetText(key, value);
        public bool HasKey(string key) => _store.HasKey(key);
        public void DeleteKey(string key) => _store.DeleteKey(key);
        public void DeleteAll() => _store.DeleteAll();
        public void Save() => _store.Save();
        public void Flush() => _store.Flush();
        public bool SaveFailing => _store.SaveFailing;
        /// <summary>
        /// An IOException stands for a disk failure, the error that loading has to survive here.
        /// </summary>
        public string CopyAside(string reason) => throw new IOException("The disk is full.");
    }
}
