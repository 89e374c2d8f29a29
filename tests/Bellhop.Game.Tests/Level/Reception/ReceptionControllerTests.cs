/*
 * Checks the reception desk controller: what it builds from its view, what it loads from saved
 * data, and how its upgrades are paid. A test prepares a ReceptionWorld, saves any level or pile
 * cash first, and then constructs the controller, which reads them. Payments are driven by calling
 * FirePlayerOnItem on the upgrade spot, one call standing for one frame of the player there, and
 * progress events decide when the spot is offered.
 */
using Game;
using Game.Config;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Entity.Reception;

namespace Bellhop.Game.Tests.Level.Reception;

public sealed class ReceptionControllerTests
{
    private const string Cash = GameConstants.CashIcon + " ";

    /// <summary>
    /// An entry's price and target are what it takes to reach that level: 50 for level 1 with no
    /// progress needed, 30 for level 2 once progress is 10. Entry 0 is the level a new desk has.
    /// </summary>
    private static readonly ReceptionLvlConfig[] _threeLevels =
    [
        ReceptionWorld.Lvl(price: 0, target: 0, receptionists: 0),
        ReceptionWorld.Lvl(price: 50, target: 0, receptionists: 1),
        ReceptionWorld.Lvl(price: 30, target: 10, receptionists: 2),
    ];

    [Fact]
    public void A_fresh_desk_is_owned_at_level_0_with_an_empty_pile_its_spots_in_view_order_and_its_queue()
    {
        using var world = new ReceptionWorld(queuePlaces: 4, deskPositions: 3, lvls: _threeLevels);
        var config = world.Level.Config;

        var desk = new ReceptionController(world.View, world.Level.Context);
        var model = desk.Model;

        Assert.Equal(("Hotel1Reception0", EntityType.Reception, 0, 0L, true), (model.ID, model.Type, model.Lvl, model.Cash, model.IsPurchased));
        Assert.Equal((0, 1, 1f), (model.ReceptionistCount, model.ItemsToShow, model.UnitProceedTime));
        Assert.Equal(3, desk.Items.Count);
        for (var i = 0; i < 3; i++)
        {
            // Spot i has to wrap view i, and the view must share the very model instance of its
            // controller, or changes to the model would not reach what is shown.
            var item = Assert.IsType<ItemReceptionController>(desk.Items[i]);
            Assert.Same(world.View.Items[i], item.View);
            Assert.Same(item.Model, item.View.Model);
            Assert.Equal((ItemType.ReceptionDesk, config.ReceptionItemRadius), (item.Type, item.Radius));
        }

        Assert.Equal((ItemType.CashPile, config.CashPileRadius), (desk.ItemCashPile.Type, desk.ItemCashPile.Radius));
        Assert.Equal((ItemType.BuyUpdate, config.BuyUpdateRadius), (desk.ItemBuyUpdate.Type, desk.ItemBuyUpdate.Radius));
        Assert.Equal(world.View.Line.Points, desk.Line.PlaceUnitMap.Keys);
        Assert.Same(world.View.Transform, desk.Transform);
        Assert.Equal(0, desk.CameraAngleSign);
    }

    // A saved level the configuration no longer has runs at the last configured level.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 2, 2)]
    public void A_saved_desk_loads_its_level_and_the_fees_on_its_pile(int savedLvl, int lvl, int receptionists)
    {
        using var world = new ReceptionWorld(lvls: _threeLevels);
        // Saved under the desk's ID before the controller is built, since its constructor does the
        // loading. Level 7 has no entry in a table of three, so it becomes 2, the last index, with
        // that entry's 2 receptionists.
        world.Level.Hub.Model.SavePlaceLvl("Hotel1Reception0", savedLvl);
        world.Level.Hub.Model.SavePlaceCash("Hotel1Reception0", 12);

        var model = new ReceptionController(world.View, world.Level.Context).Model;

        Assert.Equal((lvl, receptionists, 12L), (model.Lvl, model.ReceptionistCount, model.Cash));
        Assert.True(model.IsMaxed == (lvl == 2));
    }

