using Bellhop.Engine.UI;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>A scrolling list of a screen: it sizes its content to the rows its grid needs.</summary>
public sealed class ScrollView : BaseHud
{
    /// <summary>Raised when a drag of the list begins; nothing listens yet.</summary>
    public Action? ON_SCROLL;

    /// <summary>Set by the content builder: the rectangle holding the items, and its grid.</summary>
    public RectTransform Content { get; set; } = null!;

    public GridLayout LayoutGroup { get; set; } = null!;

    /// <summary>Makes the content as tall as its rows; its width stays.</summary>
    public void SetContainerSize()
    {
        var rows = (int)MathF.Ceiling(Content.Transform.ChildCount / (float)LayoutGroup.Columns);
        var height = LayoutGroup.CellSize.Y * rows + LayoutGroup.PaddingTop + LayoutGroup.Spacing.Y * (rows - 1) + LayoutGroup.PaddingBottom;
        Content.Size = Content.Size with { Y = height };
    }

    public void OnBeginDrag() => ON_SCROLL?.Invoke();

    protected override void HandleEnabled()
    {
    }

    protected override void HandleDisabled()
    {
    }
}
