/*
 * Carries the claimed spot through the walk and hands it to CleanerCleaningState on arrival.
 */
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Walking to the spot the cleaner has claimed.</summary>
public sealed class CleanerWalkToItemState : CleanerWalkState
{
    private readonly ItemController _item;

    public CleanerWalkToItemState(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        // Must be set before Initialize, where the base state sends the agent there.
        _endPosition = item.Transform.Position;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(new CleanerCleaningState(_item));
}
