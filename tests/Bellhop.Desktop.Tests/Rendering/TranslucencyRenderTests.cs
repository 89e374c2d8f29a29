/*
 * Checks how see-through shapes mix with what lies behind them by reading single pixels from
 * scenes viewed straight from above. One test compares a half-transparent cover with a blend
 * worked out from two reference pictures; the other checks the order in which solid and
 * see-through shapes end up over one another. TopCamera and Shape build the scenes, Pixel finds
 * where a world point lands in the window, and Blend does the expected arithmetic. Resize must
 * come before Pixel, which uses the window's current size.
 */
using System.Numerics;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// The window is shared by the tests of this collection, so each test sets the size it needs before
/// drawing.
/// </summary>
[Collection(DisplayCollection.Name)]
public class TranslucencyRenderTests(RenderWindow window)
{
    private const float NightAlpha = 0.45f;

    // As a room's night cover: navy, less than half opaque.
    private static readonly Color Night = new(0.05f, 0.07f, 0.2f, NightAlpha);
    private static readonly Color Bright = new(1f, 0.85f, 0.25f);

    [DisplayFact]
    public void A_translucent_plane_over_a_bright_box_blends_its_colour_with_the_box_seen_through_it()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        // Filled in by the scene callback, which must have run by the time Create returns.
        Camera camera = null!;
        ShapeRenderer cover = null!;
        var world = RenderWorld.Create("Translucency", scene =>
        {
            var root = scene.CreateRoot("Scene");
            camera = TopCamera(root);
            Shape(root, ShapeKind.Box, new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), Bright);
            cover = Shape(root, ShapeKind.Plane, new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f), Night);
        });
        // The camera looks straight down on the origin, so the centres of the cover and of the box
        // below it fall on this same pixel.
        var at = Pixel(camera, new Vector3(0f, 2f, 0f));

        // Takes the box alone, then the cover made opaque, then the cover as it is. The references
        // are drawn rather than computed from the colour constants, so they already include the
        // lighting.
        cover.Visible = false;
        var box = window.Draw(world).At(at.X, at.Y);
        cover.Visible = true;
        cover.Color = Night.WithAlpha(1f);
        var solidCover = window.Draw(world).At(at.X, at.Y);
        cover.Color = Night;
        var seenThrough = window.Draw(world).At(at.X, at.Y);

        // Guards the test itself: if box and cover looked alike, any mix of them would pass.
        Assert.True(FramePicture.Luma(box) > FramePicture.Luma(solidCover) + 100f, $"box {box}, solid cover {solidCover}");
        // For a channel with cover 20 and box 200 this gives 20 × 0.45 + 200 × 0.55 = 119.
        var expected = Blend(solidCover, box, NightAlpha);
        var close = Math.Abs(seenThrough.R - expected.R) <= 6 && Math.Abs(seenThrough.G - expected.G) <= 6 && Math.Abs(seenThrough.B - expected.B) <= 6;
        Assert.True(close, $"Through the cover the box is {seenThrough}; {NightAlpha} of {solidCover} over {box} is {expected}.");
    }

    [DisplayFact]
    public void See_through_shapes_stay_behind_nearer_solid_ones_and_the_nearest_of_them_is_blended_last()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        Camera camera = null!;
        ShapeRenderer lowPlane = null!;
        var red = new Color(1f, 0.1f, 0.1f, 0.5f);
        var blue = new Color(0.1f, 0.2f, 1f, 0.5f);
        var world = RenderWorld.Create("TranslucentOrder", scene =>
        {
            var root = scene.CreateRoot("Scene");
            camera = TopCamera(root);

            // A solid box above a see-through plane.
            lowPlane = Shape(root, ShapeKind.Plane, new Vector3(0f, 1f, 2.5f), new Vector3(3f, 1f, 3f), blue);
            Shape(root, ShapeKind.Box, new Vector3(0f, 2.5f, 2.5f), new Vector3(1.2f, 0.4f, 1.2f), Bright);

            // Two see-through planes, the nearer one made first so that drawing in the order made would put it under.
            Shape(root, ShapeKind.Plane, new Vector3(0f, 3f, -2.5f), new Vector3(3f, 1f, 3f), blue);
            Shape(root, ShapeKind.Plane, new Vector3(0f, 1f, -2.5f), new Vector3(3f, 1f, 3f), red);
        });
        // The box is centred at height 2.5 and is 0.4 tall, so its top lies at 2.7.
        var boxTop = Pixel(camera, new Vector3(0f, 2.7f, 2.5f));
        var overlap = Pixel(camera, new Vector3(0f, 3f, -2.5f));

        // Hiding the plane gives the box's own colour. With the plane back that pixel must be
        // exactly the same, so no tolerance is used.
        lowPlane.Visible = false;
        var boxAlone = window.Draw(world).At(boxTop.X, boxTop.Y);
        lowPlane.Visible = true;
        var picture = window.Draw(world);

        Assert.Equal(boxAlone, picture.At(boxTop.X, boxTop.Y));
        var stacked = picture.At(overlap.X, overlap.Y);
        // Leaving lighting aside, blue blended last gives red about 0.35 and blue about 0.58 over
        // this background. With the planes drawn the other way round the two values roughly swap.
        Assert.True(stacked.B > stacked.R + 30, $"Where the planes overlap the nearer blue one should lie on top: {stacked}.");
    }

    private static Camera TopCamera(SceneObject root)
    {
        var sun = root.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>();
        var eye = root.CreateChild("Camera");
        eye.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        // A pitch of 90 degrees points the camera straight down from height 12, so a greater Y
        // means nearer to the eye.
        eye.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return eye.AddComponent(new Camera { IsMain = true, FieldOfView = 45f, Background = new Color(0.2f, 0.2f, 0.22f) });
    }

    private static ShapeRenderer Shape(SceneObject root, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var shape = root.CreateChild(kind.ToString());
        shape.Transform.LocalPosition = position;
        return shape.AddComponent(new ShapeRenderer { Kind = kind, Size = size, Color = color });
    }

    /// <summary>
    /// The cast drops the fraction, which gives the pixel that contains the point.
    /// </summary>
    private (int X, int Y) Pixel(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point, new Vector2(window.Width, window.Height));
        return ((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// Mixes the stored channel values directly, without any gamma step, and rounds to the nearest
    /// byte. The result is opaque; the comparison reads only red, green and blue.
    /// </summary>
    private static RaylibColor Blend(RaylibColor over, RaylibColor under, float alpha) => new(
        (byte)MathF.Round(over.R * alpha + under.R * (1f - alpha)),
        (byte)MathF.Round(over.G * alpha + under.G * (1f - alpha)),
        (byte)MathF.Round(over.B * alpha + under.B * (1f - alpha)),
        (byte)255);
}
