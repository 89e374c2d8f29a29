using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.UI;

/// <summary>
/// What a pointer handler is told. One instance is reused for every event, so handlers must copy what they keep.
/// Positions are in reference units of the canvas that was hit (origin top left, y down) and in window pixels.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>0 for the mouse and the first finger.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the previous event of the pointer, in reference units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in reference units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, positive away from the user.</summary>
    public float WheelDelta { get; internal set; }

    /// <summary>The object whose graphic the pointer went down on.</summary>
    public SceneObject? PressedObject { get; internal set; }

    public bool IsMoving => Delta != Vector2.Zero;
}
