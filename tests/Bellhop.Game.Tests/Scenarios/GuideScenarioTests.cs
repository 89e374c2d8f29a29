/*
 * Plays the guide through whole sessions of the headless game and checks both the step in the save
 * and what the pointer shows. A test prepares the store before the first frame, runs frames until
 * the game has booted, then walks the player from spot to spot and waits for the result in
 * simulated time. The step is read back through `LoadModel`, so it is the stored value that is
 * compared. `Pointer` finds the guide's view in the running world, and `AssertPointsAt` compares
 * its marker and prompt with the expected spot. Restarts are played by giving a second fixture the
 * same store.
 */
using System.Numerics;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Modules.GuideModule;
using Game.Modules.UtilityModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The guide of a new game of hotel 1: each step points at its spot and says what to do, moves on when the player
/// does it, and once it has ended no later start on that save shows it again.
/// </summary>
public sealed class GuideScenarioTests
{
    /// <summary>
    /// Covers the steps from Serve to Clean in one session, because each step's spot only comes up
    /// once the previous action has changed the hotel: the cash pile needs a served guest, and the
    /// messy bed needs a guest who has slept.
    /// </summary>
    [Fact]
    public void The_guide_leads_from_the_desk_to_its_cash_to_a_room_for_sale_to_a_bed_saying_what_to_do_at_each()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            var walker = new PlayerWalker(game);
            // Nothing runs in the fixture's constructor beyond queuing the boot scene, so `Hub`
            // would throw before these frames.
            game.RunSeconds(3);
            var hub = game.Hub;
            var desk = hub.Reception;
            var pointer = Pointer(game);

            Assert.Equal(GuideStep.Serve, game.LoadModel().GuideStep);
            AssertPointsAt(pointer, desk.Items[0].Transform.Position, "Stand at the desk to check guests in");

            // Walking elsewhere changes nothing; serving a guest moves the guide on to the cash it brought.
            walker.WalkTo(new Vector3(-2.2f, 0f, 1.6f));
            game.RunSeconds(1);
            Assert.Equal(GuideStep.Serve, game.LoadModel().GuideStep);
            walker.WalkTo(desk.Items[0].Transform.Position);
            game.RunUntil(() => desk.Model.Cash > 0, 2, "a guest to be served");
            // `RunUntil` returns as soon as its condition holds, so one more frame lets the guide
            // notice the change before the saved step is read. The same extra frame follows the
            // later waits.
            game.RunFrames(1);
            Assert.Equal(GuideStep.Collect, game.LoadModel().GuideStep);
            AssertPointsAt(pointer, desk.ItemCashPile.Transform.Position, "Walk over the cash");

