/*
 * Checks where WorldLabelLayout puts tags that stand in the world but must stay readable on
 * screen: apart from one another, inside the window, clear of keep-out strips and folded away from
 * figures. Scene builds the camera, the tags and, if asked, the strips; a test then calls Compute
 * and looks up the results by canvas. Screen positions follow from the camera: world X runs right,
 * world Z runs up the screen, and the origin lands on the middle pixel (270, 480). Fold progress
 * is kept on the canvas and depends on world time, so that test runs a frame before each Compute.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

/// <summary>
/// Tags over a camera looking straight down: 540 × 960 pixels, a field of view that makes one world unit 50 pixels
/// on the ground, and tags 2 × 1 units (100 × 50 pixels).
/// </summary>
public class WorldLabelLayoutTests
{
    private static readonly Vector2 Window = new(540f, 960f);

    [Fact]
    public void Tags_on_one_spot_stack_apart_the_nearest_staying_where_it_stands()
    {
        // Both spots project to the middle of the window, but the first is one unit higher and so
        // nearer to the camera, which gives it the right to stay.
        var (world, camera, tags) = Scene([new(0f, 1f, 0f), new(0f, 0f, 0f)], withBand: false);
        var layout = new WorldLabelLayout();

        layout.Compute(world, camera, Window);

        var near = Bounds(layout, tags[0]);
        var far = Bounds(layout, tags[1]);
        Assert.Equal(new Vector2(270f, 480f), Label(layout, tags[0]).Anchor, new Vector2Comparer());
        Assert.False(near.IntersectsWith(far));
        // The nearer tag is drawn 20 / 19 larger, about 52.6 pixels high against 50. Moving the
        // other one up or down until they just part takes about 51 pixels, inside this range;
        // moving it sideways would take about 103.
        Assert.InRange(Vector2.Distance(Label(layout, tags[1]).Anchor, new Vector2(270f, 480f)), 40f, 70f);
    }

    [Fact]
    public void A_tag_that_would_slide_under_the_band_goes_below_it_and_one_with_no_room_near_is_left_out()
    {
        // The first tag's spot is just under the top edge; a second and a third crowd the same spot.
        var top = new Vector3(0f, 0f, 9.2f);
        // 9.2 units up the screen is 460 pixels, so the spot is at y = 20, within the 100-pixel
        // band. The spots get lower by 0.1 each, which makes the array order the order from
        // nearest to farthest.
        var (world, camera, tags) = Scene([top, top with { Y = -0.1f }, top with { Y = -0.2f }, top with { Y = -0.3f }, top with { Y = -0.4f }], withBand: true);
        var layout = new WorldLabelLayout();

        layout.Compute(world, camera, Window);

        var band = layout.KeepOuts[0];
        // The band is 200 reference units high, and the half-size window makes that 100 pixels.
        // This also confirms that the first keep-out is the top band, as the bottom strip would
        // end at 960.
        Assert.Equal(100f, band.Bottom, 2);
        var first = Label(layout, tags[0]);
        Assert.False(first.IsHidden);
        Assert.True(first.Bounds.Top >= band.Bottom, $"The tag at {first.Bounds} is under the band.");
        var shown = layout.Labels.Where(label => !label.IsHidden).ToList();
        // Five tags cannot all find room near one spot, so at least one must be hidden. The loop
        // below then checks the shown ones against the band and pairwise against each other.
        Assert.Contains(layout.Labels, label => label.IsHidden);
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.False(shown[i].Bounds.IntersectsWith(band));
            for (var j = i + 1; j < shown.Count; j++) Assert.False(shown[i].Bounds.IntersectsWith(shown[j].Bounds));
        }
    }

    [Fact]
    public void A_tag_over_the_figure_folds_to_a_marker_clear_of_it_and_opens_again_once_the_figure_walks_off()
    {
        // The figure stands on the tag's spot: 2 units tall, so its 100 pixels reach up into the tag.
        var (world, camera, tags) = Scene([new(0f, 0f, 0f), new(6f, 0f, 0f)], withBand: false);
        var figure = world.Root("Figure").AddComponent(new LabelUncovered { Height = 2f });
        figure.Transform.Position = new Vector3(0f, -2f, 0f);
        var layout = new WorldLabelLayout();

        var folds = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Compute takes no time argument; the fold advances with the time the world has moved.
            // A frame of 0.05 seconds adds 0.25, so a full fold takes 0.2 seconds.
            world.Frame(0.05f);
            layout.Compute(world, camera, Window);
            folds.Add(tags[0].Fold);
        }

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], folds, new FloatComparer());
        // The second tag is far from the figure, so folding is decided tag by tag.
        Assert.Equal(0f, tags[1].Fold);
        var body = Assert.Single(layout.Figures);
        var marker = Label(layout, tags[0]).Marker;
        Assert.False(marker.IntersectsWith(body), $"The marker at {marker} covers the figure at {body}.");
        Assert.InRange(marker.Width, 10f, 0.5f * Bounds(layout, tags[0]).Height);

        // Away from the spot the tag opens again, at the same pace.
        figure.Transform.Position = new Vector3(0f, -2f, 5f);
        world.Frame(0.1f);
        layout.Compute(world, camera, Window);
        // 0.1 seconds at the same rate of 5 per second takes the fold from 1 down to 0.5.
        Assert.Equal(0.5f, tags[0].Fold, 3);
    }

    [Fact]
    public void A_tag_past_the_screen_edge_is_pushed_whole_inside_and_one_whose_spot_is_off_the_screen_is_left_out()
    {
        // 5.2 units right of the middle puts the tag's centre 10 pixels inside the right edge; 6 units puts it outside.
        var (world, camera, tags) = Scene([new(5.2f, 0f, 0f), new(6f, 0f, 3f), new(0f, 0f, -9.3f)], withBand: true);
        var layout = new WorldLabelLayout();

        layout.Compute(world, camera, Window);

        // The centre at x = 270 + 260 = 530 would make the tag span 480 to 580, so it has to move
        // at least 40 pixels left. The second tag's centre, at 570, is already outside the
        // 540-pixel window.
        var pushed = Label(layout, tags[0]);
        Assert.False(pushed.IsHidden);
        Assert.True(new System.Drawing.RectangleF(0f, 0f, Window.X, Window.Y).Contains(pushed.Bounds), $"The tag at {pushed.Bounds} is cut by the edge.");
        Assert.True(Label(layout, tags[1]).IsHidden);
        // At the bottom edge a strip on the edge keeps it out, as the band does at the top.
        var bottom = Label(layout, tags[2]);
        Assert.False(bottom.IsHidden);
        // The spot is at y = 480 + 465 = 945, inside the strip that covers 860 to 960, so the
        // whole tag has to end at 860 or above.
        Assert.True(bottom.Bounds.Bottom <= Window.Y - 100f, $"The tag at {bottom.Bounds} is under the bottom strip.");
    }

    private static (World World, Camera Camera, Canvas[] Tags) Scene(Vector3[] spots, bool withBand)
    {
        // Assigned inside the scene lambda, which TestWorld.Loaded runs in its first frame before
        // it returns, so the camera and the tags array are filled by the time they are handed
        // back.
        Camera camera = null!;
        var tags = new Canvas[spots.Length];
        var world = TestWorld.Loaded(scene =>
        {
            var eye = scene.CreateRoot("Eye");
            eye.Transform.Position = new Vector3(0f, 20f, 0f);
            eye.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            camera = eye.AddComponent<Camera>();
            // Half the window's height, 480 pixels, spans 9.6 units at 20 units below: 50 pixels a unit.
            camera.FieldOfView = 2f * MathF.Atan(9.6f / 20f) * 180f / MathF.PI;
            for (var i = 0; i < spots.Length; i++)
            {
                var tag = scene.CreateRoot("Tag" + i);
                tag.Transform.Position = spots[i];
                var canvas = tag.AddComponent<Canvas>();
                canvas.Space = CanvasSpace.World;
                canvas.KeepsClear = true;
                canvas.WorldUnitsPerReferenceUnit = 0.01f;
                RectTransform.Of(tag).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
                tag.CreateChild("Panel").AddComponent(new Image());
                tags[i] = canvas;
            }

            if (!withBand) return;
            var screen = scene.CreateRoot("Screen");
            screen.AddComponent<Canvas>();
            RectTransform.Of(screen);
            var band = screen.CreateChild("Band");
            var rect = RectTransform.Of(band);
            // Anchors from (0, 0) to (1, 0) stretch the band along the top edge, so a width of 0
            // adds nothing to the full width. The pivot at the top makes its height extend
            // downwards. The strip below mirrors this at the bottom edge.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.UnitX;
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.Size = new Vector2(0f, 200f);
            band.AddComponent<LabelKeepOut>();
            var strip = screen.CreateChild("Strip");
            var stripRect = RectTransform.Of(strip);
            stripRect.AnchorMin = Vector2.UnitY;
            stripRect.AnchorMax = Vector2.One;
            stripRect.Pivot = new Vector2(0.5f, 1f);
            stripRect.Size = new Vector2(0f, 200f);
            strip.AddComponent<LabelKeepOut>();
        });
        world.Input.SetWindowSize((int)Window.X, (int)Window.Y);
        return (world, camera, tags);
    }

    /// <summary>
    /// Single throws if a tag has no entry or more than one. A tag that is left out must therefore
    /// still be listed, marked as hidden.
    /// </summary>
    private static WorldLabel Label(WorldLabelLayout layout, Canvas canvas) => layout.Labels.Single(label => label.Canvas == canvas);

    private static System.Drawing.RectangleF Bounds(WorldLabelLayout layout, Canvas canvas) => Label(layout, canvas).Bounds;

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.001f;

        /// <summary>
        /// Values within a tolerance can count as equal without being identical, so no useful hash
        /// exists; a constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Half a pixel of tolerance absorbs rounding in the projection.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
