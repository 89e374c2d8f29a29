/*
 * Checks the scaling between window pixels and the 1080 by 1920 reference area, first through
 * ScreenFit itself, then through elements laid out on a canvas. The last test covers a window of
 * zero size.
 */
using System.Numerics;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class ScreenFitTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas is the window
    /// divided by it. For 1920 by 1080 that is 0.5625 from the height, so the canvas is 1920 /
    /// 0.5625 = 3413.33 wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(540, 1200, 0.5f, 1080, 2400)]
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920)]
    [InlineData(300, 1920, 0.27778f, 1080, 6912)]
    public void The_reference_area_fits_inside_the_window_and_the_canvas_expands_to_fill_it(
        int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var window = new Vector2(width, height);

        Assert.Equal(scale, ScreenFit.Scale(window), 4);
        var canvas = ScreenFit.CanvasSize(window);
        Assert.Equal(canvasWidth, canvas.X, 1);
        Assert.Equal(canvasHeight, canvas.Y, 1);
        Assert.True(canvas.X >= 1080f - 1e-3f && canvas.Y >= 1920f - 1e-3f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(300, 1000)]
    public void Corner_and_centre_elements_stay_inside_a_resized_window(int width, int height)
    {
        var world = UiBuilder.World(width, height);
        var canvas = world.Canvas();
        var corner = RectTransform.Of(canvas.SceneObject.CreateChild("Corner"));
        corner.Place(Vector2.One, new Vector2(200, 120), new Vector2(-20, -20));
        var centre = RectTransform.Of(canvas.SceneObject.CreateChild("Centre"));
        // This nearly fills the reference area, so it would leave the window if the scale followed
        // the larger of the two ratios.
        centre.Place(new Vector2(0.5f), new Vector2(1000, 1800));

        foreach (var rect in new[] { corner.Rect, centre.Rect })
        {
            var scale = canvas.PixelsPerUnit;
            Assert.InRange(rect.Left * scale, -0.01f, width + 0.01f);
            Assert.InRange(rect.Right * scale, -0.01f, width + 0.01f);
            Assert.InRange(rect.Top * scale, -0.01f, height + 0.01f);
            Assert.InRange(rect.Bottom * scale, -0.01f, height + 0.01f);
        }

        // The margin of 20 is in canvas units, so it shrinks with the window when measured in
        // pixels.
        Assert.Equal(width - 20 * canvas.PixelsPerUnit, corner.Rect.Right * canvas.PixelsPerUnit, 2);
    }

    [Fact]
    public void A_minimised_window_keeps_a_usable_scale()
    {
        var world = UiBuilder.World(0, 0);

        // A size of zero is raised to at least 1 by 1; a zero scale would otherwise turn the
        // canvas size into NaN.
        Assert.True(world.Input.WindowSize is { X: >= 1, Y: >= 1 });
        Assert.True(float.IsFinite(ScreenFit.CanvasSize(world.Input.WindowSize).X));
    }
}
