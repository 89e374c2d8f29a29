/*
 * Checks how GameView adjusts the display settings and the HUD background when it is added to a
 * scene. Settings and background must be ready first, because the view acts on them as it is
 * attached and no frame is run.
 */
using Bellhop.Engine.Settings;
using Bellhop.Engine.UI;
using global::Game.UI;

namespace Bellhop.Game.Tests.UI;

public class GameViewTests
{
    /// <summary>
    /// Each row misses one condition: the first is an iPad without a debug build, the second a
    /// debug build on another device.
    /// </summary>
    [Theory]
    [InlineData(false, "iPad13,4", 1920, 1080)]
    [InlineData(true, "Ubuntu 24.04", 1920, 1080)]
    public void Anywhere_but_a_developers_iPad_the_screen_is_held_in_portrait(bool debugBuild, string device, int width, int height)
    {
        using var world = new SceneWorld();
        var settings = world.World.Services.Settings;
        (settings.IsDebugBuild, settings.DeviceModel, settings.ScreenWidth, settings.ScreenHeight) = (debugBuild, device, width, height);
        settings.Orientation = DisplayOrientation.Landscape;

        world.Root("Boot").AddComponent<GameView>();

        Assert.Equal(DisplayOrientation.Portrait, settings.Orientation);
    }

    /// <summary>
    /// The longer side picks the mode: a wide screen gets about 16:9 (1.77777), a tall one 9:16
    /// (0.5625).
    /// </summary>
    [Theory]
    [InlineData(2732, 2048, AspectMode.WidthControlsHeight, 1.77777f)]
    [InlineData(2048, 2732, AspectMode.HeightControlsWidth, 0.5625f)]
    public void On_a_developers_iPad_the_hud_background_keeps_a_phones_ratio(int width, int height, AspectMode mode, float ratio)
    {
        using var world = new SceneWorld();
        var settings = world.World.Services.Settings;
        (settings.IsDebugBuild, settings.DeviceModel, settings.ScreenWidth, settings.ScreenHeight) = (true, "iPad13,4", width, height);
        var background = world.Root("HudBG");
        var fitter = background.AddComponent<AspectRatioFitter>();

        world.Root("Boot").AddComponent(new GameView { HudBG = RectTransform.Of(background) });

        Assert.Equal((mode, ratio), (fitter.Mode, fitter.AspectRatio));
    }
}
