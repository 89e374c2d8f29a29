/*
 * Plays out the paper cycle of toilet cabins and soda machines in a headless game: visits use up a
 * cabin's stock, the empty cabin closes and is listed in the hub's items, and a delivered item
 * resets its count and takes it off the list. Each test writes its save through SupplySave before
 * running the game, then waits on conditions with RunUntil and compares live objects with what was
 * saved. The player is moved by PlayerWalker, while guests and loaders act by themselves. Helpers
 * at the end find guests and rolls in the scene by pose, position and destination.
 */
using System.Numerics;
using Game.Domain;
using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Level.Units;
using Game.Modules.ReceptionModule;
using Game.Modules.UtilityModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Hotel 1 from a saved game with its first toilet bought: guests use the cabins after their night, queue, or walk
/// out; a cabin out of paper closes and is refilled by the player or a loader.
/// </summary>
public sealed class ToiletScenarioTests
{
    /// <summary>
    /// Follows four guests through one toilet in order: two take cabins, one queues, one leaves.
    /// The later steps depend on who went where, so the guests are held in variables as soon as
    /// they are recognised.
    /// </summary>
    [Fact]
    public void Guests_use_free_cabins_queue_behind_busy_ones_walk_out_past_a_full_line_and_a_refilled_cabin_opens_again()
    {
        using var game = new GameFixture(resources: SupplySave.ShortToiletQueue());
        SupplySave.Write(game, SupplySave.Toilet);
        // Three visits are already counted, so the first guest's visit makes four, which empties
        // the cabin under this configuration. The second cabin has no count set here and stays
        // open for the queued guest.
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 3);
        var walker = new PlayerWalker(game);
        game.RunSeconds(1);
        var hub = game.Hub;
        var toilet = hub.FindToilet(1)!;
        var (cabin0, cabin1) = (toilet.CabinesMap.GetAt(0).Key, toilet.CabinesMap.GetAt(1).Key);
        var place = toilet.Line.PlaceUnitMap.GetAt(0).Key;
        var walkedOut = new List<UnitView>();

        // Four guests sleep in the four rooms and come out close together: two cabins, one queue place, one walks out.
        game.RunUntil(() => SittingIn(game, cabin0) is not null, 40, "a guest to sit in the first cabin");
        var guest = SittingIn(game, cabin0)!;
        // Only the cabin's position is flattened to the ground; the guest's is not, so this also
        // checks that the guest sits within 0.05 of height zero.
        Assert.True(Vector3.Distance(Ground(cabin0.View.CustomerPosition), guest.Position) <= 0.05f);
        Assert.Equal(Vector3.Zero, cabin0.View.Door!.LocalEulerAngles);
        // The map holds true for a cabin a guest may take. It is false here because the cabin is
        // occupied, and stays false further down because the paper has run out.
        Assert.False(toilet.CabinesMap[cabin0]);
        game.RunUntil(() => SittingIn(game, cabin1) is not null && toilet.Line.PlaceUnitMap[place] is not null, 5,
            "the second cabin taken and a guest queueing");
        // Kept now because the place is emptied when this guest moves on, and the later check must
        // recognise the same guest in the second cabin.
        var queued = toilet.Line.PlaceUnitMap[place]!.View;
        // The condition also fills walkedOut as it is evaluated, so the two checks below look at
        // the guests noted up to the moment it first came true.
        game.RunUntil(() => Leaving(game, walkedOut), 5, "the fourth guest to walk out past the full line");
        Assert.DoesNotContain(queued, walkedOut);
        Assert.DoesNotContain(guest, walkedOut);

