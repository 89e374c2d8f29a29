/*
 * Checks how RectTransform turns anchors, pivot, position and size into a rectangle in canvas
 * units, with y growing downward. The table covers plain layout in a parent, and the other tests
 * add the default fill, scale, moving by pivot and a world-space canvas. Rect is read straight
 * after the properties are set, with no frame between, so it must reflect the latest values.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: a 400 × 200 box whose top-left corner is at (100, 50) of the canvas.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectangleF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, size -> rectangle in canvas units
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 30), new(110, 70, 50, 30) },
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(50, 30), new(275, 135, 50, 30) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 30), new(440, 210, 50, 30) },
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(80, 40), new(420, 50, 80, 40) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new(100, 50, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -20), new(120, 60, 360, 180) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0, 5), new(0, 60), new(100, 155, 400, 60) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-20, 50), new(110, 200, 380, 50) },
    };

    /// <summary>
    /// Size is added to the span between the anchors, so -40 on a stretched 400 gives 360. The
    /// pivot is the point of the rectangle placed at the anchor plus the position: in the last row
    /// the bottom edge sits at 250 and the height is 50, so the top is 200.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 size, RectangleF expected)
    {
        var world = UiBuilder.World();
        var parent = world.Canvas().Box("Parent", 100, 50, 400, 200);
        var child = RectTransform.Of(parent.CreateChild("Child"));
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchoredPosition;
        child.Size = size;

        AssertRect(expected, child.Rect);
    }

    [Fact]
    public void A_new_rectangle_fills_its_parent()
    {
        // The window is half the reference size, yet the expected rectangle is 1080 by 1920, since
        // Rect is in canvas units and not in pixels.
        var world = UiBuilder.World(540, 960);
        var canvas = world.Canvas();
        var fill = RectTransform.Of(canvas.SceneObject.CreateChild("Fill"));

        AssertRect(new RectangleF(0, 0, 1080, 1920), fill.Rect);
    }

    [Fact]
    public void Scale_shrinks_toward_the_pivot_and_carries_to_children()
    {
        var world = UiBuilder.World();
        var button = world.Canvas().Box("Button", 100, 100, 200, 100);
        var rect = RectTransform.Of(button);
        rect.Pivot = new Vector2(0.5f);
        // With the pivot moved to the centre, the position must move by half the size, from (100,
        // 100) to (200, 150), to keep the button in place. Halving the scale then leaves 100 by 50
        // around that point, with its corner at (150, 125).
        rect.AnchoredPosition = new Vector2(200, 150);
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var label = RectTransform.Of(button.CreateChild("Label"));
        // The parent's scale applies to offset and size alike: (20, 10) becomes (10, 5) from the
        // button's corner, and 100 by 50 becomes 50 by 25.
        label.Place(Vector2.Zero, new Vector2(100, 50), new Vector2(20, 10));

        AssertRect(new RectangleF(150, 125, 100, 50), rect.Rect);
        AssertRect(new RectangleF(160, 130, 50, 25), label.Rect);
        Assert.Equal(new Vector2(0.5f), label.CanvasScale);
    }

    [Fact]
    public void Moving_the_pivot_to_a_canvas_point_accounts_for_parent_scale()
    {
        var world = UiBuilder.World();
        var parent = world.Canvas().Box("Parent", 100, 100, 400, 400);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var knob = RectTransform.Of(parent.CreateChild("Knob"));
        knob.Place(new Vector2(0.5f), new Vector2(20, 20));

        // The scaled parent covers 100 to 900, so the knob's anchor is at (500, 500). Going up 160
        // canvas units takes only 80 in the parent's units; without the division by 2 the knob
        // would land at y 180.
        knob.MovePivotTo(new Vector2(500, 340));

        Assert.Equal(new Vector2(500, 340), knob.PivotPosition);
    }

    [Fact]
    public void A_world_canvas_lays_its_root_out_around_its_anchor_point()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        canvas.Space = CanvasSpace.World;
        // A world canvas has no window to fill, so its anchor point is the origin. The pivot at
        // the bottom centre puts x from -150 to 150 and y from -100 to 0.
        RectTransform.Of(canvas.SceneObject).Place(new Vector2(0.5f), new Vector2(300, 100), pivot: new Vector2(0.5f, 1f));

        AssertRect(new RectangleF(-150, -100, 300, 100), RectTransform.Of(canvas.SceneObject).Rect);
    }

    private static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
