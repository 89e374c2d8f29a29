namespace Game.Level.Entity.Toilet.States;

/// <summary>Picks the toilet's first real state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class ToiletInitializeState : ToiletState
{
    public override void Initialize()
    {
        var model = _toilet.Model;
        var area = _gameManager.FindArea(model.Area);
        var isAreaPurchased = area is not null && area.Model.IsPurchased;

        if (model.IsPurchased && isAreaPurchased)
            _toilet.SwitchToState(new ToiletPurchasedState());
        else if (isAreaPurchased && _gameManager.Model.LoadProgress() >= model.TargetPurchaseValue)
            _toilet.SwitchToState(new ToiletReadyToPurchaseState());
        else
            _toilet.SwitchToState(new ToiletHiddenState());
    }
}
