/*
 * Follows customers through the reception flow: they walk from the spawn point to a place in the
 * line, a desk position reserves a free room and counts down, and the first in line then leaves
 * for that room and pays its entrance fee onto the desk pile. The countdown runs only while the
 * player or a receptionist serves the position. Tests add their rooms before StartModule and then
 * let time pass with Run, since walking, serving and staying all take game time. Expected values
 * therefore depend on how many seconds have gone by.
 */
using System.Numerics;
using Bellhop.Game.Tests.Level.Reception;
using Bellhop.Game.Tests.Level.Room;
using Game.Level.Player.States;
using Game.Level.Units;
using Game.UI.Core;

namespace Bellhop.Game.Tests.Modules.ReceptionModule;

public sealed class ReceptionModuleTests
{
    /// <summary>
    /// The beds lie eight units to either side of the origin, so two guests go to clearly separate
    /// rooms.
    /// </summary>
    private static readonly Vector3 _bed1 = new(8f, 0f, 0f);
    private static readonly Vector3 _bed2 = new(-8f, 0f, 0f);

    [Fact]
    public void The_queue_holds_a_customer_on_every_place_and_without_a_free_room_nobody_moves_and_nothing_is_offered()
    {
        using var world = new ReceptionWorld(queuePlaces: 5);
        var module = world.StartModule();
        var desk = world.Level.Hub.Reception;

        Assert.NotNull(desk);
        Assert.Equal(5, module.Customers.Count);
        Assert.Equal<UnitController?>(module.Customers, desk.Line.PlaceUnitMap.Values);
        // No time has passed yet, so everyone is still at the spawn point, though each already has
        // a place in the line.
        Assert.All(module.Customers, customer => Assert.Equal(ReceptionWorld.SpawnPoint, customer.View.Position));
        Assert.All(module.Customers, customer => Assert.Equal("Walk", customer.View.Animator.CurrentState()));

        // Four seconds are enough for all five to arrive. On arrival the navigation agent is
        // switched off, so nothing goes on steering a customer who stands in line.
        world.Run(4f);
        var places = desk.Line.PlaceUnitMap;
        for (var i = 0; i < places.Count; i++)
        {
            var (place, customer) = places.GetAt(i);
            Assert.True(Vector3.Distance(place.Position, customer!.View.Position) <= 0.05f);
            Assert.False(customer.View.NavigationAgent.Enabled);
        }

        // With no room to reserve, the countdown must not even be loaded. A duration of zero, a
        // hidden bar and absence from the hub's items all show the position as idle.
        world.Run(3f);
        var position = desk.Items[0];
        Assert.Equal(0f, position.Model.Duration);
        Assert.False(world.View.Items[0].FillBar.Holder.ActiveSelf);
        Assert.DoesNotContain(position, world.Level.Hub.Items);
        Assert.Equal<UnitController?>(module.Customers, places.Values);
        Assert.Equal(5, module.Customers.Count);
    }

