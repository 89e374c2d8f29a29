using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.UI;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Feeds the window's input into a world before each frame: the mouse (or the first touch) as pointer 0,
/// WASD, the arrow keys and a gamepad's left stick as the steering axes, the gamepad's A as a tap on the focused
/// button, Esc as back. The host reports the window size itself, also while this is not polled.
/// </summary>
public sealed class InputBridge
{
    private const int Gamepad = 0;

    // A resting stick is rarely at exactly zero.
    private const float StickDeadZone = 0.2f;

    private bool _wasDown;
    private Vector2 _lastPosition = new(float.NaN);

    /// <param name="width">The window's width, for the gamepad's tap.</param>
    /// <param name="height">The window's height, for the gamepad's tap.</param>
    public void Poll(World world, int width, int height)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        FeedPointer(world.Pointer, position, down);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) world.Pointer.Wheel(position, wheel);

        var hasPad = Raylib.IsGamepadAvailable(Gamepad);
        var horizontal = Axis(KeyboardKey.D, KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Left) + (hasPad ? Stick(GamepadAxis.LeftX) : 0f);
        // A stick pushed away from the player reads negative, like the screen's y.
        var vertical = Axis(KeyboardKey.W, KeyboardKey.Up, KeyboardKey.S, KeyboardKey.Down) - (hasPad ? Stick(GamepadAxis.LeftY) : 0f);
        world.Input.SetAxes(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));
        if (hasPad && Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown)) Tap(world, width, height);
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

    private static float Stick(GamepadAxis axis)
    {
        var value = Raylib.GetGamepadAxisMovement(Gamepad, axis);
        return MathF.Abs(value) < StickDeadZone ? 0f : value;
    }

    // A tap in the middle of the focused button, through the pointer like a click, so it presses and animates as one.
    private static void Tap(World world, int width, int height)
    {
        if (FocusedButton.Find(world) is not { } button) return;
        var rect = button.SceneObject.GetComponent<RectTransform>()!.Rect;
        var scale = ScreenFit.Scale(new Vector2(width, height));
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * scale;
        world.Pointer.PointerDown(centre);
        world.Pointer.PointerUp(centre);
    }

    private static float Axis(KeyboardKey positive, KeyboardKey positiveAlt, KeyboardKey negative, KeyboardKey negativeAlt)
    {
        var value = 0f;
        if (Raylib.IsKeyDown(positive) || Raylib.IsKeyDown(positiveAlt)) value += 1f;
        if (Raylib.IsKeyDown(negative) || Raylib.IsKeyDown(negativeAlt)) value -= 1f;
        return value;
    }
}
