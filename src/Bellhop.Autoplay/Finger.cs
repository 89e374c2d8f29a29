using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.UI;

namespace Bellhop.Autoplay;

/// <summary>A finger on the window: presses and lifts on the middle of a button, as a person taps it, at the window's real size.</summary>
public sealed class Finger(World world)
{
    public void Tap(Button button)
    {
        var rect = RectTransform.Of(button.SceneObject).Rect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * ScreenFit.Scale(world.Input.WindowSize);
        world.Pointer.PointerDown(centre);
        world.Pointer.PointerUp(centre);
    }
}
