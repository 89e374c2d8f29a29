using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.UI;

namespace Bellhop.Bench.Playthrough;

/// <summary>A finger on a 540 × 960 portrait window: presses and lifts on the middle of a button, as a person taps it.</summary>
internal sealed class Finger
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly World _world;

    public Finger(World world)
    {
        _world = world;
        world.Input.SetWindowSize(Width, Height);
    }

    public void Tap(Button button)
    {
        var rect = RectTransform.Of(button.SceneObject).Rect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * ScreenFit.Scale(_world.Input.WindowSize);
        _world.Pointer.PointerDown(centre);
        _world.Pointer.PointerUp(centre);
    }
}
