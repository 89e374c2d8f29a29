using System.Numerics;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;

namespace Game.Level.Units.States;

/// <summary>Walking up to a soda machine: its slot is taken from the start, so no second guest heads for it.</summary>
public sealed class UnitWalkToSodaMachineState : UnitWalkState
{
    private readonly ToiletController _machine;
    private readonly ItemToiletController _slot;

    public UnitWalkToSodaMachineState(ToiletController machine, ItemToiletController slot)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(slot);
        _machine = machine;
        _slot = slot;
        var stand = slot.View.CustomerPosition;
        _endPosition = new Vector3(stand.X, 0f, stand.Z);
    }

    public override void Initialize()
    {
        base.Initialize();
        _machine.CabinesMap[_slot] = false;
    }

    protected override void OnReachDistance() => _unit.SwitchToState(new UnitAtSodaMachineState(_slot));
}
