using Game.Level.Entity.Item;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking to the spot the cleaner has claimed.</summary>
public sealed class CleanerWalkToItemState : CleanerWalkState
{
    private ItemController _item = null!;

    /// <summary>Sets the spot the next walk goes to.</summary>
    public CleanerWalkToItemState To(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        _endPosition = item.Transform.Position;
        return this;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(_cleaner.State<CleanerCleaningState>().On(_item));
}