    [Fact]
    public void The_player_at_the_desk_serves_one_customer_per_second_while_a_room_is_free_and_each_pays_its_room_entrance_onto_the_desk_pile()
    {
        using var world = new ReceptionWorld(queuePlaces: 3);
        var hub = world.Level.Hub;
        var first = world.AddRoom(1, _bed1, entranceFee: 4, stay: 30f);
        var second = world.AddRoom(2, _bed2, entranceFee: 6, stay: 30f);
        var module = world.StartModule();
        var desk = hub.Reception;
        var position = desk.Items[0];
        world.Run(4f);

        // The room is taken when the countdown is loaded, before anyone is served. The duration
        // then stays at its full second because nobody is at the desk, and the position is offered
        // to the player through the hub's items.
        Assert.False(first.IsAvailable);
        Assert.True(second.IsAvailable);
        Assert.Equal((1f, 1f), (position.Model.Duration, position.Model.DurationNominal));
        Assert.True(world.View.Items[0].FillBar.Holder.ActiveSelf);
        Assert.Contains(position, hub.Items);

        var queued = desk.Line.PlaceUnitMap.Values.ToArray();
        var player = world.Rooms.Player;
        // The position is set before the switch to idle, and it is from idle that the player picks
        // up the desk item where it stands.
        player.View.Position = ReceptionWorld.DeskPosition(0);
        player.SwitchToState(new PlayerIdleState());
        Assert.Equal("PlayerReceptionState", player.View.CurrentState);

        // 0.9 of the one-second countdown has run, so nobody has been served or has paid. The next
        // 0.2 carries it past the end.
        world.Run(0.9f);
        Assert.Equal(0L, desk.Model.Cash);
        Assert.Equal(3, module.Customers.Count);

        world.Run(0.2f);
        Assert.Same(first, hub.CustomerRoomMap[queued[0]!]);
        Assert.Equal(1, queued[0]!.Area);
        var line = desk.Line.PlaceUnitMap.Values.ToArray();
        // The remaining two move up one place each, and a new customer, just spawned, takes the
        // freed last place.
        Assert.Equal([queued[1], queued[2]], line[..2]);
        var newcomer = Assert.Single(module.Customers, customer => !queued.Contains(customer));
        Assert.Same(newcomer, line[2]);
        Assert.True(Vector3.Distance(ReceptionWorld.SpawnPoint, newcomer.View.Position) < 1f);
        Assert.Equal(4L, desk.Model.Cash);
        Assert.Equal(4L, hub.Model.LoadPlaceCash("Hotel1Reception0"));
        // The fee lies on the desk pile, which is saved under the reception's own key. The hub's
        // cash stays at its starting 1000.
        Assert.Equal(1000L, hub.Model.Cash);
        // The next countdown has begun and has reserved the second room.
        Assert.False(second.IsAvailable);

        world.Run(1f);
        Assert.Same(second, hub.CustomerRoomMap[queued[1]!]);
        // The second guest's fee of 6 joins the first guest's 4.
        Assert.Equal(10L, desk.Model.Cash);

        // No room is left: the position stays idle and the player is offered nothing.
        world.Run(2f);
        Assert.Equal(10L, desk.Model.Cash);
        Assert.True(position.Model.Duration <= 0f);
        Assert.DoesNotContain(position, hub.Items);
        Assert.Equal(RoomStates.Occupied, RoomStates.Of(first, world.Rooms));
        Assert.Equal("Sleep", queued[0]!.View.Animator.CurrentState());
        // Three wait in line and two are in their rooms. Those in rooms still count as customers
        // of the module.
        Assert.Equal(5, module.Customers.Count);
    }

    [Fact]
    public void With_two_active_positions_and_one_free_room_only_the_first_position_reserves_it()
    {
        using var world = new ReceptionWorld(queuePlaces: 2, deskPositions: 2, lvls: [ReceptionWorld.Lvl(0, 0, 2)]);
        var room = world.AddRoom(1, _bed1);
        world.StartModule();
        var desk = world.Level.Hub.Reception;

        world.Run(0.5f);

        Assert.False(room.IsAvailable);
        // Half of the first position's one-second countdown has run. The second position is open
        // and staffed too, but it found no free room and stays at zero.
        Assert.InRange(desk.Items[0].Model.Duration, 0.4f, 0.6f);
        Assert.Equal(0f, desk.Items[1].Model.Duration);
    }

    /// <summary>
    /// Each row gives the receptionists of the level, the positions in the scene, then the
    /// positions open and staffed. With no receptionist one position still opens, for the player to
    /// serve. Two receptionists at a single position are cut back to one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 2, 1, 1)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(3, 3, 3, 3)]
    public void Desk_positions_open_and_are_staffed_by_the_level_cut_back_to_the_positions_there_are(
        int receptionists, int deskPositions, int itemsToShow, int staffed)
    {
        using var world = new ReceptionWorld(queuePlaces: 1, deskPositions: deskPositions, lvls: [ReceptionWorld.Lvl(0, 0, receptionists)]);
        world.AddRoom(1, _bed1);
        world.StartModule();
        var desk = world.Level.Hub.Reception;
        // Long enough for the countdown to be loaded and too short for it to end, so an unstaffed
        // position is still waiting when the last check looks at it.
        world.Run(0.1f);

        Assert.Equal((itemsToShow, staffed), (desk.Model.ItemsToShow, desk.Model.ReceptionistCount));
        var staff = Receptionists(world);
        Assert.Equal(staffed, staff.Count);
        for (var i = 0; i < staffed; i++)
        {
            Assert.Equal(ReceptionWorld.DeskPosition(i), staff[i].Position);
            Assert.Equal("Reception", staff[i].Animator.CurrentState());
        }

        // A staffed position is never offered to the player, a free one is while it waits to serve.
        Assert.Equal(staffed == 0, world.Level.Hub.Items.Contains(desk.Items[0]));
    }

