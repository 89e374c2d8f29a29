using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity;
using Game.Level.Inventory;

namespace Game.Level.Player;

/// <summary>Every character that can carry supplies: the player and the loaders, behind one interface for the utility module.</summary>
public abstract class StaffController : EntityUpdatableController, IDisposable
{
    /// <summary>How many items the character carries now; written by the utility module.</summary>
    public int Inventories;

    // Subscribed at every errand.
    private readonly PlainEvent<StaffController> _onPurchased = new();
    private readonly PlainEvent<StaffController> _onArrivedHome = new();
    private readonly PlainEvent<StaffController> _onArrivedToItem = new();
    private readonly PlainEvent<StaffController> _onArrivedToUtility = new();

    public event Action<StaffController>? ON_PURCHASED
    {
        add => _onPurchased.Add(value);
        remove => _onPurchased.Remove(value);
    }

    public event Action<StaffController>? ON_ARRIVED_HOME
    {
        add => _onArrivedHome.Add(value);
        remove => _onArrivedHome.Remove(value);
    }

    public event Action<StaffController>? ON_ARRIVED_TO_ITEM
    {
        add => _onArrivedToItem.Add(value);
        remove => _onArrivedToItem.Remove(value);
    }

    public event Action<StaffController>? ON_ARRIVED_TO_UTILITY
    {
        add => _onArrivedToUtility.Add(value);
        remove => _onArrivedToUtility.Remove(value);
    }

    /// <summary>Carried items are stacked under this transform.</summary>
    public abstract Transform InventoryHolder { get; }

    /// <summary>The kind of item the character is dedicated to.</summary>
    public abstract InventoryType TargetInventory { get; }

    /// <summary>The area the character works in; −1 means every area.</summary>
    public abstract int Area { get; }

    public abstract void InitializeStaff();

    public abstract void Dispose();

    public abstract void WalkToItem(Vector3 position);

    public abstract void WalkHome();

    public abstract void ArrivedToUtility();

    public abstract void Idle();

    public abstract void ReadyToPurchase();

    public abstract void WalkToUtility(Vector3 position);

    public abstract void Hidden();

    public void FireStaffPurchased() => _onPurchased.Invoke(this);

    public void FireStaffArrivedToUtility() => _onArrivedToUtility.Invoke(this);

    public void FireArrivedToItem() => _onArrivedToItem.Invoke(this);

    public void FireArrivedHome() => _onArrivedHome.Invoke(this);
}
