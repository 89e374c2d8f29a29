using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Plugins.Joystick;

namespace Bellhop.Content.Boot;

/// <summary>
/// The floating joystick: a clear area over the whole screen that takes the pointer wherever the HUD does not,
/// with the base and knob images shown where a drag begins. The play state switches it on.
/// </summary>
public static class JoystickBuilder
{
    private static readonly Vector2 _backgroundSize = new(240f);
    private static readonly Vector2 _handleSize = new(100f);

    public static Joystick Build(SceneObject canvas)
    {
        var area = HudWidgets.Layer(canvas, "Joystick");
        area.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var joystick = area.AddComponent<Joystick>();
        joystick.Enabled = false;

        var background = HudWidgets.Box(area, "Background", new Vector2(0.5f), _backgroundSize, Vector2.Zero);
        HudWidgets.Disc(background, HudWidgets.Glass);
        var handle = HudWidgets.Box(background, "Handle", new Vector2(0.5f), _handleSize, Vector2.Zero);
        HudWidgets.Disc(handle, HudWidgets.Paper);

        joystick.Background = background;
        joystick.Handle = handle;
        return joystick;
    }
}
