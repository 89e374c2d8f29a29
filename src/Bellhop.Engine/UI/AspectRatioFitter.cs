/*
 * Recomputes the rectangle from its current layout after each frame, so changes to the parent, the
 * mode or the ratio are picked up without a call to Apply.
 */
using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>Keeps its object's rectangle at a width-to-height ratio, after every frame (or on <see cref="Apply"/>).</summary>
public sealed class AspectRatioFitter : Scene.Component
{
    public AspectMode Mode { get; set; } = AspectMode.FitInParent;

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1f;

    public void Apply()
    {
        if (AspectRatio <= 0f || float.IsNaN(AspectRatio)) return;
        var rect = RectTransform.Of(SceneObject);
        var parent = rect.ParentLayoutSize;
        var span = (rect.AnchorMax - rect.AnchorMin) * parent;
        var size = rect.LayoutSize;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                // Size is added to the anchors' span, so the span is subtracted: width 400 at
                // ratio 2 under a span of 600 gives 200 - 600 = -400.
                rect.Size = new Vector2(rect.Size.X, size.X / AspectRatio - span.Y);
                break;
            case AspectMode.HeightControlsWidth:
                rect.Size = new Vector2(size.Y * AspectRatio - span.X, rect.Size.Y);
                break;
            default:
                // The tighter side wins: an 800 by 600 parent at ratio 2 gives min(800, 1200) =
                // 800, so 800 by 400.
                var width = Math.Min(parent.X, parent.Y * AspectRatio);
                rect.Place(new Vector2(0.5f), new Vector2(width, width / AspectRatio));
                break;
        }
    }

    protected internal override void OnAfterFrame() => Apply();
}
