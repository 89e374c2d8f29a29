using Core;
using Injection;

namespace Game.Level.Inventory.States;

/// <summary>A state of a carried item.</summary>
public abstract class InventoryState : State
{
    [Inject] protected InventoryController _inventory = null!;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
