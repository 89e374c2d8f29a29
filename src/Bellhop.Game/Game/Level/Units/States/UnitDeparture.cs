using Game.Level.Entity.Soda;
using Game.Managers;

namespace Game.Level.Units.States;

/// <summary>A guest done with its room (and the toilet, if it went) buys a drink on its way out when a machine of its area is free.</summary>
internal static class UnitDeparture
{
    public static void Leave(UnitController unit, GameManager hub, LevelView level)
    {
        if (SodaMachines.TryFindFree(hub, unit.Area, out var machine, out var slot))
        {
            unit.SwitchToState(unit.State<UnitWalkToSodaMachineState>().To(machine, slot));
            return;
        }

        unit.SwitchToState(unit.State<UnitWalkToRemoveState>().Toward(level.UnitSpawnPoint.Position));
    }
}
