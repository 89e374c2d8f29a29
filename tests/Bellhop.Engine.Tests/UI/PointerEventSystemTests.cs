/*
 * Exercises pointer handling on real UI trees: which graphic a point hits, which handler then gets
 * the down, drag, up and click, and how buttons, scroll views, sliders and toggles react. A test
 * builds a world and canvases through UiBuilder, drives world.Pointer with window-pixel positions,
 * then reads a shared event log or the widget's state. No frame is run between input and
 * assertion, so layout and events must be current as soon as a pointer call returns. With the
 * default 1080 × 1920 window one pixel is one reference unit, so box coordinates and pointer
 * positions can be compared directly.
 */
using System.Numerics;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class PointerEventSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so the list starts empty. Several
    /// recorders in one test write to the same list, which lets an assertion check the order across
    /// objects as well as who received what.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void The_top_most_graphic_is_hit_later_siblings_children_and_higher_canvases_first()
    {
        // The panels overlap on purpose. First covers 100 to 400 and Second 200 to 500 on both
        // axes, so (250, 250) lies in both and the later sibling must win. Child covers 100 to 150
        // inside First, so (120, 120) belongs to it, while (150, 150) sits on its far corner and
        // must fall to First: far edges are exclusive.
        var world = UiBuilder.World();
        var low = world.Canvas(sortOrder: 5, name: "Low");
        var back = low.Panel("Back", 0, 0, 1080, 1920);
        var first = low.Panel("First", 100, 100, 300, 300);
        var second = low.Panel("Second", 200, 200, 300, 300);
        var child = first.Panel("Child", 0, 0, 50, 50);
        var high = world.Canvas(sortOrder: 1, name: "High");
        // The order is raised after the canvas was created. Had the hit test kept the initial 1,
        // Low with its 5 would stay in front and Back would take (900, 900) instead of Popup.
        high.SortOrder = 10;
        var popup = high.Panel("Popup", 800, 800, 200, 200);

        Assert.Same(second, world.Pointer.HitTest(new Vector2(250, 250))!.SceneObject);
        Assert.Same(first, world.Pointer.HitTest(new Vector2(150, 150))!.SceneObject);
        Assert.Same(child, world.Pointer.HitTest(new Vector2(120, 120))!.SceneObject);
        Assert.Same(back, world.Pointer.HitTest(new Vector2(600, 50))!.SceneObject);
        Assert.Same(popup, world.Pointer.HitTest(new Vector2(900, 900))!.SceneObject);
    }

    [Fact]
    public void Inactive_objects_disabled_canvases_and_non_targets_are_passed_through()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        // Back comes first, so the three later siblings of the same size lie over it. It can be
        // hit only if the inactive object, the image that is no raycast target and the text are
        // skipped in turn.
        var back = canvas.Panel("Back", 0, 0, 500, 500);
        canvas.Panel("Hidden", 0, 0, 500, 500).SetActive(false);
        canvas.Panel("Glass", 0, 0, 500, 500).GetComponent<Image>()!.RaycastTarget = false;
        canvas.Box("Label", 0, 0, 500, 500).AddComponent<Text>().Content = "labels do not take the pointer";
        var overlay = world.Canvas(sortOrder: 1, name: "Overlay");
        overlay.Panel("Cover", 0, 0, 1080, 1920);
        overlay.Enabled = false;

        Assert.Same(back, world.Pointer.HitTest(new Vector2(100, 100))!.SceneObject);
        // (700, 700) is outside the 500-unit boxes but inside Cover, so null shows that a disabled
        // canvas takes its whole tree out of the hit test.
        Assert.Null(world.Pointer.HitTest(new Vector2(700, 700)));
    }

    [Fact]
    public void Window_pixels_are_converted_to_reference_units()
    {
        // A 540 × 960 window is half the reference size, so pixels double: the down at (260, 460)
        // becomes (520, 920), inside the target's 500 to 600 by 900 to 1000. Unconverted, it would
        // miss. The move of (10, -5) pixels arrives as a drag of (20, -10), while TouchPosition
        // stays in window pixels.
        var world = UiBuilder.World(540, 960);
        var canvas = world.Canvas();
        var target = canvas.Panel("Target", 500, 900, 100, 100);
        var recorder = target.AddComponent(new PointerRecorder { Log = _log });

        world.Pointer.PointerDown(new Vector2(260, 460));
        world.Pointer.PointerMove(new Vector2(270, 455));

        Assert.Equal(["Target:down", "Target:drag"], _log);
        Assert.Equal(new Vector2(20, -10), recorder.DragDeltas[0]);
        Assert.Equal(new Vector2(270, 455), world.Pointer.TouchPosition);
        Assert.True(world.Pointer.IsPointerDown);
    }

    [Fact]
    public void Drags_and_the_up_go_to_the_element_that_took_the_down_wherever_the_pointer_goes()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        canvas.Panel("Pad", 0, 0, 400, 400).AddComponent(new PointerRecorder { Log = _log });
        canvas.Panel("Other", 500, 0, 400, 400).AddComponent(new PointerRecorder { Log = _log });

        // The first move already lands on Other, which spans 500 to 900. Its recorder shares the
        // log, so a drag or up sent to the element under the pointer would show as an "Other:"
        // entry. No click follows, because the up is not over Pad.
        world.Pointer.PointerDown(new Vector2(100, 100));
        world.Pointer.PointerMove(new Vector2(600, 100));
        world.Pointer.PointerMove(new Vector2(700, 100));
        world.Pointer.PointerUp(new Vector2(700, 100));

        Assert.Equal(["Pad:down", "Pad:drag", "Pad:drag", "Pad:up"], _log);
        Assert.False(world.Pointer.IsPointerDown);
    }

    [Fact]
    public void A_click_needs_the_up_over_the_element_that_took_the_down()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        var button = canvas.Panel("Button", 0, 0, 200, 100).AddComponent<Button>();
        var other = canvas.Panel("Other", 300, 0, 200, 100).AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Other adds 100 rather than 1, so a click delivered to the wrong button shows in the
        // total and cannot pass for a correct one.
        other.Clicked += () => clicks += 100;

        world.Pointer.PointerDown(new Vector2(50, 50));
        Assert.True(button.IsPressed);
        world.Pointer.PointerMove(new Vector2(350, 50));
        world.Pointer.PointerUp(new Vector2(350, 50));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);

        // Leaving the button does not spoil the gesture: only where the up happens counts, so
        // coming back to (60, 50) before releasing gives the one click.
        world.Pointer.PointerDown(new Vector2(50, 50));
        world.Pointer.PointerMove(new Vector2(350, 50));
        world.Pointer.PointerMove(new Vector2(60, 50));
        world.Pointer.PointerUp(new Vector2(60, 50));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        world.Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler_and_stop_at_the_canvas()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        canvas.SceneObject.AddComponent(new PointerRecorder { Log = _log });
        var card = canvas.Box("Card", 0, 0, 400, 400);
        card.AddComponent(new PointerRecorder { Log = _log });
        // Icon has an image but no handler, and Card has a handler but no image. The hit is
        // therefore on Icon and the events climb to Card, where they end: the recorder on the
        // canvas object above logs nothing.
        card.Panel("Icon", 10, 10, 100, 100);
        var outside = world.Root("Outside");
        outside.AddComponent(new PointerRecorder { Log = _log });
        // Here nothing between the panel and its canvas handles events, so they climb to the
        // canvas object itself, which is still included in the search.
        outside.AddComponent<Canvas>().SceneObject.Panel("Far", 600, 600, 100, 100);

        world.Tap(50, 50);
        world.Tap(650, 650);

        Assert.Equal(["Card:down", "Card:up", "Card:click", "Outside:down", "Outside:up", "Outside:click"], _log);
    }

    [Fact]
    public void A_disabled_handler_gets_nothing_and_a_handler_disabled_mid_drag_gets_no_more()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        var pad = canvas.Panel("Pad", 0, 0, 400, 400).AddComponent(new PointerRecorder { Log = _log });

        world.Pointer.PointerDown(new Vector2(100, 100));
        world.Pointer.PointerMove(new Vector2(120, 100));
        // Pad still owns the drag at this point. The enabled state must be checked at each
        // delivery, not only at the down, or the next move and the up would be logged. The tap
        // afterwards covers a handler that is disabled before the down.
        pad.Enabled = false;
        world.Pointer.PointerMove(new Vector2(140, 100));
        world.Pointer.PointerUp(new Vector2(140, 100));
        world.Tap(100, 100);

        Assert.Equal(["Pad:down", "Pad:drag"], _log);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_clips_the_pointer_and_cancels_the_click_of_a_dragged_button()
    {
        var world = UiBuilder.World();
        var (view, content) = ScrollWithContent(world, contentHeight: 1000);
        // The item spans 500 to 600 in the content, just below the 500-unit view. Dragging from y
        // = 200 up to 80 scrolls by 120, well within the limit of 1000 - 500 = 500, and brings the
        // item to 380 to 480, where y = 400 finds it.
        var item = content.SceneObject.Panel("Item", 0, 500, 400, 100);
        var clicks = 0;
        item.AddComponent<Button>().Clicked += () => clicks++;

        world.Pointer.PointerDown(new Vector2(50, 200));
        world.Pointer.PointerMove(new Vector2(50, 100));
        world.Pointer.PointerMove(new Vector2(50, 80));
        world.Pointer.PointerUp(new Vector2(50, 80));

        Assert.Equal(120, view.ScrollOffset, 3);
        Assert.Equal(-120, content.AnchoredPosition.Y, 3);
        Assert.Same(item, world.Pointer.HitTest(new Vector2(50, 400))!.SceneObject);
        Assert.NotSame(item, world.Pointer.HitTest(new Vector2(50, 520))?.SceneObject);

        world.Tap(50, 400);
        // The one click comes from the tap; the drag before it has added none.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_content_limits()
    {
        var world = UiBuilder.World();
        var (view, _) = ScrollWithContent(world, contentHeight: 700);

        // A negative turn scrolls down, one WheelStep per unit. The furthest offset is the content
        // height less the view height, 700 - 500 = 200, so ten more steps stop there, and ten back
        // stop at 0.
        world.Pointer.Wheel(new Vector2(50, 50), -1f);
        Assert.Equal(ScrollView.WheelStep, view.ScrollOffset, 3);
        world.Pointer.Wheel(new Vector2(50, 50), -10f);
        Assert.Equal(200, view.ScrollOffset, 3);
        world.Pointer.Wheel(new Vector2(50, 50), 10f);
        Assert.Equal(0, view.ScrollOffset, 3);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_its_release()
    {
        var world = UiBuilder.World();
        var slider = world.Canvas().Box("Slider", 100, 100, 400, 50).AddComponent<Slider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var changes = new List<float>();
        var released = 0;
        // Handlers are attached after the range is set, so the list holds only what the pointer
        // causes. The down at 200 is (200 - 100) / 400 = 0.25 of the width, giving 10 + 0.25 × 10
        // = 12.5. The move to 900 is past the right end at 500 and clamps to 20, and the up at the
        // same place reports no further change.
        slider.ValueChanged += changes.Add;
        slider.Released += () => released++;

        world.Pointer.PointerDown(new Vector2(200, 120));
        world.Pointer.PointerMove(new Vector2(900, 120));
        Assert.Equal(0, released);
        world.Pointer.PointerUp(new Vector2(900, 120));

        Assert.Equal([12.5f, 20f], changes);
        Assert.Equal(1, released);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_only_changes()
    {
        var world = UiBuilder.World();
        var toggle = world.Canvas().Box("Toggle", 0, 0, 200, 100).AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;

        world.Tap(50, 50);
        // The toggle is already on after the first tap, so assigning true again must raise
        // nothing; otherwise the list would hold a second true.
        toggle.IsOn = true;
        world.Tap(50, 50);

        Assert.Equal([true, false], values);
    }

    [Fact]
    public void Hovering_tracks_the_object_under_the_pointer_and_its_parents()
    {
        var world = UiBuilder.World();
        var canvas = world.Canvas();
        var button = canvas.Box("Button", 0, 0, 200, 100).AddComponent<Button>();
        // Face covers the button and is what the pointer hits. The button has no image of its own,
        // so it counts as hovered only because hovering extends to the parents of the hit object.
        button.SceneObject.Panel("Face", 0, 0, 200, 100);

        world.Pointer.PointerMove(new Vector2(50, 50));
        Assert.True(button.IsHovered);
        world.Pointer.PointerMove(new Vector2(500, 500));
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void Pointer_events_allocate_nothing_once_warmed_up()
    {
        var world = UiBuilder.World(540, 960);
        var canvas = world.Canvas();
        var (view, content) = ScrollWithContent(world, contentHeight: 3000);
        for (var i = 0; i < 20; i++) content.SceneObject.Panel("Item" + i, 0, i * 150, 400, 140).AddComponent<Button>();
        var slider = canvas.Box("Slider", 500, 0, 500, 1900).AddComponent<Slider>();
        // The warm-up run takes the one-off costs, such as JIT compilation and growing buffers.
        // The measured run follows the same path, so whatever it allocates would recur with each
        // gesture.
        DragAcross(world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DragAcross(world);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        // Keep assertions and other allocating code out of the span between the two readings.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(view.ScrollOffset > 0f);
        Assert.True(slider.Value > 0f);
    }

    /// <summary>
    /// Makes two passes, at x = 100 and x = 400. In the half-size window these are reference 200,
    /// in the scroll view's column, and 800, on the slider. The wheel at reference (200, 200) moves
    /// the scroll view, and the second drag sets the slider. The helper itself creates only
    /// structs, so it adds nothing to the measured bytes.
    /// </summary>
    private static void DragAcross(World world)
    {
        for (var x = 100f; x < 500f; x += 300f)
        {
            world.Pointer.PointerDown(new Vector2(x, 400));
            for (var step = 0; step < 50; step++) world.Pointer.PointerMove(new Vector2(x + step, 400 - step * 3));
            world.Pointer.PointerUp(new Vector2(x + 50, 250));
            world.Pointer.Wheel(new Vector2(x, 100), -1f);
            world.Pointer.PointerMove(new Vector2(x, 100));
        }
    }

    /// <summary>
    /// Builds a 400 × 500 view at the canvas's top-left corner with content of the given height, so
    /// the scroll range is contentHeight - 500. It adds a canvas of its own on each call.
    /// </summary>
    private static (ScrollView View, RectTransform Content) ScrollWithContent(World world, float contentHeight)
    {
        var canvas = world.Canvas();
        var viewObject = canvas.Box("View", 0, 0, 400, 500);
        var view = viewObject.AddComponent<ScrollView>();
        var content = RectTransform.Of(viewObject.CreateChild("Content"));
        content.Place(Vector2.Zero, new Vector2(400, contentHeight));
        view.Content = content;
        return (view, content);
    }
}
