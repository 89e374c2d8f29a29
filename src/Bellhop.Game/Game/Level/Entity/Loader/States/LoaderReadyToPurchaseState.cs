using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader is for hire: its tag shows the price, paid by standing on its spot, and the loader itself is not there yet.</summary>
public sealed class LoaderReadyToPurchaseState : LoaderState
{
    private readonly StaffHire _hire;

    public LoaderReadyToPurchaseState()
    {
        _hire = new StaffHire(OnHired);
    }

    public override void Initialize() => _hire.Open(_loader, _gameManager, _gameView);

    public override void Dispose() => _hire.Close();

    // The utility module hears of the new loader as soon as it stands idle.
    private void OnHired()
    {
        _loader.Idle();
        _loader.FireStaffPurchased();
    }
}
