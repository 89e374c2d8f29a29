/*
 * Checks how the on-screen joystick turns finger movement and keyboard axes into Horizontal and
 * Vertical, and when its images show. Each test drives a PlayerWorld with pointer events or axes
 * and reads the joystick directly. A drag sets the base where the finger first moves, and the axes
 * come from the knob's offset from that base, limited to a radius of 60. IsTouched tells whether a
 * finger or key is steering, since the axes keep their last values after release.
 */
using System.Numerics;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Player;

namespace Bellhop.Game.Tests.Cameras;

public class JoystickTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own world and
    /// Dispose closes it.
    /// </summary>
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Offsets are in pixels with Y pointing down, so dragging up gives a positive vertical axis.
    /// (30, -40) is 50 long and stays inside the radius: 30 / 60 = 0.5 and 40 / 60. (100, -100) is
    /// about 141 long and is shortened to 60 in the same direction, leaving 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(120f, 0f, 1f, 0f)]
    [InlineData(30f, -40f, 0.5f, 40f / 60f)]
    [InlineData(0f, 200f, 0f, -1f)]
    [InlineData(-45f, 0f, -0.75f, 0f)]
    [InlineData(100f, -100f, 0.70711f, 0.70711f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_knob_offset_from_where_the_drag_began_gives_the_axes_within_radius_60(float right, float down, float horizontal, float vertical)
    {
        _world.Drag(new Vector2(right, down));

        Assert.True(_world.Joystick.IsTouched);
        Assert.Equal(horizontal, _world.Joystick.Horizontal, 4);
        Assert.Equal(vertical, _world.Joystick.Vertical, 4);
        var knob = RectTransform.Of(_world.Joystick.Handle).PivotPosition - RectTransform.Of(_world.Joystick.Background).PivotPosition;
        // The small excess over 60 allows for float rounding when a long drag is shortened to the
        // radius.
        Assert.True(knob.Length() <= 60.001f, $"The knob is {knob.Length()} from the base.");
        Assert.Equal(horizontal * 60f, knob.X, 2);
    }

    [Fact]
    public void The_base_appears_where_the_finger_first_moves_and_stays_there()
    {
        _world.Frames(1);
        Assert.False(Shown());

        _world.Joystick.JoystickVisibility(true);
        // A press alone neither steers nor shows anything; the first move does both.
        _world.World.Pointer.PointerDown(new Vector2(300f, 1500f));
        Assert.False(_world.Joystick.IsTouched);
        Assert.False(Shown());

        // The base lands here at 310, not at the press at 300. The second move is 20 right and 20
        // up from it, hence 20 / 60 on both axes.
        _world.World.Pointer.PointerMove(new Vector2(310f, 1500f));
        _world.World.Pointer.PointerMove(new Vector2(330f, 1480f));

        Assert.True(Shown());
        Assert.Equal(new Vector2(310f, 1500f), RectTransform.Of(_world.Joystick.Background).PivotPosition);
        Assert.Equal(new Vector2(330f, 1480f), RectTransform.Of(_world.Joystick.Handle).PivotPosition);
        Assert.Equal((20f / 60f, 20f / 60f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
    }

    [Fact]
    public void Releasing_hides_the_images_and_keeps_the_last_axes()
    {
        _world.Joystick.JoystickVisibility(true);
        _world.Drag(new Vector2(0f, -90f));

        _world.Release();

        Assert.False(_world.Joystick.IsTouched);
        Assert.False(Shown());
        // The axes stay at full upward after release, so they alone do not say whether the
        // joystick is held; IsTouched does.
        Assert.Equal((0f, 1f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
    }

    [Fact]
    public void With_the_visibility_setting_off_a_drag_steers_but_shows_nothing()
    {
        // The setting affects only the images: the drag still gives a full horizontal axis.
        _world.Joystick.JoystickVisibility(false);

        _world.Drag(new Vector2(60f, 0f));

        Assert.True(_world.Joystick.IsTouched);
        Assert.Equal(1f, _world.Joystick.Horizontal, 4);
        Assert.False(Shown());
    }

    [Fact]
    public void Disabling_releases_the_joystick_and_a_disabled_one_takes_no_drag()
    {
        _world.Joystick.JoystickVisibility(true);
        _world.Drag(new Vector2(60f, 0f));

        _world.Joystick.SetEnabled(false);
        Assert.False(_world.Joystick.IsTouched);
        Assert.False(Shown());

        // The finger is still down here, so this checks that a drag begun before the disabling is
        // not picked up again; the next drag is a new one.
        _world.World.Pointer.PointerMove(new Vector2(700f, 1200f));
        _world.Release();
        _world.Drag(new Vector2(0f, -60f));
        Assert.False(_world.Joystick.IsTouched);
        // Still the value from the first drag, as the upward drag on the disabled joystick was
        // ignored.
        Assert.Equal(1f, _world.Joystick.Horizontal, 4);

        // The finger is lifted before enabling, so the last drag begins with a fresh press.
        _world.Release();
        _world.Joystick.SetEnabled(true);
        _world.Drag(new Vector2(0f, -60f));
        Assert.True(_world.Joystick.IsTouched);
        Assert.Equal((0f, 1f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
    }

    [Fact]
    public void Every_pointer_down_is_reported_as_a_first_touch()
    {
        var touches = 0;
        _world.Joystick.ON_FIRST_TOUCH += () => touches++;

        _world.World.Pointer.PointerDown(new Vector2(500f, 900f));
        _world.Release();
        // Drag presses as well, so together with the bare press above the event fires twice,
        // whether or not a move follows.
        _world.Drag(new Vector2(10f, 0f));

        Assert.Equal(2, touches);
    }

    [Fact]
    public void The_keyboard_steers_while_no_finger_drags()
    {
        // Key axes count as a touch and pass straight into the joystick's axes, but show no
        // images.
        _world.World.Input.SetAxes(-1f, 0f);
        _world.Frames(1);
        Assert.True(_world.Joystick.IsTouched);
        Assert.Equal((-1f, 0f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
        Assert.False(Shown());

        // A finger takes over from the keys and keeps the joystick until it is lifted.
        _world.Drag(new Vector2(0f, -60f));
        _world.Frames(1);
        Assert.Equal((0f, 1f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
        // Letting go of the keys must not end a touch that the finger still holds.
        _world.World.Input.SetAxes(0f, 0f);
        _world.Frames(1);
        Assert.True(_world.Joystick.IsTouched);
        _world.Release();

        _world.World.Input.SetAxes(0.6f, 0.8f);
        _world.Frames(1);
        Assert.True(_world.Joystick.IsTouched);
        Assert.Equal((0.6f, 0.8f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));

        _world.World.Input.SetAxes(0f, 0f);
        _world.Frames(1);
        Assert.False(_world.Joystick.IsTouched);
        // As with a finger, releasing the keys ends the touch and leaves the last axes in place.
        Assert.Equal((0.6f, 0.8f), (_world.Joystick.Horizontal, _world.Joystick.Vertical));
    }

    /// <summary>
    /// True when either image is visible, so a false result proves that both are hidden.
    /// </summary>
    private bool Shown() => _world.Joystick.Background.ActiveInHierarchy || _world.Joystick.Handle.ActiveInHierarchy;
}
