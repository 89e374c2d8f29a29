using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>For hire: the player pays the price by standing on the cleaner's spot, at most 10 cash a frame.</summary>
public sealed class CleanerReadyToPurchaseState : CleanerState
{
    private readonly StaffHire _hire;

    public CleanerReadyToPurchaseState()
    {
        _hire = new StaffHire(() => _cleaner.SwitchToState(new CleanerIdleState()));
    }

    public override void Initialize() => _hire.Open(_cleaner, _gameManager, _gameView);

    public override void Dispose() => _hire.Close();
}
