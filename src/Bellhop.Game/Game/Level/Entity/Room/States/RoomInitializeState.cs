using Game.Managers;
using Injection;

namespace Game.Level.Entity.Room.States;

/// <summary>
/// Picks the room's first real state from its saved purchase, its saved "used" flag, its area and the saved hotel
/// progress. A guest who was asleep or on the way is gone after a reload, so such a room starts available.
/// </summary>
public sealed class RoomInitializeState : RoomState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var model = _room.Model;
        var area = _gameManager.FindArea(model.Area);
        _room.Area = area;
        var isAreaPurchased = area is not null && area.Model.IsPurchased;

        if (model.IsPurchased && isAreaPurchased)
        {
            if (_gameManager.Model.LoadPlaceIsUsed(model.ID))
                _room.SwitchToState(new RoomUsedState());
            else
                _room.SwitchToState(new RoomAvailableState());
        }
        else if (isAreaPurchased && _gameManager.Model.LoadProgress() >= model.TargetPurchaseValue)
        {
            _room.SwitchToState(new RoomReadyToPurchaseState());
        }
        else
        {
            _room.SwitchToState(new RoomHiddenState());
        }
    }

    public override void Dispose()
    {
    }
}
