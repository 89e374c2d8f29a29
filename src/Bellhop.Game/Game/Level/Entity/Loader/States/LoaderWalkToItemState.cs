namespace Game.Level.Entity.Loader.States;

/// <summary>On the way to a place waiting for its supply; once there the utility module decides what follows.</summary>
public sealed class LoaderWalkToItemState : LoaderWalkState
{
    protected override void OnReachDistance() => _loader.FireArrivedToItem();
}