            walker.WalkTo(desk.ItemCashPile.Transform.Position, within: 0.5f);
            game.RunUntil(() => desk.Model.Cash == 0, 1, "the desk's cash to be collected");
            game.RunFrames(1);
            Assert.Equal(GuideStep.BuyRoom, game.LoadModel().GuideStep);
            // An unbought room counts as for sale only while its buy spot is among the hub's
            // items, so both conditions are needed to find the room the guide can point at.
            var forSale = hub.Rooms.First(room => !room.Model.IsPurchased && hub.Items.Contains(room.ItemBuyUpdate));
            AssertPointsAt(pointer, forSale.ItemBuyUpdate.Transform.Position, "Stand on the price to buy a room");
            // The room is a walk away: chevrons on the floor lead there, just ahead of the player.
            Assert.True(pointer.FloorArrow.ActiveInHierarchy);
            // Both directions start at the player and drop the height, so only the heading on the
            // floor counts. The dot product of two unit vectors is the cosine of the angle between
            // them, and 0.99 allows about 8 degrees: for a room at (10, 0), an arrow at (1, 0.1)
            // gives 0.995 and passes, while (1, 0.2) gives 0.98 and fails.
            var ahead = pointer.FloorArrow.Transform.Position - hub.Player.View.Position;
            var way = forSale.ItemBuyUpdate.Transform.Position - hub.Player.View.Position;
            Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(ahead.X, ahead.Z)), Vector2.Normalize(new Vector2(way.X, way.Z))) > 0.99f, "The floor arrow does not lead to the room.");

            walker.WalkTo(forSale.ItemBuyUpdate.Transform.Position);
            game.RunUntil(() => forSale.Model.IsPurchased, 3, "the room to be bought");
            game.RunFrames(1);
            Assert.Equal(GuideStep.Clean, game.LoadModel().GuideStep);

            // The first guest sleeps, leaves messy beds, and the guide points at one until it is clean.
            game.RunUntil(() => hub.Items.Any(item => item is ItemRoomController), 40, "a bed to need cleaning");
            // The walk to the bed needs a player who can move, so the test waits for the joystick
            // to be enabled before it picks the bed.
            game.RunUntil(() => game.GameView.Joystick.Enabled, 5, "the player to be free to walk");
            game.RunFrames(1);
            var bed = hub.Items.First(item => item is ItemRoomController);
            AssertPointsAt(pointer, bed.Transform.Position, "Stand in the room to make the bed");
            walker.WalkTo(bed.Transform.Position);
            game.RunUntil(() => bed.Model.Duration <= 0f, 5, "the bed to be cleaned");
            game.RunFrames(1);

            // The roll's step waits, out of sight, until a toilet runs out of paper; this hotel has none bought yet.
            Assert.Equal(GuideStep.Roll, game.LoadModel().GuideStep);
            Assert.False(pointer.Pointer.ActiveInHierarchy);
            Assert.False(pointer.PromptBox.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Starts at the Roll step by writing it into the save, then plays Roll and Hire to the end.
    /// The second fixture shows that Done is held by the store and not just by the running world.
    /// </summary>
    [Fact]
    public void The_first_roll_goes_from_the_store_room_to_the_empty_toilet_then_the_first_hire_ends_the_guide_for_good()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            SupplySave.Write(game, SupplySave.Toilet);
            game.Preferences.SetInt(GameModel.kLvl + "Hotel1Reception0", 0);
            SupplySave.Visits(game.Preferences, SupplySave.Cabin0, 4);
            // The model is loaded, changed and saved before the first frame; the boot then finds
            // the Roll step in the store and the earlier steps need not be played.
            var model = game.LoadModel();
            model.GuideStep = GuideStep.Roll;
            model.Save();
            var walker = new PlayerWalker(game);
            game.RunSeconds(1);
            var hub = game.Hub;
            var pointer = Pointer(game);
            var cabin = hub.FindToilet(1)!.CabinesMap.GetAt(0).Key;
            var take = hub.Utility.ItemsMap[InventoryType.ToiletPaper].Position;

            AssertPointsAt(pointer, take, "Take a toilet roll from the store room");
            walker.WalkTo(take);
            game.RunUntil(() => hub.Player.Model.Inventories.Count == 1, 1, "a roll in the player's hands");
            game.RunFrames(1);
            // The saved step is still Roll here: this one step has two spots, and holding a roll
            // moves the pointer from the store room to the cabin.
            AssertPointsAt(pointer, cabin.Transform.Position, "Bring the roll to the toilet that ran out");
            walker.WalkTo(cabin.Transform.Position);
            game.RunUntil(() => cabin.IsAvailable, 1, "the roll to reach the cabin");
            game.RunFrames(1);

            // The cheapest hire on offer is the last step.
            Assert.Equal(GuideStep.Hire, game.LoadModel().GuideStep);
            // Posts whose HUD is hidden are left out before the cheapest is taken, so with visible
            // offers at 30 and 50 and a hidden one at 10 the test expects the pointer at 30.
            var loader = game.LevelView.GetComponent<UtilityModuleView>()!.LoaderViews
                .Where(post => post.HudView.SceneObject.ActiveInHierarchy).MinBy(post => post.HudView.Model!.PricePurchase)!;
            AssertPointsAt(pointer, loader.ItemBuyUpdateView.Position, "Stand on the price to hire help");
            walker.WalkTo(loader.ItemBuyUpdateView.Position);
            game.RunUntil(() => loader.HudView.Model!.IsPurchased, 5, "the loader to be hired");
            game.RunFrames(1);
            Assert.Equal(GuideStep.Done, game.LoadModel().GuideStep);
            Assert.False(pointer.Pointer.ActiveInHierarchy);
            Assert.False(pointer.PromptBox.ActiveInHierarchy);

            // More empty toilets no longer bring the pointer back.
            game.RunSeconds(30);
            Assert.False(pointer.Pointer.ActiveInHierarchy);
        }

        // The first fixture is disposed by now, so the ambient world has been put back before this
        // one takes its place.
        using var restarted = new GameFixture(store);
        restarted.RunSeconds(3);
        Assert.Equal(GuideStep.Done, restarted.LoadModel().GuideStep);
        Assert.False(Pointer(restarted).Pointer.ActiveInHierarchy);
    }

    /// <summary>
    /// Three saves, each in its own store so that no step leaks from one case to the next: a model
    /// without the step, one stopped midway, and one holding the bare number 4.
    /// </summary>
    [Fact]
    public void A_save_from_before_the_guide_is_not_guided_and_a_restart_carries_on_at_the_step_reached()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            // A save written before the guide existed has no step in its model.
            var model = game.LoadModel();
            model.Save();
            // Saving the new model first puts `"GuideStep":0` into the text. The comma before it
            // is removed too, which keeps the remaining JSON valid.
            store.SetString(GameModel.kModel, store.GetString(GameModel.kModel).Replace(",\"GuideStep\":0", "", StringComparison.Ordinal));
            store.Save();
            game.RunSeconds(3);
            Assert.False(Pointer(game).Pointer.ActiveInHierarchy);
        }

        var resumed = new MemoryPreferences();
        using (var game = new GameFixture(resumed))
        {
            var model = game.LoadModel();
            model.GuideStep = GuideStep.BuyRoom;
            model.Save();
            game.RunSeconds(3);
            var hub = game.Hub;
            var forSale = hub.Rooms.First(room => !room.Model.IsPurchased && hub.Items.Contains(room.ItemBuyUpdate));
            AssertPointsAt(Pointer(game), forSale.ItemBuyUpdate.Transform.Position, "Stand on the price to buy a room");
        }

        // A save whose guide ended before its last steps existed holds the number 4, and stays ended.
        var ended = new MemoryPreferences();
        using (var game = new GameFixture(ended))
        {
            var model = game.LoadModel();
            model.Save();
            ended.SetString(GameModel.kModel, ended.GetString(GameModel.kModel).Replace("\"GuideStep\":0", "\"GuideStep\":4", StringComparison.Ordinal));
            ended.Save();
            game.RunSeconds(3);
            Assert.Equal(GuideStep.Done, game.LoadModel().GuideStep);
            Assert.False(Pointer(game).Pointer.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Looks the view up afresh on each call. The boot must have run first, since a missing view
    /// would come back as null.
    /// </summary>
    private static GuideModuleView Pointer(GameFixture game) => game.World.FindComponent<GuideModuleView>()!;

    /// <summary>
    /// Compares positions on the floor plane only, because the pointer may hover above its spot: a
    /// marker at (2, 3, 1) matches a spot at (2, 0, 1), but one at (2.02, 3, 1) is too far off.
    /// </summary>
    private static void AssertPointsAt(GuideModuleView view, Vector3 spot, string prompt)
    {
        Assert.True(view.Pointer.ActiveInHierarchy, "The pointer is shown.");
        Assert.True(view.PromptBox.ActiveInHierarchy, "The prompt is shown.");
        Assert.Equal(prompt, view.Prompt.Content);
        var at = view.Pointer.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spot.X, spot.Z)) < 0.01f, $"The pointer stands at {at}, not over {spot}.");
    }
}