    [Fact]
    public void An_upgrade_brings_a_receptionist_who_takes_the_position_from_the_player_and_serves_by_itself()
    {
        // The first level has no receptionist. The second costs 20 and brings one.
        using var world = new ReceptionWorld(queuePlaces: 2, lvls: [ReceptionWorld.Lvl(0, 0, 0), ReceptionWorld.Lvl(20, 0, 1)]);
        world.AddRoom(1, _bed1, entranceFee: 7);
        world.StartModule();
        var hub = world.Level.Hub;
        var desk = hub.Reception;
        world.Run(0.5f);
        Assert.Contains(desk.Items[0], hub.Items);
        Assert.Empty(Receptionists(world));

        // The player is signalled on the buy item twice with no time passing in between, and the
        // upgrade has to be complete after that.
        desk.ItemBuyUpdate.FirePlayerOnItem();
        desk.ItemBuyUpdate.FirePlayerOnItem();

        var receptionist = Assert.Single(Receptionists(world));
        Assert.Equal(ReceptionWorld.DeskPosition(0), receptionist.Position);
        Assert.DoesNotContain(desk.Items[0], hub.Items);
        // The player is not moved to the desk, so the fee of 7 can only come from the receptionist
        // finishing the one-second countdown.
        world.Run(1.1f);
        Assert.Equal(7L, desk.Model.Cash);
    }

    [Fact]
    public void A_customer_who_has_stayed_walks_out_and_goes_back_to_its_pool()
    {
        using var world = new ReceptionWorld(queuePlaces: 1, lvls: [ReceptionWorld.Lvl(0, 0, 1)]);
        world.AddRoom(1, _bed1, stay: 5f);
        var module = world.StartModule();
        var guest = module.Customers[0];
        // The view's index selects the pool the character came from, which is the pool it has to
        // return to.
        var pool = world.ModuleView.Customers[guest.View.Index];

        world.Run(8f);
        Assert.Contains(guest, world.Level.Hub.CustomerRoomMap.Keys);
        Assert.Equal(2, module.Customers.Count);
        // Taken as a baseline because the customer now waiting may come from the same pool. The
        // check below therefore expects one fewer instead of zero.
        var inUse = pool.CountInstances;

        world.Run(12f);
        Assert.DoesNotContain(guest, module.Customers);
        // Nobody makes up the room in this test, so the waiting customer is not served and no
        // newcomer takes its place.
        Assert.Single(module.Customers);
        Assert.False(guest.View.SceneObject.ActiveSelf);
        Assert.Equal(inUse - 1, pool.CountInstances);
        Assert.Empty(world.Level.Hub.CustomerRoomMap);
    }

