using System.Numerics;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking to a point at the speed of the cleaner's level; what happens there is the derived state's.</summary>
public abstract class CleanerWalkState : CleanerUpdateState
{
    private const float _reachDistance = 0.05f;

    protected Vector3 _endPosition;

    public override void Initialize()
    {
        base.Initialize();
        var unitView = _cleaner.UnitView;
        unitView.Walk(0);
        var agent = unitView.NavigationAgent;
        agent.Enabled = true;
        agent.SetDestination(_endPosition);
        agent.Speed = _cleaner.Model.Speed;
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= Tick;
    }

    protected abstract void OnReachDistance();

    protected override void OnTimerTick()
    {
        if (Vector3.Distance(_cleaner.UnitView.Position, _endPosition) <= _reachDistance) OnReachDistance();
    }
}
