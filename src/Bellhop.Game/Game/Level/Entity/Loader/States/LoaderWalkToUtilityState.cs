namespace Game.Level.Entity.Loader.States;

/// <summary>On the way to the supply point's spot for its supply.</summary>
public sealed class LoaderWalkToUtilityState : LoaderWalkState
{
    protected override void OnReachDistance() => _loader.ArrivedToUtility();
}
