using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The screen over a hotel while it loads: the hotel's icon, a filling bar, the version and the device. The banner hides under it.</summary>
public sealed class SplashScreenHudView : BaseHud
{
    /// <summary>Set by the content builder, like the bar and the labels.</summary>
    public Image Icon { get; set; } = null!;

    public Image FillBarImage { get; set; } = null!;

    public Text AppVersionText { get; set; } = null!;

    public Text DeviceIDText { get; set; } = null!;

    /// <summary>A line under the bar; none when the builder gives the splash no such line.</summary>
    public Text? StatusText { get; set; }

    /// <summary>Shown once the splash has gone; none when nothing waits for it.</summary>
    public SceneObject? StartGameHudGO { get; set; }

    protected override void HandleEnabled()
    {
        DeviceIDText.Content = World.Services.Settings.DeviceId;
        ScreenInterstitial.Hold(ScreenInterstitial.Splash, coversBanner: true);
    }

    protected override void HandleDisabled()
    {
        ScreenInterstitial.Release(ScreenInterstitial.Splash);
        var ads = World.Platform.Ads;
        if (ads.IsAppOpenAvailable()) ads.ShowAppOpen(null);
        StartGameHudGO?.SetActive(true);
    }
}
