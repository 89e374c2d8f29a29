using System.Numerics;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;

namespace Game.Level.Units.States;

/// <summary>Walking up to a soda machine: its slot is taken from the start, so no second guest heads for it.</summary>
public sealed class UnitWalkToSodaMachineState : UnitWalkState
{
    private ToiletController _machine = null!;
    private ItemToiletController _slot = null!;

    /// <summary>Sets the machine and the slot the next visit walks up to.</summary>
    public UnitWalkToSodaMachineState To(ToiletController machine, ItemToiletController slot)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(slot);
        _machine = machine;
        _slot = slot;
        var stand = slot.View.CustomerPosition;
        _endPosition = new Vector3(stand.X, 0f, stand.Z);
        return this;
    }

    public override void Initialize()
    {
        base.Initialize();
        _machine.CabinesMap[_slot] = false;
    }

    protected override void OnReachDistance() => _unit.SwitchToState(_unit.State<UnitAtSodaMachineState>().At(_slot));
}
