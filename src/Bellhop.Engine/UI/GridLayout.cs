using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>
/// Places the active children of its object in rows of fixed-size cells, left to right then top to bottom,
/// after every frame (or on <see cref="Apply"/>).
/// </summary>
public sealed class GridLayout : Scene.Component
{
    private int _columns = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public int Columns
    {
        get => _columns;
        set => _columns = Math.Max(1, value);
    }

    public float PaddingLeft { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>The height that holds a number of cells with the paddings.</summary>
    public float HeightFor(int cellCount)
    {
        if (cellCount <= 0) return PaddingTop + PaddingBottom;
        var rows = (cellCount + _columns - 1) / _columns;
        return PaddingTop + rows * CellSize.Y + (rows - 1) * Spacing.Y + PaddingBottom;
    }

    public void Apply()
    {
        var transform = Transform;
        var cell = 0;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf) continue;
            var rect = RectTransform.Of(child);
            var column = cell % _columns;
            var row = cell / _columns;
            rect.Place(Vector2.Zero, CellSize, new Vector2(
                PaddingLeft + column * (CellSize.X + Spacing.X),
                PaddingTop + row * (CellSize.Y + Spacing.Y)));
            cell++;
        }
    }

    protected internal override void OnAfterFrame() => Apply();
}
