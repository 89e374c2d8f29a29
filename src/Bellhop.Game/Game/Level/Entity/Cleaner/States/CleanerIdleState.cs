using System.Numerics;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Waiting at the post, facing the street, for a spot of its area that needs work.</summary>
public sealed class CleanerIdleState : CleanerUpdateState
{
    public override void Initialize()
    {
        base.Initialize();
        var unitView = _cleaner.UnitView;
        unitView.Euler = new Vector3(0f, 180f, 0f);
        unitView.Unhide();
        unitView.NavigationAgent.Enabled = false;
        unitView.Idle(unitView.Sex, 0);
        _gameManager.ITEM_ADDED += _findUsedItem;
        FindUsedItem(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        _gameManager.ITEM_ADDED -= _findUsedItem;
    }
}
