/*
 * The tests check how an unlock condition turns saved counters into a locked or unlocked state, a
 * message and a progress text. Counters and targets live in the preferences of a SavedStateWorld,
 * which each test writes before it builds a model. xUnit creates a new instance of the class for
 * each case and disposes it afterwards, so every case sets up its own saved state. The
 * configuration comes from the real content, so hotel names and character conditions in the
 * expectations depend on it.
 */
using Bellhop.Engine.Resources;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Domain;
using Game;
using Game.Config;
using Game.Config.Players;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Player;
using Game.Managers;

namespace Bellhop.Game.Tests.Player;

public class UnlockConditionModelTests : IDisposable
{
    private const string Blue = "<color=#00A8FFFF>";
    private const string Green = "<color=#00FF00FF>";
    private const string Red = "<color=#FF0000FF>";
    private const string End = "</color>";

    private readonly SavedStateWorld _world = new();
    private readonly GameConfig _config = GameConfig.Load(new ContentResources(RealContent.Folder));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The columns are kind, progress, ads watched, unlocked, message and counted progress. One
    /// login day of three, for example, leaves "2" in the message and gives "1/3". The ads message
    /// gains its LEFT line only once an ad has been watched.
    /// </summary>
    public static TheoryData<string, int, int, bool, string, string> Messages => new()
    {
        { "Free", 0, 0, true, "", "" },
        { "HotelPurchase", 0, 0, false, "OPEN " + Green + "CITY TOWER" + End + " HOTEL", "" },
        { "HotelPurchase", 1, 0, true, "OPEN " + Green + "CITY TOWER" + End + " HOTEL", "" },
        { "GameLogin", 1, 0, false, "LOGIN TO THE GAME " + Blue + "3" + End + " DAYS " + Red + "STRAIGHT" + End + "\n" + Green + "2" + End + " DAYS LEFT", "1/3" },
        { "GameLogin", 3, 0, true, "LOGIN TO THE GAME " + Blue + "3" + End + " DAYS " + Red + "STRAIGHT" + End + "\n" + Green + "0" + End + " DAYS LEFT", "3/3" },
        { "WatchAds", 0, 0, false, "WATCH ADS " + Blue + "3" + End + " TIMES", "0/3" },
        { "WatchAds", 0, 1, false, "WATCH ADS " + Blue + "3" + End + " TIMES\n" + Green + "2" + End + " LEFT", "1/3" },
        { "WatchAds", 0, 3, true, "WATCH ADS " + Blue + "3" + End + " TIMES\n" + Green + "0" + End + " LEFT", "3/3" },
    };

    /// <param name="progress">Login days, or 1 when the elevator of hotel 1 (Hotel1Elevator2) is bought.</param>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_kind_of_condition_says_what_is_missing_and_counts_how_far_it_has_come(string kind, int progress, int adsWatched, bool unlocked, string message, string counted)
    {
        UnlockConditionConfig condition = kind switch
        {
            "Free" => new FreeConditionConfig(),
            "HotelPurchase" => new HotelPurchaseConditionConfig { HotelIndex = 2 },
            "GameLogin" => new GameLoginConditionConfig { DaysCount = 3 },
            _ => new WatchAdsConditionConfig { WatchAdsTimes = 3 },
        };
        // Buying the elevator of hotel 1 is what fulfils the condition on hotel 2, so the row with
        // progress 1 saves that purchase.
        if (kind == "HotelPurchase" && progress == 1)
            _world.Preferences.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(1, EntityType.Elevator, 2), 1);
        if (kind == "GameLogin") _world.Preferences.SetInt(GameConstants.kLoginDays, progress);
        // Written for every kind; the rows without ads pass 0.
        _world.Preferences.SetInt(GameConstants.kWatchAdsTimes, adsWatched);

        var model = new UnlockConditionModel(2, condition, _config, new GameManager(_config));

        Assert.Equal(unlocked, model.IsUnlocked);
        Assert.Equal(message, model.Message);
        Assert.Equal(counted, model.Progress);
    }

    [Fact]
    public void The_configured_characters_build_their_conditions_from_the_saved_counters()
    {
        var locked = new List<int>();
        foreach (var player in _config.PlayerConfigs)
        {
            // Building the model also stores the target of its condition under a key ending in the
            // player's index, which the last two assertions read back.
            if (!new PlayerModel(player, _config, new GameManager(_config)).UnlockModel.IsUnlocked) locked.Add((int)player.Index);
        }

        // With no logins, ads or purchases saved, exactly these characters stay locked.
        Assert.Equal([2, 3, 4], locked);
        Assert.Equal(3, _world.Preferences.GetInt(GameConstants.kTargetWatchAdsTimes + "2"));
        Assert.Equal(3, _world.Preferences.GetInt(GameConstants.kTargetLoginDays + "3"));
    }

    [Fact]
    public void A_stored_target_outlives_a_change_of_the_configuration_and_a_stored_0_is_replaced()
    {
        Assert.Equal(3, UnlockConditionModel.LoadTargetValue(3, GameConstants.kTargetWatchAdsTimes, 3));
        // The first call stored 3 for index 3, so the configured 10 is ignored.
        Assert.Equal(3, UnlockConditionModel.LoadTargetValue(3, GameConstants.kTargetWatchAdsTimes, 10));
        Assert.Equal(3, _world.Preferences.GetInt("target_watch_ads_times3"));

        _world.Preferences.SetInt("target_login_days1", 0);
        // A stored 0 counts as no target: the configured 7 is returned and also written back.
        Assert.Equal(7, UnlockConditionModel.LoadTargetValue(1, GameConstants.kTargetLoginDays, 7));
        Assert.Equal(7, _world.Preferences.GetInt("target_login_days1"));

        _world.Preferences.SetInt(GameConstants.kWatchAdsTimes, 3);
        // This relies on the target of 3 stored for index 3 above: three watched ads unlock it,
        // although the configuration asks for 10.
        var model = new UnlockConditionModel(3, new WatchAdsConditionConfig { WatchAdsTimes = 10 }, _config, new GameManager(_config));
        Assert.True(model.IsUnlocked);
    }
}
