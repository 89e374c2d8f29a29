/*
 * Checks how a room's upgrades are offered, paid and loaded, and what its levels add up to in
 * rewards. The upgrade tests save the room as bought, start it, and pay by calling
 * FirePlayerOnItem on its buy spot. That spot is in the hub's registry while an upgrade is open,
 * and the tests take it out before paying, as the player does when standing on it. Saved values
 * must be in place before StartRoom, which loads them.
 */
using Game;
using Game.Config;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Room;

namespace Bellhop.Game.Tests.Level.Room;

public sealed class RoomUpgradeTests
{
    private const string Cash = GameConstants.CashIcon + " ";

    /// <summary>
    /// Price and target belong to reaching the entry's level, the other values to running at it.
    /// Level 1 costs 30 at progress 5, level 2 costs 20 at progress 8.
    /// </summary>
    private static readonly RoomLvlConfig[] _threeLevels =
    [
        RoomWorld.Lvl(price: 0, target: 0, cleaning: 3f, entrance: 4, stayFee: 20),
        RoomWorld.Lvl(price: 30, target: 5, cleaning: 2f, entrance: 6, stayFee: 30),
        RoomWorld.Lvl(price: 20, target: 8, cleaning: 1f, entrance: 8, stayFee: 40),
    ];

    [Fact]
    public void An_upgrade_is_paid_ten_a_frame_while_its_progress_is_reached_and_keeps_the_room_in_its_cycle()
    {
        using var world = new RoomWorld(cash: 1000, progress: 5);
        var hub = world.Level.Hub;
        hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        hub.Model.SavePlaceIsUsed("Hotel1Room1", 1);
        var parts = world.BuildRoom(RoomWorld.Config(lvls: _threeLevels));
        var room = world.StartRoom(parts);
        var hud = parts.View.HudView;
        var interstitials = 0;
        hub.ON_TRY_SHOW_INTERSTITIAL += () => interstitials++;
        var item = room.ItemBuyUpdate;
        Assert.True(hud.IsActive);
        Assert.Contains(item, hub.Items);
        Assert.Equal(("LVL 2", Cash + "30"), (hud.InfoText.Content, hud.PriceText.Content));
        hub.RemoveItem(item);

        // Two payments of 10 bring the cash from 1000 to 980 and the price from 30 to 10; the
        // third completes the level.
        item.FirePlayerOnItem();
        item.FirePlayerOnItem();
        Assert.Equal((980, 10), (hub.Model.Cash, room.Model.PriceUpdate));
        Assert.Equal(Cash + "10", hud.PriceText.Content);
        item.FirePlayerOnItem();

        Assert.Equal(1, room.Model.Lvl);
        Assert.Equal(1, hub.Model.LoadPlaceLvl("Hotel1Room1", int.MaxValue));
        Assert.Equal(970, GameModel.Load(world.Level.Config).Cash);
        // The model already holds the running values of entry 1, while PriceUpdate has moved on to
        // the 20 asked for entry 2.
        Assert.Equal((2f, 6, 30, 20), (room.Model.CleaningTime, room.Model.EntranceFee, room.Model.StayFee, room.Model.PriceUpdate));
        Assert.Equal(0f, item.Model.Duration);
        Assert.Equal(("PlayerPauseState", 1), (world.Player.View.CurrentState, interstitials));
        // The upgrade must not reset the cycle: the room was saved as used and still is.
        Assert.Equal(RoomStates.Used, RoomStates.Of(room, world));

        // The next upgrade needs progress 8: no tag, no spot, and standing there anyway pays nothing.
        Assert.False(hud.IsActive);
        Assert.DoesNotContain(item, hub.Items);
        item.FirePlayerOnItem();
        Assert.Equal((970, 20), (hub.Model.Cash, room.Model.PriceUpdate));

        hub.Model.SaveProgress(8);
        hub.FireProgressChanged(8);
        Assert.True(hud.IsActive);
        Assert.Contains(item, hub.Items);
        Assert.True(item.Model.Duration > 0f);
        Assert.Equal(("LVL 3", Cash + "20"), (hud.InfoText.Content, hud.PriceText.Content));

        hub.RemoveItem(item);
        // Two payments cover the price of 20 and leave 950, the amount checked at the end to show
        // that a maxed room takes nothing.
        item.FirePlayerOnItem();
        item.FirePlayerOnItem();
        Assert.True(room.Model.IsMaxed);
        Assert.Equal(2, hub.Model.LoadPlaceLvl("Hotel1Room1", int.MaxValue));

        // A maxed room never offers the spot again.
        hub.Model.SaveProgress(1000);
        hub.FireProgressChanged(1000);
        Assert.False(hud.IsActive);
        Assert.DoesNotContain(item, hub.Items);
        item.FirePlayerOnItem();
        Assert.Equal(950, hub.Model.Cash);
    }

