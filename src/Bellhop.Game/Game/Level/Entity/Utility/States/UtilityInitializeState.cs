namespace Game.Level.Entity.Utility.States;

/// <summary>Works out from the saved area purchase and hotel progress whether the supply point shows; nothing of its own is saved.</summary>
public sealed class UtilityInitializeState : UtilityState
{
    public override void Initialize()
    {
        var model = _utility.Model;
        var area = _gameManager.FindArea(model.Area);
        var progress = _gameManager.Model.LoadProgress();
        if (area is not null && area.Model.IsPurchased && progress >= model.TargetPurchaseValue)
            _utility.SwitchToState(new UtilityPurchasedState());
        else
            _utility.SwitchToState(new UtilityHiddenState());
    }
}