        // The visit lasts the toilet's stay; its fee lands on the toilet's pile and the cabin's last visit closes it.
        var visit = game.RunUntil(() => toilet.Model.Cash > 0, toilet.Model.StayDuration + 1, "the first visit to end");
        // The guest sat down before this wait began, so only the rest of the stay is measured:
        // anything from zero up to the full duration.
        Assert.InRange(visit, 0, toilet.Model.StayDuration);
        Assert.Equal(toilet.Model.StayFee, toilet.Model.Cash);
        Assert.Equal(toilet.Model.StayFee, hub.Model.LoadPlaceCash(toilet.Model.ID));
        Assert.Equal(4, game.Preferences.GetInt(GameModel.kVisitsCount + SupplySave.Cabin0));
        Assert.False(cabin0.IsAvailable);
        Assert.False(toilet.CabinesMap[cabin0]);
        // Being listed in the hub's items is what marks the cabin as waiting for a delivery; it
        // leaves the list again once the roll arrives.
        Assert.Contains(cabin0, hub.Items);
        Assert.Contains(cabin0.View.Used.Meshes, mesh => mesh.ActiveInHierarchy);
        Assert.True(cabin0.View.FillBar.Holder.ActiveInHierarchy);
        // With the guest gone, the door must still be at the angle it had during the visit, so a
        // closed cabin does not swing open.
        game.RunSeconds(2.1);
        Assert.Equal(Vector3.Zero, cabin0.View.Door!.LocalEulerAngles);

        // The queued guest takes the second cabin once that one frees, not the closed one.
        game.RunUntil(() => SittingIn(game, cabin1) == queued, 10, "the queued guest in the second cabin");
        Assert.Null(toilet.Line.PlaceUnitMap[place]);

        // The player fetches a roll from the supply point and hands it in; the cabin opens again.
        var take = hub.Utility.ItemsMap[InventoryType.ToiletPaper];
        walker.WalkTo(take.Position);
        game.RunUntil(() => hub.Player.Model.Inventories.Count == 1, 1, "a roll in the player's hands");
        // The save is read back straight after the pick-up, so a restart at this moment would keep
        // the roll.
        Assert.Equal([InventoryType.ToiletPaper], game.LoadModel().InventoryTypes);
        walker.WalkTo(cabin0.Transform.Position);
        game.RunUntil(() => cabin0.IsAvailable, 1, "the roll to reach the cabin");
        Assert.Empty(hub.Player.Model.Inventories);
        Assert.Empty(game.LoadModel().InventoryTypes);
        Assert.Equal(0, game.Preferences.GetInt(GameModel.kVisitsCount + SupplySave.Cabin0));
        Assert.True(toilet.CabinesMap[cabin0]);
        Assert.DoesNotContain(cabin0, hub.Items);
        Assert.Contains(cabin0.View.Available.Meshes, mesh => mesh.ActiveInHierarchy);
        Assert.False(cabin0.View.FillBar.Holder.ActiveInHierarchy);

