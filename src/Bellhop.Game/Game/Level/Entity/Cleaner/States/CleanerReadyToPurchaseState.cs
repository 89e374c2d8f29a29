using Game.Level.Entity.Item;
using Game.Level.Player.States;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>For hire: the player pays the price by standing on the cleaner's spot, at most 10 cash a frame.</summary>
public sealed class CleanerReadyToPurchaseState : CleanerState
{
    public override void Initialize()
    {
        var item = _cleaner.ItemBuyUpdate;
        item.Model.Duration = 1f;

        var hud = _cleaner.View.HudView;
        hud.IsActive = true;
        hud.ReadyToPuchase();
        _cleaner.UnitView.Hide();

        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
    }

    public override void Dispose()
    {
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(_cleaner.ItemBuyUpdate);
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayPurchase(_gameManager, _cleaner.Model, item, _cleaner.View.HudView.Transform.Position)) return;

        var unitView = _cleaner.UnitView;
        var camera = _gameView.CameraController;
        camera.SetTarget(unitView.Transform);
        camera.ZoomIn(true);

        // The worker shows on entering idle; a burst on a hidden worker would not be seen.
        _cleaner.SwitchToState(new CleanerIdleState());
        unitView.PlayUnitParticles();
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
