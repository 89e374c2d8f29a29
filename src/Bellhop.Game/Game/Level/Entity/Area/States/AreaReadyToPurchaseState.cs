/*
 * Opens the area's buy spot and turns standing on it into a purchase. Initialize unlocks the
 * model, shows the price tag, hides the meshes and registers the spot; each PLAYER_ON_ITEM then
 * goes through StandingPayment, and the first true result moves the area to its purchased state.
 */
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>The area can be bought: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class AreaReadyToPurchaseState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var item = _area.ItemBuyUpdate;
        item.Model.Duration = 1f;

        var model = _area.Model;
        model.IsLocked = false;
        model.SetChanged();

        var view = _area.View;
        view.HudView.IsActive = true;
        view.HudView.ReadyToPuchase();
        view.HideFloors();
        view.HideHidingWalls();
        view.HidePermanentWalls();

        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
    }

    public override void Dispose()
    {
        _area.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(_area.ItemBuyUpdate);
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayPurchase(_gameManager, _area.Model, item, _area.View.HudView.Transform.Position)) return;

        _gameManager.FireAreaPurchased(_area);
        // Leaving this state runs Dispose, which unhooks the handler and removes the spot, so a
        // bought area takes no further payment.
        _area.SwitchToState(new AreaPurchasedState());
        _gameManager.FireTryShowInterstitial();
    }
}
