/*
 * Checks the two texts of a place's price tag against the state of its model. The tag is filled as
 * soon as a model is assigned, and again whenever that model calls SetChanged; no frame is run in
 * between. A bought place shows its next upgrade, an unbought locked one its target level without
 * a price, and an unbought open one its purchase price.
 */
using Game;
using Game.Level.Entity;

namespace Bellhop.Game.Tests.Level;

public sealed class EntityHudViewTests
{
    private const string Cash = GameConstants.CashIcon + " ";

    /// <summary>
    /// Level numbers are shown one higher than LvlNext: three levels at Lvl 0 give LvlNext 1, so
    /// the tag reads LVL 2 with that level's price of 200. From the rows, 250 is written in full
    /// and 1500 as 1.5k.
    /// </summary>
    [Theory]
    [InlineData(EntityType.Room, false, false, 3, 250, 0, "ROOM", Cash + "250")]
    [InlineData(EntityType.WC, false, false, 0, 1500, 0, "WC", Cash + "1.5k")]
    [InlineData(EntityType.Area, false, true, 0, 100, 3, "LEVEL 3", "")]
    [InlineData(EntityType.Area, false, false, 0, 100, 3, "NEW AREA", Cash + "100")]
    [InlineData(EntityType.Elevator, false, true, 0, 5000, 5, "LEVEL 5", "")]
    [InlineData(EntityType.Elevator, false, false, 0, 5000, 5, "NEW HOTEL", Cash + "5.0k")]
    [InlineData(EntityType.Room, true, false, 3, 250, 0, "LVL 2", Cash + "200")]
    [InlineData(EntityType.Room, true, false, 1, 250, 0, "LVL 1", Cash + "100")] // maxed: LvlNext stays at Lvl
    [InlineData(EntityType.Cleaner, true, false, 3, 250, 0, "SPEED", Cash + "200")]
    [InlineData(EntityType.Reception, true, false, 3, 250, 0, "RECEPTIONIST", Cash + "200")]
    [InlineData(EntityType.Area, true, false, 0, 100, 3, "LVL 1", Cash + "0")] // the bought branch wins over "NEW AREA"
    [InlineData(EntityType.Area, true, true, 0, 100, 3, "LVL 1", Cash + "0")]
    public void The_price_tag_reads_what_the_next_payment_buys_and_what_is_left(
        EntityType type, bool isPurchased, bool isLocked, int levels, int pricePurchase, int target, string info, string price)
    {
        using var level = new LevelWorld();
        var hud = LevelWorld.BuildHud(level.Root("Place"));
        var model = new LeveledModel(type, 0, levels)
        {
            IsPurchased = isPurchased,
            IsLocked = isLocked,
            PricePurchase = pricePurchase,
            TargetPurchaseValue = target,
        };
        // UpdateModel has to run before the model is assigned, since it works out the LvlNext and
        // PriceUpdate that the tag of a bought place reads.
        model.UpdateModel();

        hud.Model = model;

        Assert.Equal((info, price), (hud.InfoText.Content, hud.PriceText.Content));
    }

    [Fact]
    public void The_tag_follows_every_change_of_its_model()
    {
        using var level = new LevelWorld();
        var hud = LevelWorld.BuildHud(level.Root("Place"));
        var model = new LeveledModel(EntityType.Room, 0, 3) { PricePurchase = 25 };
        model.UpdateModel();
        hud.Model = model;

        model.PricePurchase = 15;
        // Setting the price alone is not the signal; SetChanged tells the tag to read the model
        // again.
        model.SetChanged();

        Assert.Equal(Cash + "15", hud.PriceText.Content);
    }
}
