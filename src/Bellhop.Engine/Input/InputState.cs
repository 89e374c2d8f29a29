using System.Numerics;

namespace Bellhop.Engine.Input;

/// <summary>
/// Keyboard state of this frame and the window size, written by the host before each frame. Axes follow the
/// player's view: Horizontal +1 is right (D, →), Vertical +1 is up the screen (W, ↑).
/// </summary>
public sealed class InputState
{
    /// <summary>Until a host reports a window, the canvas reference size stands in for it.</summary>
    public static readonly Vector2 DefaultWindowSize = new(1080f, 1920f);

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>True in the frame the back key (Esc) went down.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 WindowSize { get; private set; } = DefaultWindowSize;

    /// <summary>Sets both axes; a diagonal longer than 1 is shortened to length 1, as the joystick does.</summary>
    public void SetAxes(float horizontal, float vertical)
    {
        var axes = new Vector2(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        Horizontal = axes.X;
        Vertical = axes.Y;
    }

    /// <summary>A minimised window reports 0 × 0; it is kept at 1 × 1 so scaling never divides by zero.</summary>
    public void SetWindowSize(int width, int height) => WindowSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
}
