namespace Game.Level.Units.States;

/// <summary>Walking out of the hotel; once there the unit asks to be removed.</summary>
public sealed class UnitWalkToRemoveState : UnitWalkState
{
    public override void Initialize()
    {
        base.Initialize();
        _unit.Area = -1;
    }

    protected override void OnReachDistance() => _unit.FireUnitRemove();
}
