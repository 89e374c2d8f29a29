using Game.Level.Entity.Offers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Toilet.States;

/// <summary>The toilet is for sale: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class ToiletReadyToPurchaseState : ToiletState
{
    [Inject] private GameView _gameView = null!;

    private readonly PurchaseOffer _offer;
    private readonly Action<int> _onLvlChanged;

    public ToiletReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
        _onLvlChanged = OnLvlChanged;
    }

    public override void Initialize()
    {
        var view = _toilet.View;
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _offer.Open(_gameManager, _toilet.Model, _toilet.ItemBuyUpdate, view.HudView);
        _gameManager.LEVEL_CHANGED += _onLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLvlChanged;
        _offer.Close();
    }

    private void OnLvlChanged(int lvl) => _toilet.View.UpdateWallsHiddenState(lvl);

    // The player is not paused: a toilet has no screen to show after its purchase.
    private void OnBought()
    {
        var camera = _gameView.CameraController;
        camera.SetTarget(_toilet.Transform);
        camera.ZoomIn(true);
        _gameManager.FireAddGameProgress(_gameManager.Player.View.Position, _toilet.Model.PurchaseProgressReward);
        _toilet.SwitchToState(new ToiletPurchasedState());
        _gameManager.FireTryShowInterstitial();
    }
}
