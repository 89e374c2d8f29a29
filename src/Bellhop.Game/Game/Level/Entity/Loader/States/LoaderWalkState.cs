/*
 * Drives a walk: Initialize aims the navigation agent, then each timer tick measures the distance
 * left and hands arrival to the subclass. The upgrade offer of the base state stays open on the
 * way.
 */
using System.Numerics;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader walks to a point at its current speed, showing what it carries; arrival is checked every frame.</summary>
public abstract class LoaderWalkState : LoaderUpdateState
{
    private const float _reachDistance = 0.05f;

    protected readonly Vector3 _endPosition;

    protected LoaderWalkState(Vector3 endPosition)
    {
        _endPosition = endPosition;
    }

    public override void Initialize()
    {
        base.Initialize();
        var unit = _loader.UnitView;
        unit.Walk(_loader.Inventories);
        var agent = unit.NavigationAgent;
        agent.Enabled = true;
        agent.SetDestination(_endPosition);
        agent.Speed = _loader.Model.Speed;
        _timer.TICK += OnTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= OnTick;
    }

    /// <summary>
    /// Called on each tick within 0.05 of the end point, so it repeats until a state switch
    /// unsubscribes OnTick.
    /// </summary>
    protected abstract void OnReachDistance();

    private void OnTick()
    {
        if (Vector3.Distance(_loader.UnitView.Position, _endPosition) <= _reachDistance) OnReachDistance();
    }
}
