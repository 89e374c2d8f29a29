using System.Drawing;
using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.UI;

/// <summary>
/// A rectangle laid out in its parent's rectangle, in reference units (origin top left, y down). Anchors are
/// fractions of the parent: where they meet the rectangle has a fixed <see cref="Size"/>; where they span, the
/// rectangle stretches with the parent and <see cref="Size"/> is added to the span (0 fills it exactly). The
/// pivot (0,0 top left … 1,1 bottom right) is the point placed at <see cref="AnchoredPosition"/> from the
/// anchors and the point the object's scale shrinks toward. By default a rectangle fills its parent.
/// The transform's local position and rotation play no part in the layout; its local X/Y scale does.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;

    public Vector2 AnchorMax { get; set; } = Vector2.One;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size when the anchors meet; the extra size over the anchors' span when they do not.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The rectangle in canvas reference units, scales included.</summary>
    public RectangleF Rect
    {
        get
        {
            Compute(out var rect, out _);
            return rect;
        }
    }

    /// <summary>The product of the X/Y scales from the canvas down to this rectangle.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            Compute(out _, out var scale);
            return scale;
        }
    }

    /// <summary>The unscaled size the layout gives this rectangle.</summary>
    public Vector2 LayoutSize
    {
        get
        {
            ParentLayout(out var parent, out var parentScale);
            return OwnSize(Unscaled(parent, parentScale));
        }
    }

    /// <summary>The unscaled size of the rectangle this one is laid out in.</summary>
    public Vector2 ParentLayoutSize
    {
        get
        {
            ParentLayout(out var parent, out var parentScale);
            return Unscaled(parent, parentScale);
        }
    }

    /// <summary>Where the pivot is, in canvas reference units.</summary>
    public Vector2 PivotPosition
    {
        get
        {
            var rect = Rect;
            return new Vector2(rect.X + rect.Width * Pivot.X, rect.Y + rect.Height * Pivot.Y);
        }
    }

    /// <summary>The rectangle of an object, added when it has none yet.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Fixed size at one anchor point of the parent; the pivot defaults to the same point.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Size = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-2f * margin);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the rectangle so that its pivot lands on a point in canvas reference units.</summary>
    public void MovePivotTo(Vector2 canvasPoint)
    {
        ParentLayout(out _, out var parentScale);
        var delta = canvasPoint - PivotPosition;
        AnchoredPosition += new Vector2(Divide(delta.X, parentScale.X), Divide(delta.Y, parentScale.Y));
    }

    private void Compute(out RectangleF rect, out Vector2 scale)
    {
        ParentLayout(out var parent, out var parentScale);
        var parentSize = Unscaled(parent, parentScale);
        var size = OwnSize(parentSize);
        var anchorLow = AnchorMin * parentSize;
        var anchorSpan = (AnchorMax - AnchorMin) * parentSize;
        var pivotLocal = anchorLow + anchorSpan * Pivot + AnchoredPosition;
        var pivotInCanvas = new Vector2(parent.X, parent.Y) + pivotLocal * parentScale;
        var local = Transform.LocalScale;
        scale = parentScale * new Vector2(local.X, local.Y);
        var scaledSize = size * scale;
        rect = new RectangleF(pivotInCanvas.X - scaledSize.X * Pivot.X, pivotInCanvas.Y - scaledSize.Y * Pivot.Y, scaledSize.X, scaledSize.Y);
    }

    private void ParentLayout(out RectangleF parent, out Vector2 parentScale)
    {
        parentScale = Vector2.One;
        var canvas = SceneObject.GetComponent<Canvas>();
        var parentObject = Transform.Parent?.SceneObject;
        if (canvas is null && parentObject is not null)
        {
            var parentRect = parentObject.GetComponent<RectTransform>();
            if (parentRect is not null)
            {
                parentRect.Compute(out parent, out parentScale);
                return;
            }

            canvas = parentObject.GetComponent<Canvas>();
        }

        parent = canvas?.Area ?? RectangleF.Empty;
    }

    private Vector2 OwnSize(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + Size;

    private static Vector2 Unscaled(RectangleF rect, Vector2 scale) =>
        new(Divide(rect.Width, scale.X), Divide(rect.Height, scale.Y));

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-9f ? 0f : value / by;
}
