using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// A window onto a taller content, scrolled vertically by dragging and by the wheel. Its rectangle clips what
/// is under it, for drawing and for the pointer. The content hangs from the view's top edge; the scroll view
/// owns the content's vertical anchored position. Transparent by default: its colour is the view's background.
/// </summary>
public sealed class ScrollView : Graphic, IDragHandler, IWheelHandler
{
    /// <summary>Reference units moved per wheel notch.</summary>
    public const float WheelStep = 120f;

    private float _offset;

    public ScrollView() => Color = Color.Clear;

    public RectTransform? Content { get; set; }

    /// <summary>How far the content is scrolled up, 0 at the top.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxOffset);
            Apply();
        }
    }

    /// <summary>The furthest the content can scroll: its height beyond the view's.</summary>
    public float MaxOffset
    {
        get
        {
            if (Content is null) return 0f;
            return Math.Max(0f, Content.LayoutSize.Y - RectTransform.LayoutSize.Y);
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.IsMoving) ScrollOffset -= e.Delta.Y;
    }

    public void OnWheel(PointerEvent e) => ScrollOffset -= e.WheelDelta * WheelStep;

    // The content may have grown or shrunk during the frame.
    protected internal override void OnAfterFrame() => ScrollOffset = _offset;

    private void Apply()
    {
        if (Content is null) return;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -_offset);
    }
}
