using Game.Level.Entity.Offers;
using Game.Level.Player.States;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>For hire: the player pays the price by standing on the cleaner's spot, at most 10 cash a frame.</summary>
public sealed class CleanerReadyToPurchaseState : CleanerState
{
    private readonly PurchaseOffer _offer;

    public CleanerReadyToPurchaseState()
    {
        _offer = new PurchaseOffer(OnBought);
    }

    public override void Initialize()
    {
        _cleaner.UnitView.Hide();
        _offer.Open(_gameManager, _cleaner.Model, _cleaner.ItemBuyUpdate, _cleaner.HudView);
    }

    public override void Dispose() => _offer.Close();

    // The worker shows on entering idle; a burst on a hidden worker would not be seen.
    private void OnBought()
    {
        StaffUpgrade.FocusCamera(_gameView, _cleaner);
        _cleaner.SwitchToState(new CleanerIdleState());
        _cleaner.PlayUnitParticles();
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
