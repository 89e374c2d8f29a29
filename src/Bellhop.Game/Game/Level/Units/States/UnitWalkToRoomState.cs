using Game.Level.Entity.Room;
using Game.Level.Entity.Room.States;
using Game.Managers;
using Injection;

namespace Game.Level.Units.States;

/// <summary>A served customer walking to the place where it lies in its room; on arrival it sleeps and the room is occupied.</summary>
public sealed class UnitWalkToRoomState : UnitWalkState
{
    [Inject] private GameManager _gameManager = null!;

    private RoomController _room = null!;

    /// <exception cref="InvalidOperationException">No room has been given to the customer.</exception>
    public override void Initialize()
    {
        _room = UnitRooms.Of(_gameManager, _unit);
        _endPosition = _room.View.CustomerPosition.Position;
        base.Initialize();
    }

    protected override void OnReachDistance()
    {
        _unit.SwitchToState<UnitInRoomState>();
        _room.SwitchToState<RoomOccupiedState>();
    }
}
