/*
 * Checks cell placement and height arithmetic in GridLayout, then the sizes AspectRatioFitter
 * produces. Placement is read after a frame has run the layout, while HeightFor and Apply are
 * called directly and need no frame.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class GridLayoutTests
{
    [Fact]
    public void Active_children_fill_rows_of_cells_left_to_right_then_down()
    {
        var world = UiBuilder.World();
        var content = world.Canvas().Box("Content", 100, 200, 800, 1000);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(300, 100);
        grid.Spacing = new Vector2(20, 10);
        grid.Columns = 2;
        grid.PaddingLeft = 5;
        grid.PaddingTop = 30;
        var cells = Enumerable.Range(0, 6).Select(i => content.Box("Cell" + i, 0, 0, 1, 1)).ToList();
        // An inactive child takes no cell, so cells[2] moves into the second column and cells[5]
        // into the fifth place: third row, first column, top at 200 + 30 + 2 * (100 + 10) = 450.
        cells[1].SetActive(false);

        world.Frame(TestWorld.Frame);

        Assert.Equal(new RectangleF(105, 230, 300, 100), RectTransform.Of(cells[0]).Rect);
        Assert.Equal(new RectangleF(425, 230, 300, 100), RectTransform.Of(cells[2]).Rect);
        Assert.Equal(new RectangleF(105, 340, 300, 100), RectTransform.Of(cells[3]).Rect);
        Assert.Equal(new RectangleF(105, 450, 300, 100), RectTransform.Of(cells[5]).Rect);
    }

    /// <summary>
    /// Five cells in two columns need three rows: 30 + 20 of padding, 3 * 100 of cells and 2 * 10
    /// of gaps give 370. Zero cells leave the padding alone, with no negative gap.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 150)]
    [InlineData(2, 150)]
    [InlineData(5, 370)]
    public void The_height_for_a_number_of_cells_counts_whole_rows(int cells, float height)
    {
        var grid = UiBuilder.World().Canvas().SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(0, 10);
        grid.Columns = 2;
        grid.PaddingTop = 30;
        grid.PaddingBottom = 20;

        Assert.Equal(height, grid.HeightFor(cells));
    }

    /// <summary>
    /// Width 400 gives height 400 / 4 = 100, and height 200 gives width 200 * 4 = 800. FitInParent
    /// is bounded by the parent's 1000 instead of the child's own size.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 400, 200, 400, 100)]
    [InlineData(AspectMode.HeightControlsWidth, 400, 200, 800, 200)]
    [InlineData(AspectMode.FitInParent, 1000, 1000, 1000, 250)]
    public void An_aspect_ratio_fitter_keeps_the_ratio(AspectMode mode, float width, float height, float fittedWidth, float fittedHeight)
    {
        var world = UiBuilder.World();
        var parent = world.Canvas().Box("Parent", 0, 0, 1000, 1000);
        var child = parent.Box("Picture", 0, 0, width, height);
        var fitter = child.AddComponent<AspectRatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = 4f;

        fitter.Apply();

        Assert.Equal(new Vector2(fittedWidth, fittedHeight), RectTransform.Of(child).LayoutSize);
    }
}
