namespace Game.Level.Units.States;

/// <summary>Standing still, as a customer waiting on its queue place.</summary>
public sealed class UnitIdleState : UnitState
{
    public override void Initialize()
    {
        var view = _unit.View;
        view.NavigationAgent.Enabled = false;
        view.Idle(view.Sex, 0);
    }

    public override void Dispose()
    {
    }
}
