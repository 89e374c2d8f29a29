/*
 * Draws one fixture HUD at three window sizes in turn and checks both its layout and its pixels.
 * Rectangles are read in HUD units and multiplied by the scale from ScreenFit to get window
 * pixels. The layout is read only after the draw at the new size, and the same fixture serves all
 * sizes, so it must follow each change.
 */
using System.Numerics;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using EngineColor = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class HudResizeTests(RenderWindow window)
{
    [DisplayFact]
    public void Resizing_the_window_keeps_every_hud_rectangle_inside_it_and_draws_the_controls_where_they_lie()
    {
        var fixture = RenderFixtureScene.Create();

        foreach (var (width, height) in new[] { (540, 960), (900, 600), (360, 640) })
        {
            window.Resize(width, height);
            var picture = window.Draw(fixture.World);

            Assert.Equal((width, height), (picture.Width, picture.Height));
            var scale = ScreenFit.Scale(new Vector2(width, height));
            foreach (var rect in RectanglesUnder(fixture.Hud.SceneObject))
            {
                var pixels = rect.Rect;
                // Half a pixel of slack on each side absorbs float rounding: at width 540, a right
                // edge scaled to 540.4 passes and 540.6 fails.
                var inside = pixels.Left * scale >= -0.5f && pixels.Top * scale >= -0.5f &&
                    pixels.Right * scale <= width + 0.5f && pixels.Bottom * scale <= height + 0.5f;
                Assert.True(inside, $"{rect.SceneObject.Name} at {pixels} × {scale} leaves the {width}×{height} window.");
            }

            // The button's face beside its label, under the gloss and above the lip; the slider's fill left of its handle.
            var button = RectTransform.Of(fixture.Button.SceneObject).Rect;
            AssertColourAt(picture, RenderFixtureScene.ButtonColor, button.X + button.Width * 0.05f, button.Y + button.Height * 0.6f, scale, "button");
            var slider = fixture.Slider.RectTransform.Rect;
            AssertColourAt(picture, RenderFixtureScene.SliderFill, slider.X + slider.Width * 0.15f, slider.Y + slider.Height * 0.5f, scale, "slider fill");
        }
    }

    private static List<RectTransform> RectanglesUnder(SceneObject root)
    {
        var found = new List<RectTransform>();
        var pending = new Stack<SceneObject>([root]);
        while (pending.TryPop(out var sceneObject))
        {
            // Skipping here also leaves out the whole subtree, since children are pushed only
            // further down; an active object without a RectTransform still has its children
            // searched.
            if (!sceneObject.ActiveInHierarchy) continue;
            if (sceneObject.GetComponent<RectTransform>() is { } rect) found.Add(rect);
            for (var i = 0; i < sceneObject.Transform.ChildCount; i++) pending.Push(sceneObject.Transform.GetChild(i).SceneObject);
        }

        return found;
    }

    private static void AssertColourAt(FramePicture picture, EngineColor expected, float x, float y, float scale, string what)
    {
        // The cast drops the fraction, so the point is sampled from the pixel that contains it.
        var pixel = picture.At((int)(x * scale), (int)(y * scale));
        var want = HudColors.ToRaylib(expected);
        // Each channel may differ by up to 8 levels, so 200 matches 192 to 208; alpha is not
        // compared.
        var close = Math.Abs(pixel.R - want.R) <= 8 && Math.Abs(pixel.G - want.G) <= 8 && Math.Abs(pixel.B - want.B) <= 8;
        Assert.True(close, $"The {what} at {x * scale:0},{y * scale:0} of {picture.Width}×{picture.Height} is {pixel}, not {want}.");
    }
}
