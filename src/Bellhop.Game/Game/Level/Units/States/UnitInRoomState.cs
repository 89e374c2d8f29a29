using System.Numerics;
using Game.Level.Entity.Room;
using Game.Managers;
using Injection;

namespace Game.Level.Units.States;

/// <summary>
/// A customer asleep in its room for the room's stay time, lying with its body moved back onto the bed; then it
/// gives up the room and goes to its area's toilet: into a free cabin, into the queue, or on its way out (by a soda
/// machine when one is free) when both are full or the area has no toilet.
/// </summary>
public sealed class UnitInRoomState : UnitState
{
    // The body lies this far behind the unit's own position, along its forward axis.
    private const float _unitSleepDistance = -1.5f;

    [Inject] private LevelView _levelView = null!;
    [Inject] private GameManager _gameManager = null!;

    private float _stayDuration;
    private RoomController _room = null!;
    private Vector3 _initLocalPosition;

    /// <exception cref="InvalidOperationException">No room has been given to the customer.</exception>
    public override void Initialize()
    {
        _room = UnitRooms.Of(_gameManager, _unit);
        _stayDuration = _room.Model.StayDuration;

        var view = _unit.View;
        view.Euler = _room.View.CustomerPosition.EulerAngles;
        _initLocalPosition = view.LocalTransform.LocalPosition;
        view.LocalTransform.LocalPosition = new Vector3(0f, 0f, _unitSleepDistance);
        view.NavigationAgent.Enabled = false;
        view.Sleep();
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        _unit.View.LocalTransform.LocalPosition = _initLocalPosition;
        _timer.TICK -= Tick;
    }

    protected override void OnTimerTick()
    {
        _stayDuration -= _timer.DeltaTime;
        if (_stayDuration > 0f) return;

        _gameManager.CustomerRoomMap.Remove(_unit);
        var toilet = _gameManager.FindToilet(_unit.Area);
        if (toilet is not null)
        {
            if (toilet.GetAvailableCabine() is { } cabine)
            {
                _unit.SwitchToState(_unit.State<UnitWalkToCabineState>().To(toilet, cabine));
                return;
            }

            var line = toilet.Line;
            if (line.GetAvailablePlace() is { } place)
            {
                line.PlaceUnitMap[place] = _unit;
                _unit.WalkTo(place.Position);
                return;
            }
        }

        UnitDeparture.Leave(_unit, _gameManager, _levelView);
    }
}
