using Game.Managers;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>Picks the area's first real state from its saved purchase and the saved hotel level.</summary>
public sealed class AreaInitializeState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var model = _area.Model;
        if (model.IsPurchased)
            _area.SwitchToState(new AreaPurchasedState());
        else if (_gameManager.Model.LoadLvl() >= model.TargetPurchaseValue)
            _area.SwitchToState(new AreaReadyToPurchaseState());
        else
            _area.SwitchToState(new AreaWaitForLevelState());
    }

    public override void Dispose()
    {
    }
}
