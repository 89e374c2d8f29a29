/*
 * Follows an area through its life: waiting for a level, ready to be paid for, and bought. Tests
 * build the parts of the areas in a LevelWorld, start them together and then act as the game
 * would, by firing the player-on-item event of the buying spot or a level change on the hub. The
 * results are read from the area's model, its HUD, the hub's item registry, the visible meshes and
 * the saved preferences. Area 1 is bought from the start, so it is usually built along as the
 * neighbour, and index 1 of the result is the area under test.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Storage;
using Game;
using Game.Domain;
using Game.Level;
using Game.Level.Entity.Area;

namespace Bellhop.Game.Tests.Level;

public sealed class AreaStatesTests
{
    private const string Cash = GameConstants.CashIcon + " ";

    [Theory]
    [InlineData(1, 1, "Purchased")] // area 1 is always bought
    [InlineData(2, 2, "Ready")] // its level is already reached at load
    [InlineData(2, 3, "Waiting")]
    public void An_area_starts_in_the_state_its_saved_purchase_and_the_saved_level_give(int number, int targetLvl, string expected)
    {
        using var level = new LevelWorld(savedLvl: 2);
        var parts = level.BuildArea(number, targetLvl, 100);
        var area = level.StartAreas(parts)[0];

        // The state is judged from what it shows: a bought area hides its HUD, and the lock flag
        // tells the other two apart.
        var state = !parts.View.HudView.IsActive ? "Purchased" : area.Model.IsLocked ? "Waiting" : "Ready";
        Assert.Equal(expected, state);
        // The spot is registered while waiting as well, so that the player can step on it and be
        // told the level needed.
        Assert.Equal(expected != "Purchased", level.Hub.Items.Contains(area.ItemBuyUpdate));
        Assert.Equal(expected == "Purchased" ? [1] : [], Meshes.Shown(parts.Floor));
    }

    [Fact]
    public void A_locked_area_tells_the_level_it_needs_takes_no_cash_and_opens_when_the_level_comes()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 1);
        var parts = level.BuildArea(2, 3, 100);
        var area = level.StartAreas(level.BuildArea(1, 1, 0), parts)[1];
        var player = level.AddPlayer();
        var hud = parts.View.HudView;
        var notices = new List<(Vector3, int)>();
        level.Hub.ON_NOTIFICATION_NEED_LVL += (position, lvl) => notices.Add((position, lvl));

        Assert.Equal(("LEVEL 3", ""), (hud.InfoText.Content, hud.PriceText.Content));
        Assert.Equal((true, false, false), (hud.LockedIcon.ActiveSelf, hud.PurchaseIcon.ActiveSelf, hud.UpdateIcon.ActiveSelf));

        // The player takes the spot off the registry while standing on it.
        level.Hub.RemoveItem(area.ItemBuyUpdate);
        area.ItemBuyUpdate.FirePlayerOnItem();

        Assert.Equal([(area.ItemBuyUpdate.Transform.Position, 3)], notices);
        Assert.Equal("PlayerPauseState", player.View.CurrentState);
        Assert.Equal(1000, level.Hub.Model.Cash);
        // The locked spot puts itself back into the registry, otherwise the player could step on
        // it only once.
        Assert.Contains(area.ItemBuyUpdate, level.Hub.Items);

        // Level 2 is still below the required 3, so the event changes nothing. Reaching exactly 3
        // opens the area.
        level.Hub.FireLevelChanged(2);
        Assert.True(area.Model.IsLocked);

        level.Hub.FireLevelChanged(3);
        Assert.False(area.Model.IsLocked);
        Assert.Equal(("NEW AREA", Cash + "100"), (hud.InfoText.Content, hud.PriceText.Content));
        Assert.Equal((false, true), (hud.LockedIcon.ActiveSelf, hud.PurchaseIcon.ActiveSelf));
        Assert.Contains(area.ItemBuyUpdate, level.Hub.Items);
    }

    /// <summary>
    /// With a price of 25, three calls take 10 each: the price goes 15, 5, -5 and the cash 990,
    /// 980, 970.
    /// </summary>
    [Fact]
    public void Standing_on_the_spot_pays_ten_a_frame_and_a_completed_purchase_is_saved_and_revealed()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        var parts = level.BuildArea(2, 2, 25);
        var area = level.StartAreas(level.BuildArea(1, 1, 0), parts)[1];
        var bills = new List<Vector3>();
        var purchased = new List<AreaController>();
        var interstitials = 0;
        level.Hub.FLY_TO_REMOVE_CASH += bills.Add;
        level.Hub.AREA_PURCHASED += purchased.Add;
        level.Hub.ON_TRY_SHOW_INTERSTITIAL += () => interstitials++;
        var item = area.ItemBuyUpdate;
        level.Hub.RemoveItem(item);

        item.FirePlayerOnItem();
        Assert.Equal((990, Cash + "15"), (level.Hub.Model.Cash, parts.View.HudView.PriceText.Content));
        item.FirePlayerOnItem();
        Assert.Equal((980, Cash + "5"), (level.Hub.Model.Cash, parts.View.HudView.PriceText.Content));
        Assert.Empty(purchased);

        item.FirePlayerOnItem();

        // The last frame still takes ten: the price may go below zero.
        Assert.Equal(970, level.Hub.Model.Cash);
        // Loading a fresh model shows that completing the purchase also saved the reduced cash,
        // along with the purchase flag checked below.
        Assert.Equal(970, GameModel.Load(level.Config).Cash);
        Assert.Equal(3, bills.Count);
        Assert.All(bills, bill => Assert.Equal(parts.View.HudView.Transform.Position, bill));
        Assert.Equal([area], purchased);
        Assert.Equal(1, interstitials);
        Assert.Equal(1, level.Preferences.GetInt(GameModel.kIsPurchased + "Hotel1Area2"));
        Assert.True(area.Model.IsPurchased);
        Assert.Equal(0f, item.Model.Duration);
        Assert.False(parts.View.HudView.IsActive);
        Assert.DoesNotContain(item, level.Hub.Items);
        Assert.Equal([1], Meshes.Shown(parts.Floor));
        Assert.Equal([1], Meshes.Shown(parts.PermanentWall));

        // A further event on a bought area must not take more cash.
        item.FirePlayerOnItem();
        Assert.Equal(970, level.Hub.Model.Cash);
    }

    /// <summary>
    /// A frame takes 10, or all the cash if there is less, and doesn't stop at the price. With 7
    /// cash and a price of 3 all 7 are taken and the price ends at -4. The purchase completes at
    /// zero or below, as the last row shows with 10 - 10 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0, 25, false)] // no cash: nothing happens
    [InlineData(7, 25, 0, 18, false)]
    [InlineData(7, 3, 0, -4, true)] // the rest of the cash goes in, and the price is paid
    [InlineData(100, 10, 90, 0, true)]
    public void One_frame_on_the_spot_pays_what_the_player_can(int cash, int price, int cashAfter, int priceAfter, bool isPurchased)
    {
        using var level = new LevelWorld(cash: cash, savedLvl: 2);
        var area = level.StartAreas(level.BuildArea(1, 1, 0), level.BuildArea(2, 2, price))[1];

        area.ItemBuyUpdate.FirePlayerOnItem();

        Assert.Equal((cashAfter, priceAfter, isPurchased), (level.Hub.Model.Cash, area.Model.PricePurchase, area.Model.IsPurchased));
    }

    [Fact]
    public void A_bought_area_starts_bought_after_a_reload()
    {
        // Declared outside the block because the first level is disposed before the second one
        // opens on its saved data, as in a restart.
        MemoryPreferences saved;
        using (var level = new LevelWorld(cash: 1000, savedLvl: 2))
        {
            level.StartAreas(level.BuildArea(1, 1, 0), level.BuildArea(2, 2, 10))[1].ItemBuyUpdate.FirePlayerOnItem();
            saved = level.Preferences.Reopen();
        }

        using var reloaded = new LevelWorld(savedLvl: 2, preferences: saved);
        var parts = reloaded.BuildArea(2, 2, 10);
        var area = reloaded.StartAreas(reloaded.BuildArea(1, 1, 0), parts)[1];

        Assert.True(area.Model.IsPurchased);
        Assert.False(parts.View.HudView.IsActive);
        Assert.DoesNotContain(area.ItemBuyUpdate, reloaded.Hub.Items);
        // No cash is passed to the second level, so 990 is the saved result of 1000 - 10.
        Assert.Equal(990, reloaded.Hub.Model.Cash);
    }

    [Fact]
    public void Buying_an_area_removes_the_walls_that_stood_between_it_and_bought_areas()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        // The numbers after the price name the areas the walls stand against, in the order of
        // HidingWalls: here wall 0 faces area 2 and wall 1 faces area 3.
        var first = level.BuildArea(1, 1, 0, 2, 3);
        var second = level.BuildArea(2, 2, 10, 1, 3);
        var third = level.BuildArea(3, 5, 10, 2);
        var areas = level.StartAreas(first, second, third);

        Assert.True(first.HidingWalls[0].SceneObject.ActiveSelf);
        Assert.Equal([1], Meshes.Shown(first.HidingWalls[0].Walls));

        areas[1].ItemBuyUpdate.FirePlayerOnItem();

        Assert.False(first.HidingWalls[0].SceneObject.ActiveSelf); // stood against area 2
        Assert.True(first.HidingWalls[1].SceneObject.ActiveSelf); // area 3 is not bought
        Assert.False(second.HidingWalls[0].SceneObject.ActiveSelf); // area 1 was bought already
        Assert.True(second.HidingWalls[1].SceneObject.ActiveSelf);
        // Area 3 isn't bought, so its own wall shows no mesh.
        Assert.Equal([], Meshes.Shown(third.HidingWalls[0].Walls));
    }

    [Fact]
    public void Several_walls_against_the_same_area_all_go_with_its_purchase()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        // Two walls face area 2. Removing only the first match would leave the other standing.
        var first = level.BuildArea(1, 1, 0, 2, 2);
        var areas = level.StartAreas(first, level.BuildArea(2, 2, 10));

        areas[1].ItemBuyUpdate.FirePlayerOnItem();

        Assert.All(first.HidingWalls, wall => Assert.False(wall.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_floor_of_a_bought_area_becomes_walkable_and_a_removed_wall_stops_blocking()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        var surface = new NavSurface(0.1f);
        level.World.Navigation.Surface = surface;
        var first = level.BuildArea(1, 1, 0, 2);
        var second = level.BuildArea(2, 2, 10);
        foreach (var parts in new[] { first, second })
        {
            foreach (var mesh in parts.Floor.Meshes) mesh.AddComponent<WalkableFloor>().Size = new Vector2(8f, 8f);
        }

        foreach (var mesh in first.HidingWalls[0].Walls.Meshes) mesh.AddComponent<NavObstacle>().Size = new Vector2(1f, 1f);
        var areas = level.StartAreas(first, second);
        // This spot lies on the floor of area 1 and is blocked only by the wall's obstacle, while
        // (12, 0, 2) is on the same floor clear of the wall. The spot at x = 22 belongs to area 2,
        // whose floor doesn't count until it is bought.
        var wallSpot = new Vector3(10f, 0f, 0f);
        var secondFloor = new Vector3(22f, 0f, 0f);

        Assert.False(surface.IsWalkable(wallSpot));
        Assert.True(surface.IsWalkable(new Vector3(12f, 0f, 2f)));
        Assert.False(surface.IsWalkable(secondFloor));

        areas[1].ItemBuyUpdate.FirePlayerOnItem();

        Assert.True(surface.IsWalkable(wallSpot));
        Assert.True(surface.IsWalkable(secondFloor));
    }

    [Fact]
    public void A_waiting_area_checks_the_level_again_when_the_area_before_it_is_bought()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        var areas = level.StartAreas(level.BuildArea(1, 1, 0), level.BuildArea(2, 2, 10), level.BuildArea(3, 3, 10));
        // Area 3 needs level 3 and the saved level is 2.
        Assert.True(areas[2].Model.IsLocked);

        // The level rose without the event reaching this area.
        level.Hub.Model.SaveLvl(3);
        areas[1].ItemBuyUpdate.FirePlayerOnItem();

        // Buying area 2 made area 3 compare the saved level again, and 3 now meets its target.
        // Without this check it would stay locked until the next level event.
        Assert.False(areas[2].Model.IsLocked);
        Assert.Contains(areas[2].ItemBuyUpdate, level.Hub.Items);
    }

    [Fact]
    public void A_level_rise_leaves_a_ready_area_hidden_and_moves_a_bought_one_on()
    {
        using var level = new LevelWorld(cash: 1000, savedLvl: 2);
        var first = level.BuildArea(1, 1, 0);
        var second = level.BuildArea(2, 2, 10);
        level.StartAreas(first, second);

        level.Hub.FireLevelChanged(1);

        // A bought floor shows mesh 1 after the start and mesh 0 after the event, so the level
        // change moved its look on. The ready area still shows nothing, because its floor appears
        // only with the purchase.
        Assert.Equal([0], Meshes.Shown(first.Floor));
        Assert.Empty(Meshes.Shown(second.Floor));
    }
}
