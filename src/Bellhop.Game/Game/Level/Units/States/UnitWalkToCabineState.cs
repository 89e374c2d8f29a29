using System.Numerics;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;

namespace Game.Level.Units.States;

/// <summary>Walking into a toilet cabin: the cabin is taken from the start, and its door opens once as the customer comes near.</summary>
public sealed class UnitWalkToCabineState : UnitWalkState
{
    private const float _openDoorDistance = 2.0f;

    private readonly Action _onDoorTick;
    private ToiletController _toilet = null!;
    private ItemToiletController _cabine = null!;

    public UnitWalkToCabineState() => _onDoorTick = OnDoorTick;

    /// <summary>Sets the toilet and the cabin the next visit walks into.</summary>
    public UnitWalkToCabineState To(ToiletController toilet, ItemToiletController item)
    {
        ArgumentNullException.ThrowIfNull(toilet);
        ArgumentNullException.ThrowIfNull(item);
        _toilet = toilet;
        _cabine = item;
        var customerPosition = item.View.CustomerPosition;
        _endPosition = new Vector3(customerPosition.X, 0f, customerPosition.Z);
        return this;
    }

    public override void Initialize()
    {
        base.Initialize();
        _toilet.CabinesMap[_cabine] = false;
        _timer.TICK += _onDoorTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The handler may already have removed itself; this covers leaving before the door opened.
        _timer.TICK -= _onDoorTick;
    }

    protected override void OnReachDistance() => _unit.SwitchToState(_unit.State<UnitInToiletCabineState>().In(_cabine));

    private void OnDoorTick()
    {
        if (Vector3.Distance(_unit.View.Position, _endPosition) > _openDoorDistance) return;
        _cabine.View.OpenDoor();
        _timer.TICK -= _onDoorTick;
    }
}
