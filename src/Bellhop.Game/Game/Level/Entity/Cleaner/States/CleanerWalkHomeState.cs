using System.Numerics;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking back to the post; work that turns up on the way is taken at once.</summary>
public sealed class CleanerWalkHomeState : CleanerWalkState
{
    public CleanerWalkHomeState(Vector3 position)
    {
        _endPosition = position;
    }

    public override void Initialize()
    {
        base.Initialize();
        _gameManager.ITEM_ADDED += FindUsedItem;
        FindUsedItem(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        _gameManager.ITEM_ADDED -= FindUsedItem;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(new CleanerIdleState());
}
