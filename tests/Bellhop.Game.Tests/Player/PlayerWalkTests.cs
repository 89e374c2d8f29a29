/*
 * These tests drive the player through a PlayerWorld, feed it joystick drags or keyboard axes, run
 * a number of frames and then read position, yaw, state and animation. Timing matters throughout:
 * the first frame after an input only switches the state, and turning and stepping begin with the
 * second. The expected values follow from a frame of 1/60 second, the walking speed and the turn
 * rate held in the two constants. Screen y grows downwards, so a drag of -60 in y is a push up.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Player.States;

namespace Bellhop.Game.Tests.Player;

public class PlayerWalkTests
{
    private const float WalkSpeed = 4.5f;
    private const float RotateSpeed = 12f;

    [Fact]
    public void Pushing_the_joystick_up_walks_away_from_the_camera_at_the_walking_speed()
    {
        using var world = new PlayerWorld();
        world.Drag(new Vector2(0f, -60f));

        world.Frames(1);
        Assert.Equal(nameof(PlayerWalkState), world.State);
        Assert.True(world.View.NavigationAgent.Enabled);
        Assert.Equal("Walk", world.View.Animator.CurrentState());

        // The walk state was entered in the frame before, so these 60 ticks make one full second
        // and the distance equals the speed, 4.5.
        world.Frames(60);
        AssertNear(new Vector3(0f, 0f, WalkSpeed), world.View.Position, 0.01f);
    }

    [Theory]
    [InlineData(60f, 0f, 1f, 90f)]
    [InlineData(30f, 0f, 0.25f, 90f)]
    [InlineData(0f, 60f, 1f, 180f)]
    [InlineData(-60f, 0f, 1f, -90f)]
    public void Far_off_the_heading_the_player_turns_on_the_spot_as_fast_as_the_push_is_strong(float right, float down, float strength, float delta)
    {
        // The player starts at yaw 0, so delta is both the target heading and the whole angle to
        // turn.
        using var world = new PlayerWorld();
        world.Drag(new Vector2(right, down));
        world.Frames(2);

        // One walking tick: a turn of strength × dt × 12 of the way, and no step while 90 degrees or more off.
        var turned = delta * Math.Clamp(strength * world.Timer.DeltaTime * RotateSpeed, 0f, 1f);
        // At 1/60 second a full push turns 12/60 = 0.2 of the way: 18 of 90 degrees, or 36 of 180.
        // The half-length drag has strength 0.25 and turns 4.5 degrees.
        Assert.Equal(turned, SignedYaw(world.View.Transform.LocalEulerAngles.Y), 3);
        Assert.Equal(Vector3.Zero, world.View.Position);
    }

    [Fact]
    public void The_step_shrinks_with_the_angle_still_to_turn()
    {
        using var world = new PlayerWorld();
        // Facing 45 degrees off a heading of 0 is inside the 90 degree limit, so the player turns
        // and steps in the same tick.
        world.View.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        world.World.Input.SetAxes(0f, 1f);
        world.Frames(2);

        var yaw = 45f - 45f * RotateSpeed * world.Timer.DeltaTime;
        // The factor is 1 - 45/90 = 0.5, taken from the angle before the turn. The step is 0.0375
        // long and points along the yaw after the turn, 36 degrees.
        var step = WalkSpeed * 0.5f * world.Timer.DeltaTime;
        var heading = yaw * MathF.PI / 180f;
        AssertNear(new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * step, world.View.Position, 1e-4f);
    }

    [Fact]
    public void Up_is_the_camera_rig_s_forward_when_it_looks_at_a_place_from_the_side()
    {
        using var world = new PlayerWorld();
        var place = world.World.LoadedScenes[0].CreateRoot("Place").Transform;
        world.GameManager.Entities.Add(new PlaceStub(place) { CameraAngleSign = 1 });
        // Four seconds let the rig finish its swing, so the heading does not change while the walk
        // is measured.
        world.Frames(4 * 60);
        Assert.Equal(35f, world.Rig.Transform.LocalEulerAngles.Y, 1);

        world.Drag(new Vector2(0f, -60f));
        // The turn closes a fifth of the remaining angle per tick, so these frames use up nearly
        // all of it before the direction is measured.
        world.Frames(20);
        var before = world.View.Position;
        world.Frames(10);

        var moved = world.View.Position - before;
        Assert.Equal(35f, MathF.Atan2(moved.X, moved.Z) * 180f / MathF.PI, 0);
        Assert.Equal(35f, world.View.Transform.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void The_keyboard_walks_the_player_like_the_joystick()
    {
        using var world = new PlayerWorld();
        world.World.Input.SetAxes(1f, 0f);

        world.Frames(90);

        Assert.True(world.View.Position.X > 4f, $"The player is at {world.View.Position}.");
        // Rounding to whole units allows for the slight curve walked while the player is still
        // turning right.
        Assert.Equal(0f, world.View.Position.Z, 0);
    }

    [Fact]
    public void Releasing_the_joystick_stands_the_player_still_and_off_the_navigation_agent()
    {
        using var world = new PlayerWorld();
        world.Drag(new Vector2(0f, -60f));
        world.Frames(30);

        world.Release();
        world.Frames(1);
        var stopped = world.View.Position;
        world.Frames(30);

        Assert.Equal(nameof(PlayerIdleState), world.State);
        Assert.False(world.View.NavigationAgent.Enabled);
        Assert.Equal(stopped, world.View.Position);
        Assert.Equal("Idle", world.View.Animator.CurrentState());
    }

    // A long frame counts at most as the longest one (six clock frames), so the loop covers the same three seconds.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(30)]
    public void A_wall_stops_the_player_even_over_long_frames(int clockFramesPerFrame)
    {
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("floor", new GroundRect(-10f, -10f, 10f, 10f));
        // The wall spans the whole floor, so there is no way round it. It is only 0.1 thick while
        // a six-frame step covers 0.45, so a step judged by its end point alone could jump across.
        surface.AddObstacle("wall", new GroundRect(-10f, 3f, 10f, 3.1f));
        using var world = new PlayerWorld(surface: surface);
        world.Drag(new Vector2(0f, -60f));

        var maxZ = 0f;
        for (var i = 0; i < 180 / Math.Min(clockFramesPerFrame, 6); i++)
        {
            world.Frames(1, clockFramesPerFrame);
            // The furthest point of the whole run is kept, so a step through the wall that is
            // later taken back still fails.
            maxZ = MathF.Max(maxZ, world.View.Position.Z);
        }

        // The lower bound proves that the player reached the wall; unhindered, three seconds would
        // carry it 13.5.
        Assert.InRange(maxZ, 2.4f, 2.75f);
        Assert.Equal(0f, world.View.Position.X, 2);
    }

    /// <summary>
    /// Maps a yaw of 0 to 360 onto -180 to 180, so a left turn read as 342 compares as -18; exactly
    /// 180 stays positive.
    /// </summary>
    private static float SignedYaw(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    private sealed class PlaceStub(Transform transform) : EntityController
    {
        public override Transform Transform => transform;
    }
}
