/*
 * Checks the states a room passes through: hidden, ready for sale, available and used. A test
 * starts a room in a RoomWorld, then may fire hub events or call FirePlayerOnItem on the buy spot.
 * RoomStates.Of names the state reached, while the hub model, price tag and wall meshes are read
 * for the side effects. Order matters, as the starting state comes from what was saved before
 * StartRoom.
 */
using System.Numerics;
using Game;

namespace Bellhop.Game.Tests.Level.Room;

public sealed class RoomStatesTests
{
    private const string Cash = GameConstants.CashIcon + " ";

    /// <summary>
    /// An unsold room is ready when its area is bought and progress is at least the target: 5 of 10
    /// stays hidden, 10 of 10 is ready. Once a room in area 1 is bought the target no longer
    /// counts, so progress 0 of 10 still gives Available or Used.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false, 0, 0, RoomStates.Ready)]
    [InlineData(1, false, false, false, 5, 10, RoomStates.Hidden)]
    [InlineData(1, false, false, false, 10, 10, RoomStates.Ready)]
    [InlineData(1, true, false, false, 0, 10, RoomStates.Available)]
    [InlineData(1, true, true, false, 0, 10, RoomStates.Used)]
    [InlineData(2, false, false, false, 50, 10, RoomStates.Hidden)] // its area is not bought
    [InlineData(2, false, false, true, 50, 10, RoomStates.Ready)]
    [InlineData(2, true, false, false, 50, 10, RoomStates.Hidden)] // an inconsistent save: bought room, unbought area
    public void A_room_starts_in_the_state_its_saved_purchase_use_area_and_the_hotel_progress_give(
        int area, bool purchased, bool used, bool areaPurchased, int progress, int target, string expected)
    {
        using var world = new RoomWorld(progress: progress, area2Purchased: areaPurchased);
        var hub = world.Level.Hub;
        if (purchased) hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        if (used) hub.Model.SavePlaceIsUsed("Hotel1Room1", 1);

        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(area: area, target: target)));

        Assert.Equal(expected, RoomStates.Of(room, world));
        Assert.Equal("Hotel1Room1", room.View.SceneObject.Name);
        Assert.Same(world.Areas[area - 1], room.Area);
    }

    [Fact]
    public void A_hidden_room_goes_on_sale_once_its_area_is_bought_and_the_progress_reaches_its_target()
    {
        using var world = new RoomWorld(savedLvl: 2, progress: 0);
        var hub = world.Level.Hub;
        var parts = world.BuildRoom(RoomWorld.Config(area: 2, target: 10));
        var room = world.StartRoom(parts);
        Assert.False(room.View.HudView.IsActive);
        Assert.Equal([], Meshes.Shown(parts.HiddenWall)); // no walls while the area is not bought

        // Progress 12 passes the target of 10, but the area is still unbought, so the room stays
        // hidden. The value is also saved because the area event later carries no progress of its
        // own.
        hub.Model.SaveProgress(12);
        hub.FireProgressChanged(12);
        Assert.Equal(RoomStates.Hidden, RoomStates.Of(room, world));

        // Another area's purchase changes nothing; this area's purchase checks the saved progress.
        hub.FireAreaPurchased(world.Areas[0]);
        Assert.Equal(RoomStates.Hidden, RoomStates.Of(room, world));
        // The area's own flag is set before the event, so the room finds it bought when it handles
        // the event.
        world.Areas[1].Model.IsPurchased = true;
        hub.FireAreaPurchased(world.Areas[1]);

        Assert.Equal(RoomStates.Ready, RoomStates.Of(room, world));
        Assert.Equal([1], Meshes.Shown(parts.HiddenWall));
        Assert.Equal((true, false, false), (parts.View.HudView.PurchaseIcon.ActiveSelf, parts.View.HudView.LockedIcon.ActiveSelf, parts.View.HudView.UpdateIcon.ActiveSelf));
        Assert.Equal(("ROOM", Cash + "25"), (parts.View.HudView.InfoText.Content, parts.View.HudView.PriceText.Content));
    }

    [Fact]
    public void A_hidden_room_in_a_bought_area_goes_on_sale_when_the_progress_reaches_its_target_and_follows_the_level()
    {
        using var world = new RoomWorld(progress: 0);
        var hub = world.Level.Hub;
        var parts = world.BuildRoom(RoomWorld.Config(target: 10));
        var room = world.StartRoom(parts);
        Assert.Equal([0], Meshes.Shown(parts.HiddenWall));

        hub.FireLevelChanged(2);
        Assert.Equal([1], Meshes.Shown(parts.HiddenWall));
        // Nothing calls SaveProgress here: the number carried by the event decides, and 9 is one
        // short of the target.
        hub.FireProgressChanged(9);
        Assert.Equal(RoomStates.Hidden, RoomStates.Of(room, world));
        hub.FireProgressChanged(10);
        Assert.Equal(RoomStates.Ready, RoomStates.Of(room, world));
    }

    [Fact]
    public void Standing_on_the_spot_pays_ten_a_frame_and_a_completed_purchase_is_saved_rewarded_and_shown()
    {
        using var world = new RoomWorld(cash: 1000);
        var hub = world.Level.Hub;
        var parts = world.BuildRoom(RoomWorld.Config(price: 25));
        var room = world.StartRoom(parts);
        var bills = new List<Vector3>();
        var rewards = new List<(Vector3, int)>();
        var interstitials = 0;
        hub.FLY_TO_REMOVE_CASH += bills.Add;
        hub.ADD_GAME_PROGRESS += (position, delta) => rewards.Add((position, delta));
        hub.ON_TRY_SHOW_INTERSTITIAL += () => interstitials++;
        world.Player.View.Position = new Vector3(3f, 0f, 4f);
        var item = room.ItemBuyUpdate;
        hub.RemoveItem(item); // the player takes the spot off the registry while standing on it

        item.FirePlayerOnItem();
        Assert.Equal((990, Cash + "15"), (hub.Model.Cash, parts.View.HudView.PriceText.Content));
        Assert.Equal(990, SavedCash(world));
        item.FirePlayerOnItem();
        Assert.Equal(Cash + "5", parts.View.HudView.PriceText.Content);
        Assert.False(room.Model.IsPurchased);
        Assert.Equal(0, interstitials);

        item.FirePlayerOnItem(); // 5 left: the last frame takes 10 and drives the price below 0
        // Three full payments take 30 in total for a price of 25, so the cash ends at 970 rather
        // than 975.
        Assert.Equal(970, hub.Model.Cash);
        Assert.Equal(970, SavedCash(world));
        Assert.Equal(3, bills.Count);
        Assert.All(bills, bill => Assert.Equal(parts.View.HudView.Transform.Position, bill));
        Assert.True(hub.Model.LoadPlaceIsPurchased("Hotel1Room1"));
        Assert.True(room.Model.IsPurchased);
        // The reward of 5 is announced once, with the player's position, whereas the bills above
        // carry the position of the price tag.
        Assert.Equal([(new Vector3(3f, 0f, 4f), 5)], rewards);
        Assert.Equal(1, interstitials);
        Assert.Equal("PlayerPauseState", world.Player.View.CurrentState);
        Assert.Equal(RoomStates.Available, RoomStates.Of(room, world));
        Assert.False(hub.Model.LoadPlaceIsUsed("Hotel1Room1"));

        // The upgrade to level 2 is offered at once, since it needs no progress.
        Assert.Equal(("LVL 2", Cash + "30"), (parts.View.HudView.InfoText.Content, parts.View.HudView.PriceText.Content));
        Assert.Equal((false, true), (parts.View.HudView.PurchaseIcon.ActiveSelf, parts.View.HudView.UpdateIcon.ActiveSelf));
        // The spot was removed by hand earlier, so finding it here shows that the finished
        // purchase registered it again for the upgrade.
        Assert.Contains(item, hub.Items);
        Assert.Equal([0], Meshes.Shown(parts.View.InsideWalls));
        Assert.Equal([false, false], [parts.HiddenWall.Meshes[0].ActiveSelf, parts.HiddenWall.Meshes[1].ActiveSelf]);
        Assert.Equal([0], Meshes.Shown(parts.PurchasedWall));
    }

    [Fact]
    public void The_camera_glides_to_a_bought_room_and_back_to_the_player()
    {
        using var world = new RoomWorld(cash: 1000);
        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(price: 10)));
        var rig = world.GameView.CameraController;
        rig.SetTarget(world.Player.View.Transform);
        // Only the rig moves in these frames; the player stands still at the origin.
        world.Player.View.SceneObject.SetActive(false);
        // The room is moved 8 units off so that the rig's X tells which target it follows: past 7
        // means the room, below 1 the player at the origin.
        room.View.Transform.Position = new Vector3(8f, 0f, 0f);
        world.Level.Hub.RemoveItem(room.ItemBuyUpdate);

        // The price is 10, so one payment completes the purchase and starts the glide.
        room.ItemBuyUpdate.FirePlayerOnItem();
        RunSeconds(world, 1.5f);
        Assert.True(rig.Transform.Position.X > 7f, rig.Transform.Position.ToString());

        // The test gives the rig no new target, so the way back is part of what the purchase set
        // in motion.
        RunSeconds(world, 3f);
        Assert.True(rig.Transform.Position.X < 1f, rig.Transform.Position.ToString());
    }

    [Fact]
    public void Without_cash_standing_on_the_spot_pays_nothing()
    {
        using var world = new RoomWorld(cash: 0);
        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(price: 25)));

        room.ItemBuyUpdate.FirePlayerOnItem();

        // Neither side may change: the cash does not go below 0 and the price keeps its full 25.
        Assert.Equal((0L, 25), (world.Level.Hub.Model.Cash, room.Model.PricePurchase));
    }

    private static void RunSeconds(RoomWorld world, float seconds)
    {
        // Steps the world at 60 frames a second, so 1.5 seconds is 90 frames.
        for (var i = 0; i < seconds * 60f; i++) world.Level.World.Frame(1f / 60f);
    }

    /// <summary>
    /// Loads a second GameModel, so the result shows what was saved rather than the live count. The
    /// global:: prefix is needed because inside this namespace a plain Game would bind to
    /// Bellhop.Game.
    /// </summary>
    private static long SavedCash(RoomWorld world) => global::Game.Domain.GameModel.Load(world.Level.Config).Cash;
}
