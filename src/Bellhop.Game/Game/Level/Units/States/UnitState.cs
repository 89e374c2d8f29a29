using Core;
using Injection;

namespace Game.Level.Units.States;

/// <summary>A state of a customer or receptionist.</summary>
public abstract class UnitState : State
{
    [Inject] protected UnitController _unit = null!;
    [Inject] protected Timer _timer = null!;
}
