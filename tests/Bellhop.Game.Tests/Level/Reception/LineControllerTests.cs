/*
 * Checks how a queue assigns places, finds its head and moves up. The state under test is
 * PlaceUnitMap, which pairs each route point with a unit or null. Tests write units straight into
 * it instead of sending customers through the reception, and only the moving test lets frames run,
 * to see the units walk to their new places.
 */
using System.Numerics;
using Game.Level;
using Game.Level.Entity.Toilet;
using Game.Level.Units;
using Game.Level.Units.States;

namespace Bellhop.Game.Tests.Level.Reception;

public sealed class LineControllerTests
{
    [Fact]
    public void A_line_has_a_free_place_per_route_point_and_gives_the_first_free_one()
    {
        using var world = new ReceptionWorld(queuePlaces: 3);
        var line = new LineController(world.View.Line);
        var places = world.View.Line.Points;

        // The keys have to come out in route order, since both the first free place and the head
        // of the queue depend on it.
        Assert.Equal(places, line.PlaceUnitMap.Keys);
        Assert.All(line.PlaceUnitMap.Values, Assert.Null);
        Assert.Same(places[0], line.GetAvailablePlace());

        // Filling places 0 and 2 leaves a gap at 1, which must be found before the equally free
        // end of a longer line would be; once 1 is taken too, the answer is null.
        line.PlaceUnitMap[places[0]] = Unit(world);
        line.PlaceUnitMap[places[2]] = Unit(world);
        Assert.Same(places[1], line.GetAvailablePlace());

        line.PlaceUnitMap[places[1]] = Unit(world);
        Assert.Null(line.GetAvailablePlace());
    }

    [Fact]
    public void The_first_customer_is_the_one_on_the_first_place_and_none_while_that_place_is_free()
    {
        using var world = new ReceptionWorld(queuePlaces: 3);
        var line = new LineController(world.View.Line);
        var places = world.View.Line.Points;
        line.PlaceUnitMap[places[1]] = Unit(world);
        line.PlaceUnitMap[places[2]] = Unit(world);

        // Units waiting on places 1 and 2 do not count as first: the head is whoever stands on
        // place 0, not the nearest one waiting.
        Assert.Null(line.GetFirstCustomer());

        var first = Unit(world);
        line.PlaceUnitMap[places[0]] = first;
        Assert.Same(first, line.GetFirstCustomer());
        // A route without points has no first place, and the answer is null instead of an
        // exception.
        Assert.Null(new LineController(new RouteView()).GetFirstCustomer());
    }

    [Fact]
    public void Moving_up_shifts_every_customer_one_place_forward_walking_there_and_frees_the_last_place()
    {
        using var world = new ReceptionWorld(queuePlaces: 4);
        var line = new LineController(world.View.Line);
        var places = world.View.Line.Points;
        var second = Unit(world);
        var fourth = Unit(world);
        // The unit on place 0 is the one being served, so it drops out of the map when the line
        // moves. Place 2 stays empty to show that gaps move up as well.
        line.PlaceUnitMap[places[0]] = Unit(world);
        line.PlaceUnitMap[places[1]] = second;
        line.PlaceUnitMap[places[3]] = fourth;

        line.RearrangeCustomersLine();

        // The map changes at once, before anyone walks: 1 goes to 0, the gap at 2 goes to 1, 3
        // goes to 2, and place 3 becomes free.
        Assert.Equal([second, null, fourth, null], line.PlaceUnitMap.Values);
        // Both units start at z = 6.5. The second walks 4.5 units to z = 2 and the fourth 1.5
        // units to z = 5, so two seconds have to cover the longer way.
        world.Run(2f);
        Assert.True(Vector3.Distance(ReceptionWorld.QueuePlace(0), second.View.Position) <= 0.05f);
        Assert.True(Vector3.Distance(ReceptionWorld.QueuePlace(2), fourth.View.Position) <= 0.05f);
        Assert.Equal("Idle", second.View.Animator.CurrentState());
    }

    // Customers of the men's look, idle at the spawn point.
    private static UnitController Unit(ReceptionWorld world)
    {
        var view = world.ModuleView.Customers[0].Get<UnitView>()!;
        // Queue place 3 is at z = 2 + 1.5 * 3 = 6.5, the same start for every unit whatever place
        // the test then gives it in the map.
        view.Position = ReceptionWorld.QueuePlace(3);
        var unit = new UnitController(view, 0, world.Level.Context);
        unit.SwitchToState(new UnitIdleState());
        return unit;
    }
}
