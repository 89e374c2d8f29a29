namespace Game.Level.Entity.Loader.States;

/// <summary>Picks the loader's first state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class LoaderInitializeState : LoaderState
{
    public override void Initialize()
    {
        var model = _loader.Model;
        var area = _gameManager.FindArea(model.Area);
        var isAreaPurchased = area is not null && area.Model.IsPurchased;
        if (model.IsPurchased && isAreaPurchased)
        {
            _loader.Idle();
            _loader.FireStaffPurchased();
        }
        else if (isAreaPurchased && _gameManager.Model.LoadProgress() >= model.TargetPurchaseValue)
        {
            _loader.ReadyToPurchase();
        }
        else
        {
            _loader.Hidden();
        }
    }
}