        // The toilet's pile is collected like any other.
        var cash = hub.Model.Cash;
        // The pile is read rather than taken as one fee, since the second cabin's first guest has
        // left as well by now. Both amounts are noted before the walk, because collecting changes
        // them.
        var fees = toilet.Model.Cash;
        walker.WalkTo(toilet.ItemCashPile.Transform.Position, within: 0.5f);
        game.RunSeconds(0.5);
        Assert.Equal(0, toilet.Model.Cash);
        Assert.Equal(cash + fees, hub.Model.Cash);
    }

    [Fact]
    public void A_loader_brings_rolls_to_closed_cabins_by_itself()
    {
        using var game = new GameFixture(resources: SupplySave.OneVisitPerRoll());
        SupplySave.Write(game, SupplySave.Toilet, SupplySave.Loader);
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 1);
        // A tenth of a second is enough for the hotel to start but too short for the loader's
        // trip, so the cabin can still be seen closed.
        game.RunSeconds(0.1);
        var hub = game.Hub;
        var cabin0 = hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        Assert.False(cabin0.IsAvailable);

        // Closed at the start: the loader walks to the store room, a roll flies into its hands, it walks to the cabin.
        game.RunUntil(() => cabin0.IsAvailable, 40, "the loader's first delivery");
        // A count of zero shows the roll restocked the cabin, and the player's empty hands below
        // show that the roll took no detour through the player.
        Assert.Equal(0, game.Preferences.GetInt(GameModel.kVisitsCount + SupplySave.Cabin0));
        Assert.DoesNotContain(cabin0, hub.Items);
        Assert.Empty(hub.Player.Model.Inventories);

        // Guests close the cabins again after each visit, and the loader keeps them stocked.
        game.RunUntil(() => !cabin0.IsAvailable, 60, "a guest to use the refilled cabin");
        game.RunUntil(() => cabin0.IsAvailable, 40, "the loader's second delivery");
        Assert.Empty(game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void A_cabin_the_player_refilled_sends_no_loader_until_it_runs_out_again_and_then_registers_once()
    {
        using var game = new GameFixture(resources: SupplySave.OneVisitPerRoll());
        SupplySave.Write(game, SupplySave.Toilet);
        // Overrides the three receptionists that Write saved, so it must come after Write. With
        // none at the desk, guests move only when the player serves, and the test decides when the
        // cabin is next used.
        game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 1);
        var walker = new PlayerWalker(game);
        game.RunSeconds(1);
        var hub = game.Hub;
        var cabin0 = hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        var registered = 0;
        // Subscribed after the first second, so the cabin's listing at the start is not counted.
        // The one expected event is its next closing, after the player's refill.
        hub.ITEM_ADDED += item => registered += item == cabin0 ? 1 : 0;

        walker.WalkTo(hub.Utility.ItemsMap[InventoryType.ToiletPaper].Position);
        game.RunUntil(() => hub.Player.Model.Inventories.Count == 1, 1, "a roll in the player's hands");
        walker.WalkTo(cabin0.Transform.Position);
        game.RunUntil(() => cabin0.IsAvailable, 1, "the roll to reach the cabin");
        Assert.DoesNotContain(cabin0, hub.Items);

        // A loader hired now finds nothing to deliver and stays at its post.
        var loader = game.LevelView.GetComponent<UtilityModuleView>()!.LoaderViews[0];
        walker.WalkTo(loader.ItemBuyUpdateView.Position);
        game.RunUntil(() => loader.HudView.Model!.IsPurchased, 5, "the loader to be hired");
        // The position is taken once the loader is hired and compared five seconds later; a loader
        // that still saw the refilled cabin as waiting would have set off by then.
        var post = loader.UnitView.Position;
        game.RunSeconds(5);
        Assert.True(Vector3.Distance(post, loader.UnitView.Position) < 0.01f, "the loader set off with nothing to deliver");

        // The player serves one guest; its visit closes the cabin, which registers anew, and the loader refills it.
        var desk = hub.Reception;
        walker.WalkTo(desk.Items[0].Transform.Position);
        game.RunUntil(() => desk.Model.Cash > 0, 3, "a guest to be served");
        game.RunUntil(() => !cabin0.IsAvailable, 40, "the guest to use the cabin");
        Assert.Equal(1, registered);
        game.RunUntil(() => cabin0.IsAvailable, 40, "the loader's delivery");
        // Checked again after the delivery, since refilling must take the cabin off the list
        // without listing it a second time.
        Assert.Equal(1, registered);
        Assert.Empty(hub.Player.Model.Inventories);
    }

    [Fact]
    public void The_carried_stack_is_saved_and_rebuilt_above_the_player_when_the_game_starts_again()
    {
        var store = new Bellhop.Engine.Storage.MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            SupplySave.Write(game);
            // Carry loads the saved model, adds to it and saves it, so it follows Write. The first
            // kind given is the bottom of the stack.
            SupplySave.Carry(game, InventoryType.ToiletPaper, InventoryType.SodaCan);
            game.RunSeconds(1);
            var player = game.Hub.Player;
            Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan], player.Model.Inventories.Select(item => item.Type));
            new PlayerWalker(game).WalkTo(game.Hub.Utility.ItemsMap[InventoryType.ToiletPaper].Position);
            // The new roll goes on top of the can, so the second game must rebuild roll, can, roll
            // in that order.
            game.RunUntil(() => player.Model.Inventories.Count == 3, 1, "a third item");
        }

        using var again = new GameFixture(store);
        again.RunSeconds(1);
        var carried = again.Hub.Player;
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan, InventoryType.ToiletPaper], carried.Model.Inventories.Select(item => item.Type));
        for (var i = 0; i < carried.Model.Inventories.Count; i++)
            Assert.True(Vector3.Distance(carried.GetInventoryPosition(i), carried.Model.Inventories[i].View.Position) < 0.01f, $"item {i} is not on its slot");
    }

    [Fact]
    public void A_loader_that_finds_its_cabin_refilled_keeps_the_roll_and_takes_it_straight_to_the_next_empty_cabin()
    {
        using var game = new GameFixture(resources: SupplySave.OneVisitPerRoll());
        SupplySave.Write(game, SupplySave.Toilet, SupplySave.Loader);
        game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 1);
        // This roll is for the player, who can then refill the cabin without a trip to the store
        // room and arrive ahead of the loader.
        SupplySave.Carry(game, InventoryType.ToiletPaper);
        var walker = new PlayerWalker(game);
        game.RunSeconds(0.1);
        var hub = game.Hub;
        var cabin0 = hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        var loader = game.LevelView.GetComponent<UtilityModuleView>()!.LoaderViews[0].UnitView;
        var agent = loader.NavigationAgent;

        // The loader fetches a roll and sets off for the cabin; the player, already carrying one, gets there first.
        game.RunUntil(() => Vector3.Distance(agent.Destination, cabin0.Transform.Position) < 0.01f, 20, "the loader to be on its way to the cabin");
        walker.WalkTo(cabin0.Transform.Position);
        game.RunUntil(() => cabin0.IsAvailable, 1, "the player's roll to reach the cabin");
        game.RunUntil(() => Vector3.Distance(loader.Position, cabin0.Transform.Position) < 0.1f, 20, "the loader to reach the cabin");
        game.RunFrames(2);
        // The player's roll went into the cabin, so the single one left in the scene must be the
        // loader's; the distance check below ties it to the loader's hands.
        var roll = Assert.Single(Rolls(game));
        Assert.True(Vector3.Distance(loader.InventoryHolder.Position, roll.Position) < 0.5f, "the loader no longer holds its roll");

        // It keeps the roll; when the cabin runs out again it walks straight there, with no trip to the store room.
        walker.WalkTo(hub.Reception.Items[0].Transform.Position);
        game.RunUntil(() => hub.Reception.Model.Cash > 0, 3, "a guest to be served");
        game.RunUntil(() => !cabin0.IsAvailable, 40, "the guest to use the cabin");
        // One frame lets the loader notice the closed cabin. Its destination is checked at once,
        // because a detour to the store room would show here and be hidden by the time of the
        // delivery.
        game.RunFrames(1);
        Assert.True(Vector3.Distance(agent.Destination, cabin0.Transform.Position) < 0.01f, "the loader did not go straight to the cabin");
        game.RunUntil(() => cabin0.IsAvailable, 30, "the loader's delivery");
        game.RunSeconds(0.5);
        Assert.Empty(Rolls(game));
    }

    [Fact]
    public void At_a_soda_machine_the_player_hands_over_its_can_and_the_rolls_above_close_up()
    {
        using var game = new GameFixture();
        SupplySave.Write(game, SupplySave.Machine);
        SupplySave.Visits(game.Preferences, SupplySave.Machine + "DropInventory0", 4);
        SupplySave.Carry(game, InventoryType.ToiletPaper, InventoryType.SodaCan, InventoryType.ToiletPaper);
        game.RunSeconds(1);
        var hub = game.Hub;
        var player = hub.Player;
        // Soda machines are kept among the hub's toilets, so the machine is picked by its id and
        // its only slot is read like a cabin.
        var slot = hub.Toilets.Single(toilet => toilet.Model.ID == SupplySave.Machine).CabinesMap.GetAt(0).Key;
        Assert.False(slot.IsAvailable);

        // Each carried item rests on its own slot, 0.6 above the one below.
        var stack = player.Model.Inventories;
        for (var i = 0; i < stack.Count; i++)
        {
            Assert.True(Vector3.Distance(player.GetInventoryPosition(i), stack[i].View.Position) < 0.01f, $"item {i} is not on its slot");
            // The height is checked against the holder as well as the item: slot 0 is at the
            // holder, slot 1 is 0.6 above it and slot 2 is 1.2 above it.
            Assert.Equal(player.InventoryHolder.Position.Y + i * 0.6f, player.GetInventoryPosition(i).Y, 4);
        }

        new PlayerWalker(game).WalkTo(slot.Transform.Position);
        game.RunUntil(() => slot.IsAvailable, 1, "the can to reach the machine");
        // The can leaves from the middle of the stack, not the top, so the machine takes the kind
        // it needs wherever that lies.
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.ToiletPaper], stack.Select(item => item.Type));
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.ToiletPaper], game.LoadModel().InventoryTypes);
        // The upper roll is now second instead of third, and three frames are given for it to come
        // down from 1.2 to 0.6 above the holder.
        game.RunFrames(3);
        for (var i = 0; i < stack.Count; i++) Assert.True(Vector3.Distance(player.GetInventoryPosition(i), stack[i].View.Position) < 0.01f, $"item {i} did not close up");

        // The bin takes the top one.
        new PlayerWalker(game).WalkTo(hub.Utility.ItemsMap[InventoryType.None].Position);
        game.RunUntil(() => stack.Count == 1, 1, "the top roll to be thrown away");
        Assert.Equal([InventoryType.ToiletPaper], game.LoadModel().InventoryTypes);
    }

    /// <summary>
    /// The unknown kind 7 is tried at the bottom, alone and on top, so dropping it must neither
    /// lose nor reorder the others: 7, 1 becomes 1, and 1, 1, 1, 7 becomes 1, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 1 }, new[] { 1 })]
    [InlineData(new[] { 7 }, new int[0])]
    [InlineData(new[] { 1, 1, 1, 7 }, new[] { 1, 1, 1 })]
    public void A_saved_stack_with_a_kind_the_hotel_cannot_make_starts_without_it_and_drops_it_from_the_save(int[] saved, int[] kept)
    {
        using var game = new GameFixture();
        SupplySave.Write(game);
        SupplySave.Carry(game, saved.Select(kind => (InventoryType)kind).ToArray());
        game.RunSeconds(1);

        var player = game.Hub.Player;
        Assert.Equal(kept, player.Model.Inventories.Select(item => (int)item.Type));
        Assert.Equal(kept, game.LoadModel().InventoryTypes.Select(kind => (int)kind));
        // The animator's layer 1 follows what is left after the drop, not what was saved: weight 1
        // while something is carried, and 0 for the stack that held only the unknown kind.
        Assert.Equal(kept.Length > 0 ? 1f : 0f, player.View.Animator.GetLayerWeight(1));
        Assert.Contains(game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning), line => line.Contains("kind 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loader_done_with_its_cabin_waits_where_it_stands_while_only_a_machine_it_cannot_serve_waits()
    {
        using var game = new GameFixture();
        SupplySave.Write(game, SupplySave.Toilet, SupplySave.Machine, SupplySave.Loader);
        // Without receptionists no guest comes to use the cabin again, so during the five seconds
        // below the soda machine is the only thing left waiting.
        game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
        SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 4);
        SupplySave.Visits(game.Preferences, SupplySave.Machine + "DropInventory0", 4);
        game.RunSeconds(0.1);
        var hub = game.Hub;
        var cabin0 = hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
        var slot = hub.Toilets.Single(toilet => toilet.Model.ID == SupplySave.Machine).CabinesMap.GetAt(0).Key;
        var loader = game.LevelView.GetComponent<UtilityModuleView>()!.LoaderViews[0].UnitView;

        game.RunUntil(() => cabin0.IsAvailable, 40, "the loader's delivery");
        var there = loader.Position;
        game.RunSeconds(5);
        Assert.True(Vector3.Distance(there, loader.Position) < 0.01f, "the loader walked off although nothing it carries waits");
        Assert.True(Vector3.Distance(there, cabin0.Transform.Position) < 0.1f);
        // The machine must still be listed and closed at the end; otherwise the loader would have
        // stood still simply because nothing was waiting.
        Assert.Contains(slot, hub.Items);
        Assert.False(slot.IsAvailable);
    }

    [Fact]
    public void Opening_the_staff_screen_takes_the_carried_items_away_and_closing_it_rebuilds_them_at_the_store_room()
    {
        var store = new Bellhop.Engine.Storage.MemoryPreferences();
        using (var setup = new GameFixture(store))
        {
            // This first game runs no frames; it only writes the save into the shared store for
            // the game with ads to start from.
            SupplySave.Write(setup);
            SupplySave.Carry(setup, InventoryType.ToiletPaper, InventoryType.SodaCan);
        }

        using var ads = new Bellhop.Game.Tests.Ads.AdsGame(global::Game.Config.AdsProviderType.Fake, store);
        var game = ads.Game;
        game.RunSeconds(1);
        var player = game.Hub.Player;
        var stack = player.Model.Inventories;
        Assert.Equal(2, stack.Count);

        ads.OpenStaff();
        Assert.Empty(stack);
        Assert.Empty(Rolls(game));
        // Only the live stack and its views are gone. The saved list must stay whole, as closing
        // the screen needs it to rebuild the items.
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan], game.LoadModel().InventoryTypes);

        ads.Screen.Click(ads.Staff.CloseButton);
        game.RunFrames(1);
        Assert.Equal([InventoryType.ToiletPaper, InventoryType.SodaCan], stack.Select(item => item.Type));
        // The list is complete after one frame, but the views still have to travel, so their
        // positions are checked a second later.
        game.RunSeconds(1);
        for (var i = 0; i < stack.Count; i++)
            Assert.True(Vector3.Distance(player.GetInventoryPosition(i), stack[i].View.Position) < 0.01f, $"item {i} did not glide back onto its slot");
    }

    /// <summary>
    /// Collects the rolls under the paper pool's content, whoever holds them, so callers can tell
    /// how many are out in the scene.
    /// </summary>
    private static List<InventoryView> Rolls(GameFixture game)
    {
        var rolls = new List<InventoryView>();
        game.LevelView.GetComponent<UtilityModuleView>()!.ToiletPaperPool.Content.SceneObject.GetComponentsInChildren(rolls);
        return rolls;
    }

    // The guest seated in the cabin, in the cabin's pose.
    private static UnitView? SittingIn(GameFixture game, ItemToiletController cabin)
    {
        foreach (var unit in Customers(game))
        {
            // Both tests are needed: the pose alone would match a guest in another cabin, and the
            // position alone one who is not seated. Heights are left out of the comparison.
            if (unit.Animator.CurrentState() == "Toilet" && Vector3.Distance(Ground(unit.Position), Ground(cabin.View.CustomerPosition)) < 0.1f) return unit;
        }

        return null;
    }

    // Notes every guest on its way to the street, true once there is one.
    private static bool Leaving(GameFixture game, List<UnitView> seen)
    {
        var street = game.LevelView.UnitSpawnPoint.Position;
        foreach (var unit in Customers(game))
        {
            var agent = unit.NavigationAgent;
            // A guest counts as leaving while its agent is enabled and aimed at the spawn point.
            // Each is noted once, and since the list is not cleared here, the result stays true on
            // later calls with the same list.
            if (agent.Enabled && Vector3.Distance(agent.Destination, street) < 0.01f && !seen.Contains(unit)) seen.Add(unit);
        }

        return seen.Count > 0;
    }

    private static List<UnitView> Customers(GameFixture game)
    {
        var views = new List<UnitView>();
        foreach (var pool in game.LevelView.GetComponent<ReceptionModuleView>()!.Customers) pool.Content.SceneObject.GetComponentsInChildren(views);
        return views;
    }

    /// <summary>
    /// Drops the height so that distances are measured across the floor: (3, 1.5, 4) becomes (3, 0,
    /// 4).
    /// </summary>
    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
