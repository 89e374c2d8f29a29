using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Picks the cleaner's first state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class CleanerInitializeState : CleanerState
{
    public override void Initialize()
    {
        var model = _cleaner.Model;
        CleanerState next = SaleWatch.StartOf(_gameManager, _gameManager.FindArea(model.Area), model) switch
        {
            SaleStart.Bought => new CleanerIdleState(),
            SaleStart.ForSale => new CleanerReadyToPurchaseState(),
            _ => new CleanerHiddenState(),
        };
        _cleaner.SwitchToState(next);
    }
}
