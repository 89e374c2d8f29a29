using System.Numerics;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Entity.Item;
using Game.Modules.GuideModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The first-minute guide of a new game of hotel 1: each step points at its spot and moves on when the player does
/// what it points at, and once it has ended no later start on that save shows it again.
/// </summary>
public sealed class GuideScenarioTests
{
    [Fact]
    public void The_guide_leads_from_the_desk_to_its_cash_to_a_room_for_sale_to_a_bed_and_then_ends_for_good()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            var walker = new PlayerWalker(game);
            game.RunSeconds(3);
            var hub = game.Hub;
            var desk = hub.Reception;
            var pointer = Pointer(game);

            Assert.Equal(GuideStep.Serve, game.LoadModel().GuideStep);
            AssertPointsAt(pointer, desk.Items[0].Transform.Position);

            // Walking elsewhere changes nothing; serving a guest moves the guide on to the cash it brought.
            walker.WalkTo(new Vector3(-2.2f, 0f, 1.6f));
            game.RunSeconds(1);
            Assert.Equal(GuideStep.Serve, game.LoadModel().GuideStep);
            walker.WalkTo(desk.Items[0].Transform.Position);
            game.RunUntil(() => desk.Model.Cash > 0, 2, "a guest to be served");
            game.RunFrames(1);
            Assert.Equal(GuideStep.Collect, game.LoadModel().GuideStep);
            AssertPointsAt(pointer, desk.ItemCashPile.Transform.Position);

            walker.WalkTo(desk.ItemCashPile.Transform.Position, within: 0.5f);
            game.RunUntil(() => desk.Model.Cash == 0, 1, "the desk's cash to be collected");
            game.RunFrames(1);
            Assert.Equal(GuideStep.BuyRoom, game.LoadModel().GuideStep);
            var forSale = hub.Rooms.First(room => !room.Model.IsPurchased && hub.Items.Contains(room.ItemBuyUpdate));
            AssertPointsAt(pointer, forSale.ItemBuyUpdate.Transform.Position);

            walker.WalkTo(forSale.ItemBuyUpdate.Transform.Position);
            game.RunUntil(() => forSale.Model.IsPurchased, 3, "the room to be bought");
            game.RunFrames(1);
            Assert.Equal(GuideStep.Clean, game.LoadModel().GuideStep);

            // The first guest sleeps, leaves messy beds, and the guide points at one until it is clean.
            game.RunUntil(() => hub.Items.Any(item => item is ItemRoomController), 40, "a bed to need cleaning");
            game.RunUntil(() => game.GameView.Joystick.Enabled, 5, "the player to be free to walk");
            game.RunFrames(1);
            var bed = hub.Items.First(item => item is ItemRoomController);
            AssertPointsAt(pointer, bed.Transform.Position);
            walker.WalkTo(bed.Transform.Position);
            game.RunUntil(() => bed.Model.Duration <= 0f, 5, "the bed to be cleaned");
            game.RunFrames(1);
            Assert.Equal(GuideStep.Done, game.LoadModel().GuideStep);
            Assert.False(pointer.Pointer.ActiveInHierarchy);

            // More messy beds no longer bring the pointer back.
            game.RunSeconds(30);
            Assert.False(pointer.Pointer.ActiveInHierarchy);
        }

        using (var restarted = new GameFixture(store))
        {
            restarted.RunSeconds(3);
            Assert.Equal(GuideStep.Done, restarted.LoadModel().GuideStep);
            restarted.RunSeconds(5);
            Assert.False(Pointer(restarted).Pointer.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_save_from_before_the_guide_is_not_guided_and_a_restart_carries_on_at_the_step_reached()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            // A save written before the guide existed has no step in its model.
            var model = game.LoadModel();
            model.Save();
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
            AssertPointsAt(Pointer(game), forSale.ItemBuyUpdate.Transform.Position);
        }
    }

    private static GuideModuleView Pointer(GameFixture game) => game.World.FindComponent<GuideModuleView>()!;

    private static void AssertPointsAt(GuideModuleView view, Vector3 spot)
    {
        Assert.True(view.Pointer.ActiveInHierarchy, "The pointer is shown.");
        var at = view.Pointer.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spot.X, spot.Z)) < 0.01f, $"The pointer stands at {at}, not over {spot}.");
    }
}