    [Fact]
    public void A_next_upgrade_allowed_at_once_is_offered_with_work_left_so_that_walking_off_it_puts_it_back()
    {
        // Progress 8 meets the targets of both upgrades, so finishing the first opens the second
        // in the same call.
        using var world = new RoomWorld(cash: 1000, progress: 8);
        world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(lvls: _threeLevels)));
        var item = room.ItemBuyUpdate;
        world.Level.Hub.RemoveItem(item);

        for (var frame = 0; frame < 3; frame++) item.FirePlayerOnItem();

        Assert.Equal(1, room.Model.Lvl);
        Assert.Contains(item, world.Level.Hub.Items);
        Assert.True(item.Model.Duration > 0f);
    }

    [Fact]
    public void A_saved_level_is_loaded_with_its_values_and_the_walls_follow_the_hotel_level()
    {
        // Two different levels are in play: savedLvl is the hotel's, counted from 1, while the
        // room's own level is an index into its table, so 1 means the second entry.
        using var world = new RoomWorld(savedLvl: 1);
        var hub = world.Level.Hub;
        hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        hub.Model.SavePlaceLvl("Hotel1Room1", 1);
        hub.Model.SavePlaceVisualIndex("Hotel1Room1", 1);
        var parts = world.BuildRoom(RoomWorld.Config(lvls: _threeLevels));
        var room = world.StartRoom(parts);

        Assert.Equal((1, 2, 1), (room.Model.Lvl, room.Model.LvlNext, room.Model.VisualIndex));
        Assert.Equal((2f, 6, 30), (room.Model.CleaningTime, room.Model.EntranceFee, room.Model.StayFee));
        // The interior follows the saved visual index, which counts from 0, while the outside and
        // purchased walls show mesh 0 for hotel level 1.
        Assert.Equal([1], Meshes.Shown(parts.View.InsideWalls));
        Assert.Equal([0], Meshes.Shown(parts.View.OutsideWalls));
        Assert.Equal([0], Meshes.Shown(parts.PurchasedWall));

        hub.FireLevelChanged(2);
        Assert.Equal([1], Meshes.Shown(parts.View.OutsideWalls));
        Assert.Equal([1], Meshes.Shown(parts.PurchasedWall));
    }

    [Fact]
    public void A_saved_level_beyond_the_configured_levels_runs_the_room_at_its_last_level()
    {
        var model = new RoomModel("Hotel1Room1", 7, EntityType.Room, RoomWorld.Config(lvls: _threeLevels), 0);

        // Level 7 is held at 2, the last index of three entries, and LvlNext stops there too.
        Assert.Equal((2, 2, true), (model.Lvl, model.LvlNext, model.IsMaxed));
        Assert.Equal(40, model.StayFee);
    }

    [Fact]
    public void The_total_reward_is_the_purchase_reward_and_one_upgrade_reward_per_further_level()
    {
        var lvl = RoomWorld.Lvl(0, 0);
        using var world = new RoomWorld();
        var room = world.StartRoom(world.BuildRoom(RoomWorld.Config(lvls: [lvl, lvl, lvl, lvl])));

        Assert.Equal((5, 3), (room.Model.PurchaseProgressReward, room.Model.UpdateProgressReward));
        // Four levels mean three upgrades after the purchase: 5 + 3 × 3 = 14.
        Assert.Equal(14, room.GetTotalReward());
    }
}
