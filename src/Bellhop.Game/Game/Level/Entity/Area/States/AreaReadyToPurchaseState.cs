using Game.Level.Entity.Offers;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>The area can be bought: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class AreaReadyToPurchaseState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseOffer _offer;

    public AreaReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
    }

    public override void Initialize()
    {
        var model = _area.Model;
        model.IsLocked = false;
        model.SetChanged();

        var view = _area.View;
        view.HideFloors();
        view.HideHidingWalls();
        view.HidePermanentWalls();
        _offer.Open(_gameManager, model, _area.ItemBuyUpdate, view.HudView);
    }

    public override void Dispose() => _offer.Close();

    private void OnBought()
    {
        _gameManager.FireAreaPurchased(_area);
        _area.SwitchToState(new AreaPurchasedState());
        _gameManager.FireTryShowInterstitial();
    }
}
