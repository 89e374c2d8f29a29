using System.Numerics;

namespace Game.Level.Units.States;

/// <summary>
/// Walking to a point; by default the unit stands idle once it is there. Arrival is checked every frame until the
/// state is left, so a state that stays may be told again.
/// </summary>
public class UnitWalkState : UnitState
{
    protected Vector3 _endPosition;

    public UnitWalkState(Vector3 endPosition)
    {
        _endPosition = endPosition;
    }

    /// <summary>For a kept walk aimed by <see cref="Toward"/>, and for states that work out the destination on entry.</summary>
    public UnitWalkState()
    {
    }

    public Vector3 EndPosition => _endPosition;

    /// <summary>Sets where the next visit walks to, for a unit that keeps one walk and aims it at each step.</summary>
    public UnitWalkState Toward(Vector3 endPosition)
    {
        _endPosition = endPosition;
        return this;
    }

    public override void Initialize()
    {
        _unit.View.WalkTo(_endPosition, 0);
        _timer.TICK += Tick;
    }

    // The agent is left walking: the next state decides whether it stops.
    public override void Dispose() => _timer.TICK -= Tick;

    protected virtual void OnReachDistance() => _unit.StandIdle();

    protected override void OnTimerTick()
    {
        if (_unit.View.IsAt(_endPosition)) OnReachDistance();
    }
}
