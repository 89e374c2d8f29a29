/*
 * Checks what a unit does in its walking, sleeping, reception and idle states, by the animation it
 * plays, whether its navigation agent is on, and where it stands. Tests get a unit from the Unit
 * helper, switch it to a state and let the reception world run for some seconds. The run times are
 * chosen from the walking speed of 3 units a second, so changing the speed or a distance means
 * working them out again.
 */
using System.Numerics;
using Bellhop.Game.Tests.Level.Reception;
using Bellhop.Game.Tests.Level.Room;
using Game.Config.Players;
using Game.Level.Units;
using Game.Level.Units.States;

namespace Bellhop.Game.Tests.Level.Units;

public sealed class UnitStatesTests
{
    // Look 0 of the content is a man, look 1 a woman.
    [Theory]
    [InlineData(0, UnitSexType.Male, "Idle")]
    [InlineData(1, UnitSexType.Female, "IdleFemale")]
    public void A_walking_unit_plays_walk_until_it_is_within_reach_of_its_point_then_stands_idle_for_its_sex(int look, UnitSexType sex, string idle)
    {
        using var world = new ReceptionWorld();
        var unit = Unit(world, look, ReceptionWorld.SpawnPoint);
        Assert.Equal(sex, unit.View.Sex);
        var target = new Vector3(0f, 0f, 6f);

        unit.SwitchToState(new UnitWalkState(target));
        Assert.Equal("Walk", unit.View.Animator.CurrentState());
        Assert.True(unit.View.NavigationAgent.Enabled);

        world.Run(1f);
        Assert.Equal("Walk", unit.View.Animator.CurrentState());
        // At 3 units a second about 3 units are left after one second. The further 1.5 seconds are
        // more than the second still needed, so the unit has surely arrived by the next check.
        Assert.InRange(Vector3.Distance(unit.View.Position, target), 2.5f, 3.5f);

        world.Run(1.5f);
        Assert.Equal(idle, unit.View.Animator.CurrentState());
        Assert.False(unit.View.NavigationAgent.Enabled);
        Assert.True(Vector3.Distance(unit.View.Position, target) <= 0.05f);
    }

    [Fact]
    public void A_unit_takes_its_index_and_walks_at_the_customer_speed_of_the_configuration()
    {
        using var world = new ReceptionWorld();
        var unit = Unit(world, 2, Vector3.Zero);

        Assert.Equal(2, unit.View.Index);
        Assert.Equal((3f, 10f), (unit.Model.WalkSpeed, unit.Model.RotateSpeed));
        Assert.Equal(world.Level.Config.CustomerWalkSpeed, unit.View.NavigationAgent.Speed);
    }

    [Fact]
    public void A_served_customer_sleeps_in_its_room_lying_back_then_walks_out_by_the_spawn_point_and_asks_to_be_removed()
    {
        using var world = new ReceptionWorld();
        var bed = new Vector3(6f, 0f, 0f);
        var room = world.AddRoom(1, bed, stay: 2f);
        var hub = world.Level.Hub;
        var unit = Unit(world, 1, new Vector3(6f, 0f, 4f));
        var body = unit.View.LocalTransform;
        // The small lift makes the body's starting offset differ from zero, so the later check
        // tells a restored offset from one merely cleared.
        body.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var removed = 0;
        unit.ON_REMOVE += _ => removed++;

        // These three lines set up by hand what a served customer has: an area, a room no longer
        // free, and an entry in the hub's map. The walking state needs the entry and refuses to
        // start without it.
        unit.Area = 1;
        room.IsAvailable = false;
        hub.CustomerRoomMap[unit] = room;
        unit.SwitchToState(new UnitWalkToRoomState());
        // The bed is 4 units away, about 1.33 seconds of walking, so at 1.6 seconds the customer
        // is asleep with most of its 2-second stay ahead.
        world.Run(1.6f);

        Assert.Equal("Sleep", unit.View.Animator.CurrentState());
        Assert.Equal(RoomStates.Occupied, RoomStates.Of(room, world.Rooms));
        Assert.False(unit.View.NavigationAgent.Enabled);
        Assert.Equal(90f, unit.View.Euler.Y, 3);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), body.LocalPosition);
        Assert.True(Vector3.Distance(unit.View.Position, bed) <= 0.05f);

        // No toilet is bought in the area: after the stay the customer gives up the room and heads straight out.
        world.Run(2f);
        // By now 3.6 seconds have passed, and the stay ended at about 3.33, so the room is given
        // up but the way out has only begun.
        Assert.Empty(hub.CustomerRoomMap);
        Assert.Equal("Walk", unit.View.Animator.CurrentState());
        Assert.Equal(new Vector3(0f, 0.1f, 0f), body.LocalPosition);
        Assert.Equal(-1, unit.Area);
        Assert.Equal(0, removed);

        world.Run(5f);
        Assert.True(Vector3.Distance(unit.View.Position, ReceptionWorld.SpawnPoint) <= 0.05f);
        // The check asks only that removal was requested, not that it was requested once, because
        // the unit is still running after it arrives.
        Assert.True(removed >= 1);
    }

    [Fact]
    public void Walking_to_a_room_without_one_given_is_refused()
    {
        using var world = new ReceptionWorld();
        var unit = Unit(world, 0, Vector3.Zero);

        // The refusal comes from the switch itself, before any frame runs.
        var error = Assert.Throws<InvalidOperationException>(() => unit.SwitchToState(new UnitWalkToRoomState()));
        Assert.Contains("no room", error.Message);
    }

    [Fact]
    public void A_receptionist_stands_still_facing_the_guests_and_serves()
    {
        using var world = new ReceptionWorld();
        var unit = Unit(world, 0, Vector3.Zero);
        // The agent is turned on first so that finding it off shows the state did it.
        unit.View.NavigationAgent.Enabled = true;

        unit.SwitchToState(new UnitReceptionState());

        Assert.False(unit.View.NavigationAgent.Enabled);
        Assert.Equal("Reception", unit.View.Animator.CurrentState());
        Assert.Equal(180f, unit.View.Euler.Y, 3);
    }

    [Fact]
    public void Units_starting_the_same_animation_in_the_same_frame_are_out_of_step()
    {
        using var world = new ReceptionWorld();
        // Both units share look, place and frame, and no time runs between the switches, so
        // differing animation times can only come from how the state starts the animation.
        var first = Unit(world, 0, Vector3.Zero);
        var second = Unit(world, 0, Vector3.Zero);

        first.SwitchToState(new UnitIdleState());
        second.SwitchToState(new UnitIdleState());

        var times = (first.View.Animator.CurrentTime(), second.View.Animator.CurrentTime());
        Assert.InRange(times.Item1, 0f, 1f);
        Assert.InRange(times.Item2, 0f, 1f);
        Assert.NotEqual(times.Item1, times.Item2);
    }

    /// <summary>
    /// Takes a view of the given look from the world's customers and uses the look as the unit's
    /// index too. The position is set after the controller is built, so it holds whatever
    /// construction did to the view.
    /// </summary>
    private static UnitController Unit(ReceptionWorld world, int look, Vector3 at)
    {
        var view = world.ModuleView.Customers[look].Get<UnitView>()!;
        var unit = new UnitController(view, look, world.Level.Context);
        view.Position = at;
        return unit;
    }
}
