using Game.Level.Entity.Offers;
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
        RoomState next = SaleWatch.StartOf(_gameManager, area, model) switch
        {
            SaleStart.Bought when _gameManager.Model.LoadPlaceIsUsed(model.ID) => new RoomUsedState(),
            SaleStart.Bought => new RoomAvailableState(),
            SaleStart.ForSale => new RoomReadyToPurchaseState(),
            _ => new RoomHiddenState(),
        };
        _room.SwitchToState(next);
    }

    public override void Dispose()
    {
    }
}