    [Fact]
    public void Upgrades_are_paid_ten_a_frame_each_once_its_progress_is_reached_and_a_maxed_desk_offers_none()
    {
        using var world = new ReceptionWorld(lvls: _threeLevels, cash: 1000, progress: 0);
        var hub = world.Level.Hub;
        var progressEvents = 0;
        var interstitials = 0;
        // Both counters are still expected to be 0 after the first upgrade: it gives no progress
        // and asks for no interstitial.
        hub.ADD_GAME_PROGRESS += (_, _) => progressEvents++;
        hub.ON_TRY_SHOW_INTERSTITIAL += () => interstitials++;
        var desk = new ReceptionController(world.View, world.Level.Context);
        var hud = world.View.HudView;
        var item = desk.ItemBuyUpdate;

        Assert.True(hud.IsActive);
        Assert.True(hud.UpdateIcon.ActiveSelf);
        Assert.Contains(item, hub.Items);
        Assert.Equal(1f, item.Model.Duration);
        Assert.Equal(("RECEPTIONIST", Cash + "50"), (hud.InfoText.Content, hud.PriceText.Content));

        // Four calls take 40, leaving 10 of the price of 50 and 960 of the cash; the fifth pays
        // the rest and completes the level.
        for (var i = 0; i < 4; i++) item.FirePlayerOnItem();
        Assert.Equal((0, 10, 960L), (desk.Model.Lvl, desk.Model.PriceUpdate, hub.Model.Cash));
        Assert.Equal(Cash + "10", hud.PriceText.Content);
        item.FirePlayerOnItem();

        Assert.Equal((1, 1), (desk.Model.Lvl, desk.Model.ReceptionistCount));
        Assert.Equal(1, hub.Model.LoadPlaceLvl("Hotel1Reception0", int.MaxValue));
        // Loading a second GameModel reads the stored cash, so this shows that the payment was
        // saved and not just held in memory.
        Assert.Equal(950, GameModel.Load(world.Level.Config).Cash);
        Assert.Equal("PlayerPauseState", world.Rooms.Player.View.CurrentState);
        Assert.Equal((0, 0), (progressEvents, interstitials));

        // Level 2 needs progress 10: the spot goes, and standing there anyway pays nothing.
        Assert.False(hud.IsActive);
        Assert.DoesNotContain(item, hub.Items);
        item.FirePlayerOnItem();
        Assert.Equal((950L, 30), (hub.Model.Cash, desk.Model.PriceUpdate));

        hub.Model.SaveProgress(10);
        hub.FireProgressChanged(10);
        Assert.True(hud.IsActive);
        Assert.Contains(item, hub.Items);
        for (var i = 0; i < 3; i++) item.FirePlayerOnItem();

        Assert.Equal((2, 2, true), (desk.Model.Lvl, desk.Model.ReceptionistCount, desk.Model.IsMaxed));
        // Progress far past the last target must not bring the spot back, as there is no level
        // after 2.
        hub.FireProgressChanged(100);
        Assert.False(hud.IsActive);
        Assert.DoesNotContain(item, hub.Items);
    }

    [Fact]
    public void Paying_needs_cash_and_disposing_the_desk_takes_its_upgrade_spot_away()
    {
        using var world = new ReceptionWorld(lvls: _threeLevels, cash: 0);
        var hub = world.Level.Hub;
        var desk = new ReceptionController(world.View, world.Level.Context);

        desk.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal((0, 50), (desk.Model.Lvl, desk.Model.PriceUpdate));

        desk.Dispose();
        Assert.DoesNotContain(desk.ItemBuyUpdate, hub.Items);
        // Cash is now available, so the unchanged price of 50 comes from the disposed desk no
        // longer reacting to its spot, not from a lack of money.
        hub.Model.Cash = 100;
        desk.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal(50, desk.Model.PriceUpdate);
    }
}
