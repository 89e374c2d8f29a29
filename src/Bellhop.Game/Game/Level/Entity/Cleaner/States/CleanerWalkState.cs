using System.Numerics;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking to a point at the speed of the cleaner's level; what happens there is the derived state's.</summary>
public abstract class CleanerWalkState : CleanerUpdateState
{
    protected Vector3 _endPosition;

    public override void Initialize()
    {
        base.Initialize();
        var unitView = _cleaner.UnitView;
        unitView.WalkTo(_endPosition, 0);
        unitView.NavigationAgent.Speed = _cleaner.Model.Speed;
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
        if (_cleaner.UnitView.IsAt(_endPosition)) OnReachDistance();
    }
}
