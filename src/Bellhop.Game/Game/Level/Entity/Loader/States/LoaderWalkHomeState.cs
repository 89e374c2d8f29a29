/*
 * Ends the walk to the post by firing the arrival, without switching state itself.
 */
using System.Numerics;

namespace Game.Level.Entity.Loader.States;

/// <summary>Walking back to its post.</summary>
public sealed class LoaderWalkHomeState(Vector3 endPosition) : LoaderWalkState(endPosition)
{
    protected override void OnReachDistance() => _loader.FireArrivedHome();
}
