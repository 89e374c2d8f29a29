using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Inventory;
using Utilities;

namespace Game.Level.Player;

/// <summary>Every character that can carry supplies: the player and the loaders, behind one interface for the utility module.</summary>
public abstract class StaffController : EntityUpdatableController, IDisposable
{
    /// <summary>How many items the character carries now; written by the utility module.</summary>
    public int Inventories;

    public event Action<StaffController>? ON_PURCHASED;

    public event Action<StaffController>? ON_ARRIVED_HOME;

    public event Action<StaffController>? ON_ARRIVED_TO_ITEM;

    public event Action<StaffController>? ON_ARRIVED_TO_UTILITY;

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

    public void FireStaffPurchased() => ON_PURCHASED.SafeInvoke(this);

    public void FireStaffArrivedToUtility() => ON_ARRIVED_TO_UTILITY.SafeInvoke(this);

    public void FireArrivedToItem() => ON_ARRIVED_TO_ITEM.SafeInvoke(this);

    public void FireArrivedHome() => ON_ARRIVED_HOME.SafeInvoke(this);
}
