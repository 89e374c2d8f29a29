using System.Text.RegularExpressions;
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Scenarios;
using global::Game.Ads;
using global::Game.Config;
using global::Game.Domain;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.Ads;

/// <summary>The real game with the chosen advertisement provider, played to its first hotel, with the screens a player clicks.</summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame(AdsProviderType provider, IPreferences? preferences = null, DateTimeOffset? start = null, string? configText = null, IDataFiles? files = null)
    {
        var config = Regex.Replace(configText ?? RealContent.GameConfigText, "\"adsProviderMobile\": \"\\w+\"", $"\"adsProviderMobile\": \"{provider}\"");
        Game = new GameFixture(preferences, new ReplacedResources(GameConfig.ResourceName, config), files: files, start: start);
        Screen = new PlayerScreen(Game);
        Game.RunFrames(3);
    }

    public GameFixture Game { get; }

    public PlayerScreen Screen { get; }

    public AdsMediation Package => Game.World.Platform.Ads;

    /// <summary>
    /// Looked up on each read, so after a reload a test gets what the context holds at that moment.
    /// </summary>
    public AdsManager AdsManager => Game.Context.Get<AdsManager>();

    public GameModel Model => Game.Hub.Model;

    public int WatchedAds => Model.LoadWatchAdsTimes();

    public ShopHudView Shop => Game.GameView.Huds.OfType<ShopHudView>().Single();

    public PlayersHudView Staff => Game.GameView.Huds.OfType<PlayersHudView>().Single();

    public ShopProductView Product(string id) => Shop.ProductForAds.Single(product => product.Config.ID == id);

    public void OpenShop()
    {
        Screen.Click(Screen.Hud.ShopButton);
        Game.RunFrames(1);
    }

    public void OpenStaff()
    {
        Screen.Click(Screen.Hud.PlayersButton);
        Game.RunFrames(1);
    }

    public Bellhop.Content.Platform.AdsOverlay Overlay => Game.World.FindComponent<Bellhop.Content.Platform.AdsOverlay>()!;

    /// <summary>Plays on until the package has a rewarded video loaded.</summary>
    public void WaitForRewardedVideo()
    {
        // The extra 0.1 s carries the game past the moment of loading.
        Game.RunSeconds(Package.RewardedLoadsIn + 0.1);
        Assert.True(Package.IsRewardedLoaded);
    }

    /// <summary>Plays the rewarded card on screen for this long, then presses its button.</summary>
    public void WatchAndClose(double seconds)
    {
        // With no card the format is null, so a forgotten request fails here and not at the click.
        Assert.Equal(AdFormat.Rewarded, Package.Card?.Format);
        Game.RunSeconds(seconds);
        var close = Overlay.CloseButton;
        Game.RunFrames(1);
        Screen.Click(close);
        Game.RunFrames(1);
    }

    /// <summary>Data files whose advertisement clocks say the game has been played for this long, with no ad yet.</summary>
    public static MemoryDataFiles PlayedFor(double seconds)
    {
        var files = new MemoryDataFiles();
        files.WriteText(AdsClockFile.FileName, "{\"playSeconds\": " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        return files;
    }

    public void Dispose() => Game.Dispose();
}
