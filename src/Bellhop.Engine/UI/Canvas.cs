using System.Drawing;
using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>
/// The root of a user-interface tree. Rectangles under it are in reference units with the origin at the top
/// left and y growing downward. A screen canvas covers the window; a world canvas is anchored at its object's
/// position, its root rectangle laid out around that point, and drawn facing the camera.
/// </summary>
public sealed class Canvas : Scene.Component
{
    private int _sortOrder;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    /// <summary>Screen canvases with a higher order are drawn later and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) World.Pointer.Reorder(this);
        }
    }

    /// <summary>
    /// A world canvas drawn facing the camera whatever its rotation; when false it is drawn with its own facing, so
    /// a canvas turned away from the camera looks narrower.
    /// </summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>
    /// A world canvas laid out clear of the other such canvases and of the keep-out areas of the screen: where it
    /// would overlap one, it is drawn moved aside by as little as will do.
    /// </summary>
    public bool KeepsClear { get; set; }

    /// <summary>How a world canvas asks to be drawn; set by whoever knows, such as whether a price can be paid now.</summary>
    public LabelMood Mood { get; set; }

    /// <summary>
    /// How far a world canvas that keeps clear has folded to its small marker, from 0 (drawn whole) to 1 (the marker
    /// only); the label layout eases it while the canvas covers a figure that must stay in sight.
    /// </summary>
    public float Fold { get; internal set; }

    /// <summary>Size in world units of one reference unit, for world canvases.</summary>
    public float WorldUnitsPerReferenceUnit { get; set; } = 0.01f;

    /// <summary>The area the root rectangle is laid out in: the window for a screen canvas, the anchor point for a world canvas.</summary>
    public RectangleF Area
    {
        get
        {
            if (Space == CanvasSpace.World) return RectangleF.Empty;
            var size = ScreenFit.CanvasSize(World.Input.WindowSize);
            return new RectangleF(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Window pixels per reference unit of a screen canvas.</summary>
    public float PixelsPerUnit => ScreenFit.Scale(World.Input.WindowSize);

    public Vector2 ScreenToCanvas(Vector2 screenPixels) => screenPixels / PixelsPerUnit;

    protected internal override void OnEnabled() => World.Pointer.Register(this);

    protected internal override void OnDisabled() => World.Pointer.Unregister(this);
}
