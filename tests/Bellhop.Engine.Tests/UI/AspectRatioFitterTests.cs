/*
 * Checks the rectangle that AspectRatioFitter gives a child under its modes and ratios. The
 * table-driven tests build a small canvas tree, set up the child and call Apply by hand, so their
 * results depend on no frame. The frame test leaves that work to the world's frame instead, and
 * the last test feeds in ratios that must change nothing.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class AspectRatioFitterTests
{
    // Parent: a 400 × 200 box at (100, 50) of the canvas. The child starts with the anchors, pivot and size given.
    public static TheoryData<AspectMode, float, Vector2, Vector2, Vector2, RectangleF> Fits => new()
    {
        // mode, ratio, anchorMin, anchorMax, size -> rectangle in canvas units
        { AspectMode.FitInParent, 1f, Vector2.Zero, Vector2.One, Vector2.Zero, new(200, 50, 200, 200) },
        { AspectMode.FitInParent, 4f, Vector2.Zero, Vector2.One, Vector2.Zero, new(100, 100, 400, 100) },
        { AspectMode.FitInParent, 0.5f, Vector2.Zero, Vector2.Zero, new(30, 30), new(250, 50, 100, 200) },
        { AspectMode.WidthControlsHeight, 2f, Vector2.Zero, Vector2.Zero, new(100, 10), new(50, 25, 100, 50) },
        { AspectMode.WidthControlsHeight, 3f, new(0, 0.5f), new(1, 0.5f), new(-40, 0), new(120, 90, 360, 120) },
        { AspectMode.HeightControlsWidth, 0.5f, new(0.5f, 0), new(0.5f, 1), new(10, -20), new(255, 60, 90, 180) },
        { AspectMode.HeightControlsWidth, 2f, Vector2.Zero, Vector2.One, Vector2.Zero, new(100, 50, 400, 200) },
    };

    /// <summary>
    /// The child's pivot is its centre, so a computed side grows equally both ways. With
    /// WidthControlsHeight, ratio 3 and a width offset of -40, the width is 400 - 40 = 360, the
    /// height is 360 / 3 = 120, and the centre at y 150 puts the top at 90.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void The_rectangle_takes_the_ratio_by_its_mode(AspectMode mode, float ratio, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, RectangleF expected)
    {
        var world = UiBuilder.World();
        var parent = world.Canvas().Box("Parent", 100, 50, 400, 200);
        var child = parent.CreateChild("Child");
        var rect = RectTransform.Of(child);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Size = size;
        var fitter = child.AddComponent(new AspectRatioFitter { Mode = mode, AspectRatio = ratio });

        fitter.Apply();

        var actual = rect.Rect;
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
        Assert.Equal(ratio, actual.Width / actual.Height, 3);
    }

    [Fact]
    public void It_follows_its_parent_after_every_frame()
    {
        var world = UiBuilder.World();
        var parent = world.Canvas().Box("Parent", 0, 0, 400, 200);
        var child = parent.CreateChild("Child");
        child.AddComponent(new AspectRatioFitter { AspectRatio = 1f });

        // The parent changes after the fitter was added, so only a fit made during the frame can
        // pass: a parent 120 wide allows a 120 square, centred at (300 - 120) / 2 = 90.
        RectTransform.Of(parent).Size = new Vector2(120, 300);
        world.Frame(TestWorld.Frame);

        Assert.Equal(new RectangleF(0, 90, 120, 120), RectTransform.Of(child).Rect);
    }

    /// <summary>
    /// NaN compares false with everything, so a guard written as ratio &lt;= 0 would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_ratio_that_is_not_positive_leaves_the_rectangle_alone(float ratio)
    {
        var world = UiBuilder.World();
        var child = world.Canvas().Box("Parent", 0, 0, 400, 200).Box("Child", 10, 20, 30, 40);
        var fitter = child.AddComponent(new AspectRatioFitter { AspectRatio = ratio });

        fitter.Apply();

        Assert.Equal(new RectangleF(10, 20, 30, 40), RectTransform.Of(child).Rect);
    }
}
