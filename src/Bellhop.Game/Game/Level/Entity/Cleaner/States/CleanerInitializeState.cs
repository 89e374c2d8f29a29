namespace Game.Level.Entity.Cleaner.States;

/// <summary>Picks the cleaner's first state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class CleanerInitializeState : CleanerState
{
    public override void Initialize()
    {
        var model = _cleaner.Model;
        var area = _gameManager.FindArea(model.Area);
        var isAreaPurchased = area is not null && area.Model.IsPurchased;

        if (model.IsPurchased && isAreaPurchased)
            _cleaner.SwitchToState(new CleanerIdleState());
        else if (_cleaner.IsPurchasable(isAreaPurchased, _gameManager.Model.LoadProgress(), model.TargetPurchaseValue))
            _cleaner.SwitchToState(new CleanerReadyToPurchaseState());
        else
            _cleaner.SwitchToState(new CleanerHiddenState());
    }
}
