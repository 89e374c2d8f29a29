/*
 * Feeds an InputBridge a series of window-pixel pointer positions and checks what the fixture's
 * touch area and slider make of them. Each test calls Shown first, which sizes the shared window,
 * builds a new fixture and draws it once, then returns the scale between window pixels and the
 * HUD's reference units. The tests multiply by that scale to aim at a control and divide by it to
 * check what a handler received.
 */
using System.Numerics;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// Raylib cannot be handed mouse events, so these drive the input bridge with the window-pixel positions it would read
/// from the mouse, on a window really resized to each size, and check what the HUD's handlers receive.
/// </summary>
[Collection(DisplayCollection.Name)]
public class PointerDragTests(RenderWindow window)
{
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void A_drag_on_open_ground_reaches_the_touch_area_as_down_drag_and_up_in_reference_units(int width, int height)
    {
        var (fixture, scale) = Shown(width, height);
        var bridge = new InputBridge();
        var start = new Vector2(width * 0.5f, height * 0.45f);
        var middle = start + new Vector2(40f, -30f);
        var end = start + new Vector2(90f, 20f);

        bridge.FeedPointer(fixture.World.Pointer, start, down: true);
        // The pointer is still held at the same place, so this second call must add no event; the
        // expected list has one "down" and no drag of zero length.
        bridge.FeedPointer(fixture.World.Pointer, start, down: true);
        bridge.FeedPointer(fixture.World.Pointer, middle, down: true);
        bridge.FeedPointer(fixture.World.Pointer, end, down: true);
        bridge.FeedPointer(fixture.World.Pointer, end, down: false);
        // A move with the button already up must add nothing after the "up".
        bridge.FeedPointer(fixture.World.Pointer, end + new Vector2(5f, 5f), down: false);

        var events = fixture.TouchArea.Events;
        Assert.Equal(["down", "drag", "drag", "up"], events.Select(e => e.Kind));
        AssertNear(start / scale, events[0].Position);
        AssertNear(middle / scale, events[1].Position);
        AssertNear((middle - start) / scale, events[1].Delta);
        AssertNear(end / scale, events[2].Position);
        // Each delta counts from the previous position, not from the press: in pixels the second
        // drag is (90, 20) - (40, -30) = (50, 50), whatever the window's size.
        AssertNear((end - middle) / scale, events[2].Delta);
        AssertNear(end / scale, events[3].Position);
    }

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void Dragging_the_slider_moves_its_value_and_its_drawn_fill_and_keeps_the_drag_from_the_touch_area(int width, int height)
    {
        var (fixture, scale) = Shown(width, height);
        var bridge = new InputBridge();
        var rect = fixture.Slider.RectTransform.Rect;
        // The rect is in reference units, so the point is scaled to window pixels, which is what
        // the bridge takes.
        Vector2 At(float fraction) => new Vector2(rect.X + rect.Width * fraction, rect.Y + rect.Height * 0.5f) * scale;

        bridge.FeedPointer(fixture.World.Pointer, At(0.1f), down: true);
        bridge.FeedPointer(fixture.World.Pointer, At(0.5f), down: true);
        bridge.FeedPointer(fixture.World.Pointer, At(0.8f), down: true);
        bridge.FeedPointer(fixture.World.Pointer, At(0.8f), down: false);
        var picture = window.Draw(fixture.World);

        Assert.Equal(0.8f, fixture.Slider.Value, 2);
        Assert.Empty(fixture.TouchArea.Events);
        var fill = HudColors.ToRaylib(RenderFixtureScene.SliderFill);
        // The slider starts at 0.4 and ends at 0.8, so the bar at 65% shows the fill only if the
        // drawing followed the drag.
        var pixel = picture.At((int)At(0.65f).X, (int)At(0.65f).Y);
        Assert.True(Math.Abs(pixel.R - fill.R) <= 8 && Math.Abs(pixel.G - fill.G) <= 8 && Math.Abs(pixel.B - fill.B) <= 8, $"The slider at 65% shows {pixel}, not its fill {fill}.");
    }

    /// <summary>
    /// The draw has to come before any pointer is fed, because it hands the world's input the new
    /// window size.
    /// </summary>
    private (RenderFixtureScene Fixture, float Scale) Shown(int width, int height)
    {
        window.Resize(width, height);
        var fixture = RenderFixtureScene.Create();
        window.Draw(fixture.World);
        return (fixture, ScreenFit.Scale(new Vector2(width, height)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
