using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Level.Inventory;

namespace Game.Level.Entity.Item;

/// <summary>A reusable spot that customers walk into and carried supplies fly to.</summary>
public class ItemAimView : ItemReusableView
{
    /// <summary>The supply the spot takes; set by the content builder, like the two transforms.</summary>
    public InventoryType TargetInventory { get; set; }

    /// <summary>Where delivered supplies fly to.</summary>
    public Transform AimTransform { get; set; } = null!;

    /// <summary>Where a customer stands while using the spot.</summary>
    public Transform CustomerTransform { get; set; } = null!;

    public Vector3 AimPosition => AimTransform.Position;

    public Vector3 CustomerPosition => CustomerTransform.Position;
}
