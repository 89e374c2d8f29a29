/*
 * Follows a bought room through its cycle of available, occupied, used and available again, and
 * across style changes, reloads and disposal. The tests write the purchase and use flags into the
 * hub first, then start the room, which picks its state from them. World ticks run the stay, and
 * the Clean helper takes the place of a player working at a spot. RoomStates, BedsMade and Meshes
 * turn the outcome into values that can be compared.
 */
using Bellhop.Engine.Storage;
using Game.Level.Entity.Item;
using Game.Level.Entity.Room;
using Game.Level.Entity.Room.States;

namespace Bellhop.Game.Tests.Level.Room;

public sealed class RoomCycleTests
{
    [Fact]
    public void A_guest_darkens_the_room_for_the_stay_then_pays_the_stay_fee_onto_the_pile_and_leaves_the_beds_messy()
    {
        using var world = new RoomWorld();
        var hub = world.Level.Hub;
        hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        // Starting with 7 on the pile shows that the fee is added to the old amount and does not
        // replace it.
        hub.Model.SavePlaceCash("Hotel1Room1", 7);
        // Stay 1 s, cleaning 2 s per spot and fee 20: different numbers, so a mix-up between them
        // would show in the asserts.
        var parts = world.BuildRoom(RoomWorld.Config(stay: 1f, lvls: [RoomWorld.Lvl(0, 0, cleaning: 2f, stayFee: 20)]), spots: 2);
        var room = world.StartRoom(parts);
        Assert.Equal(7, room.Model.Cash);

        // A guest's two steps in their real order: the reservation blocks the room while he walks,
        // and only his arrival starts the stay.
        room.IsAvailable = false; // reserved by the reception
        room.SwitchToState(new RoomOccupiedState()); // the guest has arrived
        Assert.Equal(RoomStates.Occupied, RoomStates.Of(room, world));
        Assert.Equal([true, true], parts.BedsMade());

        // 0.6 of the 1 second is used up, so nothing is paid yet.
        world.Tick(0.6f);
        Assert.Equal(RoomStates.Occupied, RoomStates.Of(room, world));
        Assert.Equal(7, room.Model.Cash);

        // 0.6 + 0.5 = 1.1 passes the stay of 1, and the pile becomes 7 + 20 = 27, in the model as
        // well as in the store.
        world.Tick(0.5f);
        Assert.Equal(27, room.Model.Cash);
        Assert.Equal(27, hub.Model.LoadPlaceCash("Hotel1Room1"));
        Assert.Equal(RoomStates.Used, RoomStates.Of(room, world));
        Assert.True(hub.Model.LoadPlaceIsUsed("Hotel1Room1"));
        Assert.Equal([false, false], parts.BedsMade());
        // Each spot gets the full cleaning time as both what is left and the nominal, so its bar
        // starts full.
        Assert.All(room.Items, item => Assert.Equal((2f, 2f, ItemType.Clean, 1), (item.Model.Duration, item.Model.DurationNominal, item.Type, item.Area)));
        Assert.All(room.Items, item => Assert.True(item.View.FillBar.Holder.ActiveSelf));

        // Ticks after the stay pay nothing more.
        world.Tick(5f);
        Assert.Equal(27, room.Model.Cash);
    }

    /// <summary>
    /// Three orders in which each spot comes last once, so the room cannot be relying on a certain
    /// spot or on the order of the list.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void A_used_room_is_available_again_only_once_its_last_cleaning_spot_is_done_in_any_order(int first, int second, int third)
    {
        using var world = new RoomWorld();
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        // The saved flag makes the room start as used, without a guest having to stay first.
        world.Level.Hub.Model.SavePlaceIsUsed("Hotel1Room1", 1);
        var parts = world.BuildRoom(RoomWorld.Config(), spots: 3);
        var room = world.StartRoom(parts);
        Assert.Equal(RoomStates.Used, RoomStates.Of(room, world));
        Assert.False(room.IsAvailable);

        Clean(world, room, first);
        Clean(world, room, second);
        Assert.Equal(RoomStates.Used, RoomStates.Of(room, world));
        var made = parts.BedsMade();
        // Beds are matched to spots by index: after two of three cleanings just the third is still
        // unmade.
        Assert.True(made[first] && made[second] && !made[third]);

        Clean(world, room, third);
        Assert.Equal(RoomStates.Available, RoomStates.Of(room, world));
        Assert.Equal([true, true, true], parts.BedsMade());
        Assert.False(world.Level.Hub.Model.LoadPlaceIsUsed("Hotel1Room1"));
        // The hub finds only listed rooms, so the room is added before the search; being found
        // shows it can be let again.
        world.Level.Hub.Rooms.Add(room);
        Assert.Same(room, world.Level.Hub.FindAvailableRoom());
    }