    [Fact]
    public void A_character_back_from_its_pool_brings_its_controller_and_starts_each_visit_afresh()
    {
        using var world = new ReceptionWorld(queuePlaces: 1, lvls: [ReceptionWorld.Lvl(0, 0, 1)]);
        var room = world.AddRoom(1, _bed1, entranceFee: 4, stay: 1f);
        var module = world.StartModule();
        var hub = world.Level.Hub;
        // Remembers which controller came with each view, so that a returning character can be
        // recognised by its view.
        var controllers = new Dictionary<UnitView, UnitController>();
        var present = new HashSet<UnitController>(module.Customers);
        var visits = present.Count;
        var comebacks = 0;
        foreach (var customer in present) controllers.Add(customer.View, customer);

        // Ends after three comebacks. The cap of 36,000 frames keeps a failing run from looping
        // forever and lets the check after the loop report the counts.
        for (var frame = 0; frame < 60 * 600 && comebacks < 3; frame++)
        {
            world.Run(ReceptionWorld.FrameSeconds);
            // The room is made up as soon as its guest has left, as the player's cleaning does.
            foreach (var item in room.Items)
            {
                if (!hub.Items.Contains(item)) continue;
                hub.RemoveItem(item);
                item.Model.Duration = 0f;
                item.FireItemFinished();
            }

            foreach (var customer in module.Customers)
            {
                // The set holds the customers of the frame before, so the checks below run only in
                // the frame a visit begins, while the customer is still close to the spawn point.
                if (present.Contains(customer)) continue;
                visits++;
                if (controllers.TryGetValue(customer.View, out var earlier))
                {
                    Assert.Same(earlier, customer);
                    comebacks++;
                }
                else
                {
                    controllers.Add(customer.View, customer);
                }

                // Nothing of the last guest's visit: no area, no room, upright, walking in from the street.
                Assert.Equal(0, customer.Area);
                Assert.DoesNotContain(customer, hub.CustomerRoomMap.Keys);
                Assert.Equal(Vector3.Zero, customer.View.LocalTransform.LocalPosition);
                Assert.Equal("Walk", customer.View.Animator.CurrentState());
                Assert.True(Vector3.Distance(ReceptionWorld.SpawnPoint, customer.View.Position) < 1f);
            }

            // Refreshed after each frame, so a character that left earlier counts as new when it
            // returns.
            present.Clear();
            present.UnionWith(module.Customers);
        }

        Assert.True(comebacks == 3, $"{visits} visits, {controllers.Count} characters, {comebacks} comebacks");
        // Every guest served so far paid its entrance, those who came back as much as the first ones.
        var waiting = hub.Reception.Line.PlaceUnitMap.Values.Count(unit => unit is not null);
        // Visits include the customers still in line, who have not paid yet. With 10 visits and
        // one waiting, nine fees of 4 make 36.
        Assert.Equal(4L * (visits - waiting), hub.Reception.Model.Cash);
    }

    [Fact]
    public void A_countdown_that_ends_with_nobody_queued_gives_the_room_back_instead_of_losing_it()
    {
        // With no queue places there are no customers, yet the receptionist still serves the
        // position while a room is free.
        using var world = new ReceptionWorld(queuePlaces: 0, lvls: [ReceptionWorld.Lvl(0, 0, 1)]);
        var room = world.AddRoom(1, _bed1);
        var module = world.StartModule();
        var position = world.Level.Hub.Reception.Items[0];

        // Time for two full countdowns and about half of a third.
        world.Run(2.5f);

        Assert.Empty(module.Customers);
        Assert.Equal(0L, world.Level.Hub.Reception.Model.Cash);
        // The room is taken again by the countdown now running. Had it been lost at the end of the
        // first one, no room would be free and the duration would stand at zero.
        Assert.False(room.IsAvailable);
        Assert.InRange(position.Model.Duration, 0.01f, 1f);
    }

    [Fact]
    public void Disposing_the_module_returns_every_character_and_stops_the_flow()
    {
        using var world = new ReceptionWorld(queuePlaces: 3, lvls: [ReceptionWorld.Lvl(0, 0, 1), ReceptionWorld.Lvl(10, 0, 1)]);
        world.AddRoom(1, _bed1);
        var module = world.StartModule();
        var hub = world.Level.Hub;
        // Stops halfway through a countdown with a room reserved, so that Dispose has work in
        // progress to cut off.
        world.Run(0.5f);
        Assert.Contains(hub.Reception.ItemBuyUpdate, hub.Items);

        module.Dispose();

        Assert.Empty(module.Customers);
        Assert.All(world.ModuleView.Customers, pool => Assert.Equal(0, pool.CountInstances));
        Assert.Equal(0, world.ModuleView.Receptionist.CountInstances);
        Assert.DoesNotContain(hub.Reception.ItemBuyUpdate, hub.Items);
        // Longer than the rest of the countdown, so a flow that was still running would have put a
        // fee on the desk.
        world.Run(2f);
        Assert.Equal(0L, hub.Reception.Model.Cash);
    }

    private static List<UnitView> Receptionists(ReceptionWorld world) => InUse(world.ModuleView.Receptionist);

    /// <summary>
    /// Counts the active children of the pool's content as in use, since a returned character stays
    /// there switched off. The list follows child order, which the staffing test relies on when it
    /// matches each receptionist to the desk position of the same index.
    /// </summary>
    private static List<UnitView> InUse(ComponentPoolFactory pool)
    {
        var units = new List<UnitView>();
        for (var i = 0; i < pool.Content.ChildCount; i++)
        {
            var child = pool.Content.GetChild(i).SceneObject;
            if (child.ActiveSelf) units.Add(child.GetComponent<UnitView>()!);
        }

        return units;
    }
}
