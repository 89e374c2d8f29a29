/*
 * Checks the numbers that entity models derive from their level tables and configs, and the amount
 * a paying spot takes per frame. LeveledModel needs an explicit UpdateModel after its level
 * changes, while the cleaner and area models are ready once constructed. In a level table the next
 * level is the current one plus one, held at the last entry, where the model counts as maxed.
 */
using Game.Config;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Item;

namespace Bellhop.Game.Tests.Level;

public sealed class EntityModelTests
{
    /// <summary>
    /// The test model's prices rise by 100 per level from 100, so Lvl 1 of three points at index 2
    /// and costs 300. An empty table must give price 0 and not index into nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, false, 200)]
    [InlineData(3, 1, 2, false, 300)]
    [InlineData(3, 2, 2, true, 300)] // the last level: nothing further to buy
    [InlineData(1, 0, 0, true, 100)] // a single configured level is maxed from the start
    [InlineData(0, 0, 0, true, 0)] // no levels at all: always maxed
    public void The_level_table_update_points_at_the_next_level_or_stays_when_maxed(
        int levels, int lvl, int lvlNext, bool isMaxed, int priceUpdate)
    {
        var model = new LeveledModel(EntityType.Room, lvl, levels);

        model.UpdateModel();

        Assert.Equal(lvlNext, model.LvlNext);
        Assert.Equal(isMaxed, model.IsMaxed);
        Assert.Equal(priceUpdate, model.PriceUpdate);
    }

    [Fact]
    public void An_upgrade_moves_the_next_price_on_until_the_last_level()
    {
        var model = new LeveledModel(EntityType.Room, 0, 3);
        model.UpdateModel();

        model.Lvl++;
        model.UpdateModel();
        Assert.Equal((2, false, 300), (model.LvlNext, model.IsMaxed, model.PriceUpdate));

        model.Lvl++;
        model.UpdateModel();
        Assert.Equal((2, true), (model.LvlNext, model.IsMaxed));
    }

    /// <summary>
    /// Speed comes from the current level, price and target from the next one: saved level 0 walks
    /// at 1.8 but offers 250 and 12 from entry 1. Level 7 is held at entry 2 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 250, 12, 1.8f, false)]
    [InlineData(1, 2, 500, 16, 2.3f, false)]
    [InlineData(2, 2, 500, 16, 2.8f, true)]
    [InlineData(7, 2, 500, 16, 2.8f, true)] // a saved level past the table runs at the last one
    public void A_cleaner_walks_at_its_level_s_speed_and_offers_the_next_level_s_price_and_target(
        int savedLvl, int lvlNext, int priceUpdate, int targetUpdate, float speed, bool isMaxed)
    {
        // The purchase price 400 and target 9 differ from the values in the table, so mixing up
        // buying and upgrading would fail.
        var config = new CleanerConfig
        {
            Number = 1,
            Area = 2,
            PricePurchase = 400,
            TargetPurchaseProgress = 9,
            Lvls =
            [
                new CleanerLvlConfig { TargetUpdateProgress = 0, Price = 0, Speed = 1.8f },
                new CleanerLvlConfig { TargetUpdateProgress = 12, Price = 250, Speed = 2.3f },
                new CleanerLvlConfig { TargetUpdateProgress = 16, Price = 500, Speed = 2.8f },
            ],
        };

        var model = new CleanerModel("Hotel1Cleaner1", savedLvl, EntityType.Cleaner, config);

        Assert.Equal((400, 9, 2), (model.PricePurchase, model.TargetPurchaseValue, model.Area));
        Assert.Equal((lvlNext, priceUpdate, targetUpdate, speed, isMaxed), (model.LvlNext, model.PriceUpdate, model.TargetUpdateProgress, model.Speed, model.IsMaxed));
    }

    [Fact]
    public void An_area_takes_its_price_and_target_level_and_is_always_maxed()
    {
        // An area has no level table; its purchase target is the TargetLvl of its config.
        var model = new AreaModel("Hotel1Area2", 0, EntityType.Area, new AreaConfig { Number = 2, TargetLvl = 3, PricePurchase = 250 });

        Assert.Equal((250, 3, true, 0), (model.PricePurchase, model.TargetPurchaseValue, model.IsMaxed, model.LvlNext));
    }

    /// <summary>
    /// The limit of ten must be applied to the long value, because long.MaxValue cast unchecked to
    /// int would become -1.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(1L, 1)]
    [InlineData(7L, 7)]
    [InlineData(9L, 9)]
    [InlineData(10L, 10)]
    [InlineData(11L, 10)]
    [InlineData(long.MaxValue, 10)]
    public void One_frame_of_standing_pays_all_the_cash_below_ten_else_ten(long cash, int amount) =>
        Assert.Equal(amount, ItemController.GetAmount(cash));
}
