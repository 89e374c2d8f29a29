/*
 * Gives the elevator states their shared controller and timer; those needing GameManager inject it
 * themselves.
 */
using Core;
using Injection;

namespace Game.Level.Entity.Elevator.States;

/// <summary>A state of the elevator.</summary>
public abstract class ElevatorState : State
{
    [Inject] protected ElevatorController _elevator = null!;
    [Inject] protected Timer _timer = null!;
}
