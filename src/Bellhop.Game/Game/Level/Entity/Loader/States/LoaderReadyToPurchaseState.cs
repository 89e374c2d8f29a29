/*
 * Offers the loader for hire: the buy spot is registered, each frame the player stands on it takes
 * a payment step, and the completing one moves the loader to idle. Dispose takes back the
 * subscription and the registration.
 */
using Game.Level.Entity.Item;
using Game.Level.Player.States;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader is for hire: its tag shows the price, paid by standing on its spot, and the loader itself is not there yet.</summary>
public sealed class LoaderReadyToPurchaseState : LoaderState
{
    public override void Initialize()
    {
        var item = _loader.ItemBuyUpdate;
        item.Model.Duration = 1f;
        var hud = _loader.View.HudView;
        hud.SceneObject.SetActive(true);
        hud.ReadyToPuchase();
        _loader.UnitView.SceneObject.SetActive(false);
        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
    }

    public override void Dispose()
    {
        var item = _loader.ItemBuyUpdate;
        item.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(item);
    }

    private void PlayerOnItem(ItemController item)
    {
        // False while part of the price is still owed, so the hiring steps below wait for the
        // completing payment.
        if (!StandingPayment.PayPurchase(_gameManager, _loader.Model, item, _loader.View.HudView.Transform.Position)) return;

        _loader.UnitView.SceneObject.SetActive(true);
        _loader.UnitView.PlayUnitParticles();
        FocusCamera();
        _loader.Idle();
        // Fired after Idle, since a walk ordered by a listener would otherwise be replaced by the
        // idle state.
        _loader.FireStaffPurchased();
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
