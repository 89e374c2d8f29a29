namespace Game.Level.Entity.Loader.States;

/// <summary>Walking back to its post.</summary>
public sealed class LoaderWalkHomeState : LoaderWalkState
{
    protected override void OnReachDistance() => _loader.FireArrivedHome();
}
