using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Settings;
using Bellhop.Engine.UI;
using Game.Cameras;
using Game.Level.Player;
using Game.Plugins.Joystick;
using Game.UI.Hud.Core;

namespace Game.UI;

/// <summary>The boot scene's hub of views: every HUD view of the game and the HUD background, filled in by the content builder.</summary>
public sealed class GameView : Component
{
    // Only a developer's iPad shows the game in landscape, with the background kept at a phone's ratio.
    private const float LandscapeAspectRatio = 1.77777f;
    private const float PortraitAspectRatio = 0.5625f;

    /// <summary>The player character's view; set by the content builder.</summary>
    public PlayerView PlayerView { get; set; } = null!;

    /// <summary>Every HUD view of the game; a screen is bound to the first view of its exact view class.</summary>
    public BaseHud[] Huds { get; set; } = [];

    /// <summary>Set by the content builder.</summary>
    public Joystick Joystick { get; set; } = null!;

    /// <summary>The gameplay camera's rig; set by the content builder.</summary>
    public CameraController CameraController { get; set; } = null!;

    /// <summary>The HUD background's rectangle; it carries an aspect-ratio fitter.</summary>
    public RectTransform? HudBG { get; set; }

    /// <summary>The light of the hotels; set by the content builder.</summary>
    public Light Light { get; set; } = null!;

    /// <summary>The light of the staff screen's preview, off otherwise.</summary>
    public Light UILight { get; set; } = null!;

    public IReadOnlyList<BaseHud> AllHuds() => Huds;

    /// <exception cref="InvalidOperationException">On a developer's iPad, the HUD background or its fitter is missing.</exception>
    public void SetHudBG()
    {
        var settings = World.Services.Settings;
        if (!GameConstants.IsDeveloperIPad())
        {
            settings.Orientation = DisplayOrientation.Portrait;
            return;
        }

        var fitter = HudBG?.GetComponent<AspectRatioFitter>()
            ?? throw new InvalidOperationException($"The game view on '{SceneObject.Name}' has no HUD background with an aspect-ratio fitter.");
        if (settings.ScreenHeight < settings.ScreenWidth)
        {
            fitter.Mode = AspectMode.WidthControlsHeight;
            fitter.AspectRatio = LandscapeAspectRatio;
        }
        else
        {
            fitter.Mode = AspectMode.HeightControlsWidth;
            fitter.AspectRatio = PortraitAspectRatio;
        }
    }

    protected override void OnCreated() => SetHudBG();
}