    [Fact]
    public void A_style_change_while_used_keeps_the_dirty_beds_dirty_in_the_new_style()
    {
        using var world = new RoomWorld();
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        world.Level.Hub.Model.SavePlaceIsUsed("Hotel1Room1", 1);
        var parts = world.BuildRoom(RoomWorld.Config(), spots: 2);
        var room = world.StartRoom(parts);
        // One clean and one dirty spot in a room that is still used: the style change has to treat
        // the two differently.
        Clean(world, room, 0);

        room.Model.VisualIndex = 1;
        // Setting VisualIndex alone informs nobody; SetChanged makes the room redraw.
        room.Model.SetChanged();

        Assert.Equal([1], Meshes.Shown(parts.View.InsideWalls));
        // Spot 0 shows its made bed and spot 1 its dirty one, both with mesh 1 of the new style.
        // The empty list proves that the redraw did not also show a made bed on spot 1.
        Assert.Equal([1], Meshes.Shown(room.Items[0].View.Available));
        Assert.Equal([1], Meshes.Shown(room.Items[1].View.Used));
        Assert.Equal([], Meshes.Shown(room.Items[1].View.Available));
    }

    [Fact]
    public void A_style_change_while_available_shows_the_new_style_on_the_interior_and_the_beds()
    {
        using var world = new RoomWorld();
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        var parts = world.BuildRoom(RoomWorld.Config(), spots: 2);
        var room = world.StartRoom(parts);

        room.Model.VisualIndex = 1;
        room.Model.SetChanged();

        Assert.Equal([1], Meshes.Shown(parts.View.InsideWalls));
        Assert.All(room.Items, item => Assert.Equal([1], Meshes.Shown(item.View.Available)));
    }

    [Theory]
    [InlineData("used", RoomStates.Used)]
    [InlineData("occupied", RoomStates.Available)]
    [InlineData("reserved", RoomStates.Available)]
    [InlineData("half cleaned", RoomStates.Used)]
    public void After_a_reload_a_used_room_is_all_dirty_again_and_a_guest_is_gone(string before, string after)
    {
        // The one object both worlds share. Everything else is built anew, so what the second room
        // knows can only come from this store.
        var preferences = new MemoryPreferences();
        // The first world ends with this block, before the second is created, so the ambient world
        // is handed back in order.
        using (var world = new RoomWorld(level: new LevelWorld(preferences: preferences)))
        {
            world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
            var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(), spots: 2));
            switch (before)
            {
                case "used":
                    room.SwitchToState(new RoomUsedState());
                    break;
                case "occupied":
                    // A stay cut short by the reload is not saved: the room comes back available,
                    // with no guest and no cleaning due.
                    room.SwitchToState(new RoomOccupiedState());
                    break;
                case "reserved":
                    room.IsAvailable = false;
                    break;
                case "half cleaned":
                    room.SwitchToState(new RoomUsedState());
                    // The store keeps one used flag for the room and nothing per spot, so this
                    // cleaning is lost and both spots need work again.
                    Clean(world, room, 0);
                    break;
            }

            // The room is disposed before its world, while the hub and timer it is attached to
            // still exist.
            room.Dispose();
        }

        using var reloaded = new RoomWorld(level: new LevelWorld(preferences: preferences));
        var again = reloaded.StartRoom(reloaded.BuildRoom(RoomWorld.Config(), spots: 2));

        Assert.Equal(after, RoomStates.Of(again, reloaded));
        if (after == RoomStates.Used) Assert.All(again.Items, item => Assert.True(item.Model.Duration > 0f));
    }

    [Fact]
    public void A_disposed_room_no_longer_counts_down_a_stay()
    {
        using var world = new RoomWorld();
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(stay: 1f)));
        room.SwitchToState(new RoomOccupiedState());

        room.Dispose();
        // Twice the stay of 1 second, so a countdown still attached to the timer would have ended
        // and paid by now.
        world.Tick(2f);

        Assert.Equal(0, room.Model.Cash);
    }

    /// <summary>What the player's cleaning state does on a spot: counts it down to nothing and reports it finished.</summary>
    private static void Clean(RoomWorld world, RoomController room, int index)
    {
        var item = room.Items[index];
        // The spot leaves the hub and its duration drops to 0 before the finish is reported,
        // because the room reacts to that report at once and checks what work is left.
        world.Level.Hub.RemoveItem(item);
        item.Model.Duration = 0f;
        item.FireItemFinished();
    }
}
