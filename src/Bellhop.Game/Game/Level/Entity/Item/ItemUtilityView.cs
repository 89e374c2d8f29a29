using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Level.Inventory;

namespace Game.Level.Entity.Item;

/// <summary>A spot of the supply point where supplies are taken or disposed of.</summary>
public sealed class ItemUtilityView : ItemView
{
    /// <summary>The supply handled here; set by the content builder, like the aim transform.</summary>
    public InventoryType Inventory { get; set; }

    /// <summary>Where taken or disposed supplies fly from or to.</summary>
    public Transform AimTransform { get; set; } = null!;

    public Vector3 AimPosition => AimTransform.Position;
}
