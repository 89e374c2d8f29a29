using System.Numerics;
using Game.Level.Entity.Item;
using Injection;

namespace Game.Level.Units.States;

/// <summary>
/// A guest standing at a soda machine for the machine's stay time, facing it; then the machine takes its fee and
/// counts the can, and the guest walks out.
/// </summary>
public sealed class UnitAtSodaMachineState : UnitState
{
    [Inject] private LevelView _levelView = null!;

    private ItemToiletController _slot = null!;
    private float _remaining;

    /// <summary>Sets the machine's slot the next visit stands at.</summary>
    public UnitAtSodaMachineState At(ItemToiletController slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _slot = slot;
        return this;
    }

    public override void Initialize()
    {
        _remaining = _slot.StayDuration;
        var view = _unit.View;
        view.NavigationAgent.Enabled = false;
        // Standing, whatever pose the slot names: a guest never sits down at a machine.
        view.Idle(view.Sex, 0);
        view.Euler = new Vector3(0f, _slot.View.UnitAngle, 0f);
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    protected override void OnTimerTick()
    {
        _remaining -= _timer.DeltaTime;
        if (_remaining > 0f) return;

        _slot.FireUnitLeftToiletCabine();
        _unit.SwitchToState(_unit.State<UnitWalkToRemoveState>().Toward(_levelView.UnitSpawnPoint.Position));
    }
}
