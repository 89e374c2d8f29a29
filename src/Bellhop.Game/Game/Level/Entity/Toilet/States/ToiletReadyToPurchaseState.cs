using Game.Level.Entity.Item;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Toilet.States;

/// <summary>The toilet is for sale: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class ToiletReadyToPurchaseState : ToiletState
{
    [Inject] private GameView _gameView = null!;

    public override void Initialize()
    {
        var item = _toilet.ItemBuyUpdate;
        item.Model.Duration = 1f;

        var view = _toilet.View;
        view.HudView.IsActive = true;
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.UpdateWallsHiddenState(_gameManager.Model.LoadLvl());

        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.AddItem(item);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _toilet.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.RemoveItem(_toilet.ItemBuyUpdate);
    }

    private void OnLvlChanged(int lvl) => _toilet.View.UpdateWallsHiddenState(lvl);

    // The player is not paused: a toilet has no screen to show after its purchase.
    private void PlayerOnItem(ItemController item)
    {
        var model = _toilet.Model;
        if (!StandingPayment.PayPurchase(_gameManager, model, item, _toilet.View.HudView.Transform.Position)) return;

        var camera = _gameView.CameraController;
        camera.SetTarget(_toilet.Transform);
        camera.ZoomIn(true);
        _gameManager.FireAddGameProgress(_gameManager.Player.View.Position, model.PurchaseProgressReward);
        _toilet.SwitchToState(new ToiletPurchasedState());
        _gameManager.FireTryShowInterstitial();
    }
}
