using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.UI;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Feeds the window's input into a world before each frame: the mouse (or the first touch) as pointer 0,
/// WASD and the arrow keys as the steering axes, Esc as back, and the window size.
/// </summary>
public sealed class InputBridge
{
    private bool _wasDown;
    private Vector2 _lastPosition = new(float.NaN);

    public void Poll(World world, int width, int height)
    {
        world.Input.SetWindowSize(width, height);
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        FeedPointer(world.Pointer, position, down);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) world.Pointer.Wheel(position, wheel);

        world.Input.SetAxes(Axis(KeyboardKey.D, KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Left), Axis(KeyboardKey.W, KeyboardKey.Up, KeyboardKey.S, KeyboardKey.Down));
        world.Input.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    /// <summary>Turns this frame's pointer 0, in window pixels, into a down, a move or an up, by what changed since the last frame.</summary>
    public void FeedPointer(PointerEventSystem pointer, Vector2 position, bool down)
    {
        if (down && !_wasDown) pointer.PointerDown(position);
        else if (!down && _wasDown) pointer.PointerUp(position);
        else if (position != _lastPosition) pointer.PointerMove(position);
        _wasDown = down;
        _lastPosition = position;
    }

    private static float Axis(KeyboardKey positive, KeyboardKey positiveAlt, KeyboardKey negative, KeyboardKey negativeAlt)
    {
        var value = 0f;
        if (Raylib.IsKeyDown(positive) || Raylib.IsKeyDown(positiveAlt)) value += 1f;
        if (Raylib.IsKeyDown(negative) || Raylib.IsKeyDown(negativeAlt)) value -= 1f;
        return value;
    }
}
