using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Not for hire yet: no worker, no price tag, until the cleaner's area is bought and the hotel progress reaches its target.</summary>
public sealed class CleanerHiddenState : CleanerState
{
    private readonly SaleWatch _watch;

    public CleanerHiddenState()
    {
        _watch = new SaleWatch(() => _cleaner.SwitchToState(new CleanerReadyToPurchaseState()));
    }

    public override void Initialize()
    {
        _cleaner.UnitView.Hide();
        _cleaner.View.HudView.IsActive = false;
        _watch.Start(_gameManager, _cleaner.Model);
    }

    public override void Dispose() => _watch.Stop();
}
