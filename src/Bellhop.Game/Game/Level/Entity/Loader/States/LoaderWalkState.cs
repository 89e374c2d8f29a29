using System.Numerics;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader walks to a point at its current speed, showing what it carries; arrival is checked every frame.</summary>
public abstract class LoaderWalkState : LoaderUpdateState
{
    protected readonly Vector3 _endPosition;

    protected LoaderWalkState(Vector3 endPosition)
    {
        _endPosition = endPosition;
    }

    public override void Initialize()
    {
        base.Initialize();
        var unit = _loader.UnitView;
        unit.WalkTo(_endPosition, _loader.Inventories);
        unit.NavigationAgent.Speed = _loader.Model.Speed;
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= Tick;
    }

    /// <summary>
    /// Called on each tick within 0.05 of the end point, so it repeats until a state switch
    /// unsubscribes OnTick.
    /// </summary>
    protected abstract void OnReachDistance();

    protected override void OnTimerTick()
    {
        if (_loader.UnitView.IsAt(_endPosition)) OnReachDistance();
    }
}
