using Game.Level.Entity.Offers;
using Game.Level.Player.States;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader is for hire: its tag shows the price, paid by standing on its spot, and the loader itself is not there yet.</summary>
public sealed class LoaderReadyToPurchaseState : LoaderState
{
    private readonly PurchaseOffer _offer;

    public LoaderReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
    }

    public override void Initialize()
    {
        _loader.UnitView.Hide();
        _offer.Open(_gameManager, _loader.Model, _loader.ItemBuyUpdate, _loader.HudView);
    }

    public override void Dispose() => _offer.Close();

    private void OnBought()
    {
        _loader.UnitView.Unhide();
        _loader.PlayUnitParticles();
        StaffUpgrade.FocusCamera(_gameView, _loader);
        _loader.Idle();
        _loader.FireStaffPurchased();
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
