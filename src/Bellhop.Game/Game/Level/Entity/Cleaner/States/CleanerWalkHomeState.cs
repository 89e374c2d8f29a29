namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking back to the post; work that turns up on the way is taken at once.</summary>
public sealed class CleanerWalkHomeState : CleanerWalkState
{
    public override void Initialize()
    {
        _endPosition = _cleaner.InitialPosition;
        base.Initialize();
        _gameManager.ITEM_ADDED += _findUsedItem;
        FindUsedItem(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        _gameManager.ITEM_ADDED -= _findUsedItem;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState<CleanerIdleState>();
}
