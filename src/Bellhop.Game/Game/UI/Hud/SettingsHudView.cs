using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The settings screen: one row per switch, and in development builds the way to the developer screen.</summary>
public sealed class SettingsHudView : BaseHud
{
    /// <summary>Set by the content builder, like the developer button and the switches.</summary>
    public Button CloseButton { get; set; } = null!;

    public Button DeveloperButton { get; set; } = null!;

    /// <summary>On while the floating joystick is drawn.</summary>
    public Toggle JoystickVisibilityToggle { get; set; } = null!;

    /// <summary>On while the game plays its sounds and music.</summary>
    public Toggle SoundToggle { get; set; } = null!;

    protected override void HandleEnabled() => ScreenInterstitial.Request(ScreenInterstitial.Settings);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.Settings);
}
