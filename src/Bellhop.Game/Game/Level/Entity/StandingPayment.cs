using System.Numerics;
using Game.Level.Entity.Item;
using Game.Managers;

namespace Game.Level.Entity;

/// <summary>
/// Paying by standing on a buy spot: every frame moves the player's share of cash into the price still to pay,
/// saves the player's cash and sends a bill flying to the price tag. Prices are not saved, so a partly paid price
/// starts over when the level is loaded again. The progress a purchase or an upgrade earns is held in flight in the
/// same save as the purchase, so a stop before its sprites land loses none of it.
/// </summary>
public static class StandingPayment
{
    /// <summary>
    /// Pays this frame's share of the purchase; true when it paid the last of it and the entity is saved as bought.
    /// The caller then sends the model's <see cref="EntityModel.PurchaseProgressReward"/> to the progress bar.
    /// </summary>
    public static bool PayPurchase(GameManager hub, EntityModel model, ItemController item, Vector3 tagPosition)
    {
        var game = hub.Model;
        if (game.Cash < 1) return false;

        model.PricePurchase -= TakeCash(game);
        hub.FireFlyToRemoveCash(tagPosition);
        if (model.PricePurchase > 0)
        {
            model.SetChanged();
            return false;
        }

        item.Model.Duration = 0f;
        game.HoldProgressInFlight(model.PurchaseProgressReward);
        game.SavePlaceIsPurchased(model.ID);
        model.IsPurchased = game.LoadPlaceIsPurchased(model.ID);
        model.SetChanged();
        return true;
    }

    /// <summary>
    /// Pays this frame's share of the next upgrade while it is on offer; true when it paid the last of it and the
    /// entity has moved up a level, saved. The caller then sends the model's <see cref="EntityModel.UpdateProgressReward"/>
    /// to the progress bar.
    /// </summary>
    public static bool PayUpdate(GameManager hub, EntityModel model, ItemController item, Vector3 tagPosition)
    {
        var game = hub.Model;
        if (game.Cash < 1) return false;
        if (model.IsMaxed || game.LoadProgress() < model.TargetUpdateProgress) return false;

        model.PriceUpdate -= TakeCash(game);
        hub.FireFlyToRemoveCash(tagPosition);
        if (model.PriceUpdate > 0)
        {
            model.SetChanged();
            return false;
        }

        item.Model.Duration = 0f;
        model.Lvl += 1;
        game.HoldProgressInFlight(model.UpdateProgressReward);
        game.SavePlaceLvl(model.ID, model.Lvl);
        model.UpdateModel();
        return true;
    }

    private static int TakeCash(Domain.GameModel game)
    {
        var amount = ItemController.GetAmount(game.Cash);
        game.Cash -= amount;
        game.Save();
        game.SetChanged();
        return amount;
    }
}
