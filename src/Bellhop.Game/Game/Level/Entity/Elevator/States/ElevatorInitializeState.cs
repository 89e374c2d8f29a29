using Bellhop.Engine;
using Game.Level.Entity.Area;
using Game.Managers;
using Injection;
using Logger;

namespace Game.Level.Entity.Elevator.States;

/// <summary>
/// Picks the elevator's first real state. A build without the next hotel shuts the elevator, even a bought one,
/// since it would lead nowhere.
/// </summary>
public sealed class ElevatorInitializeState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private AreaController? _area;

    public override void Initialize()
    {
        var model = _elevator.Model;
        _area = _gameManager.FindArea(model.Area);
        if (model.NextHotel >= Ambient.RequireWorld().BuildSceneCount)
        {
            // The last hotel of the chain says so every time it opens: news for the log file, not a fault to warn of.
            Log.Info("Warning. Hotel Scene Index " + model.NextHotel + " not found in Build Settings");
            _elevator.SwitchToState(new ElevatorNoHotelSceneState());
        }
        else if (model.IsPurchased)
            _elevator.SwitchToState(new ElevatorPurchasedState());
        else if (_area is not null && _area.Model.IsPurchased)
            ElevatorHiddenState.CheckIsPurchasable(_elevator, _gameManager);
        else
            _elevator.SwitchToState(new ElevatorHiddenState());
    }

    public override void Dispose()
    {
    }
}
