using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Platform.Rating;
using Game.Away;
using Game.UI.Hud;

namespace Bellhop.Desktop.Scenes;

/// <summary>Every screen, card and pop-up the game can show, each opened alone with sample data.</summary>
public static class ScreenScenes
{
    // What a level-up card pays in the sample: about what hotel 1's first level pays.
    private const int SampleReward = 250;

    // An evening away, capped at the two hours the hotel runs, with two staff at work.
    private static readonly AwayReport SampleAbsence = new(new AwayPlan(TimeSpan.FromHours(5.5), TimeSpan.FromHours(2)), 86, 41, 12_480, true);

    public static IReadOnlyList<ScreenScene> All { get; } =
    [
        new("play", "the gameplay HUD over a new game's hotel", _ => { }),
        new("shop", "the shop's products", stage => stage.ShowSingle<ShopHudMediator>()),
        new("staff", "the staff screen with its characters", stage => stage.ShowAdditional<PlayersHudMediator>()),
        new("settings", "the settings screen", stage => stage.ShowSingle<SettingsHudMediator>()),
        new("developer", "the developer screen", stage => stage.ShowAdditional<DeveloperHudMediator>()),
        new("hotels", "the list of hotels", stage => stage.ShowAdditional<HotelsHudMediator>()),
        new("level-up", "the level-up card with its reward", stage => stage.ShowAdditional<LevelUpHudMediator>(SampleReward)),
        new("room-style", "the room-style picker of an upgraded room", stage => stage.ShowAdditional<RoomUpgradeHudMediator>(stage.Hub.Rooms[0])),
        new("splash", "the splash screen of a hotel load", stage => stage.ShowAdditional<SplashScreenHudMediator>()),
        new("welcome-back", "the card of what the staff did while the player was away", stage => stage.ShowAdditional<WelcomeBackHudMediator>(SampleAbsence)),
        new("welcome-back-alone", "the same card when nobody was hired", stage => stage.ShowAdditional<WelcomeBackHudMediator>(SampleAbsence with { HasStaff = false, GuestsServed = 0, RoomsCleaned = 0, CashInPiles = 40 })),
        new("rate", "the rate dialog", OpenRateDialog),
        new("interstitial", "an interstitial ad card", stage => OpenAdCard(stage, AdFormat.Interstitial)),
        new("rewarded", "a rewarded video card counting down", stage => OpenAdCard(stage, AdFormat.Rewarded)),
        new("no-video", "the notice that no video is ready", stage => OpenAdCard(stage, AdFormat.NoFill)),
        new("app-open", "the welcome-back ad card", stage => OpenAdCard(stage, AdFormat.AppOpen)),
        new("quit", "the quit card", OpenQuitCard),
    ];

    /// <summary>The scene of that name; null when there is none.</summary>
    public static ScreenScene? Find(string name)
    {
        foreach (var scene in All)
        {
            if (string.Equals(scene.Name, name, StringComparison.OrdinalIgnoreCase)) return scene;
        }

        return null;
    }

    public static string Names => string.Join(", ", All.Select(scene => scene.Name));

    // The dialog asks from the third start on, so the sample counts starts until it shows.
    private static void OpenRateDialog(ScreenStage stage)
    {
        var popup = stage.World.Platform.RatePopup;
        for (var start = 0; start < RatePopup.StartsBeforeAsking && !popup.IsShowing; start++) popup.ShowRatePopup();
        stage.OnClose(popup.Answer);
    }

    private static void OpenAdCard(ScreenStage stage, AdFormat format)
    {
        var ads = stage.World.Platform.Ads;
        ads.ShowPreview(format);
        stage.OnClose(() => ads.ShowPreview(null));
    }

    private static void OpenQuitCard(ScreenStage stage)
    {
        if (stage.QuitCard is not { } card) return;
        card.Open();
        stage.OnClose(card.Close);
    }
}
