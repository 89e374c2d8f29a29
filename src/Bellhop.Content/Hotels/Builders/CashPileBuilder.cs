using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Level.Cash;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds the cash pile of a place: one object carrying the pile view and the spot from which the player collects
/// it. The packs themselves come from the boot scene's cash pool; they stack over a footprint of about 1.2 × 1.3
/// centred on the pile object.
/// </summary>
public static class CashPileBuilder
{
    public const string ObjectName = "CashPile";

    /// <summary>
    /// The pile under <paramref name="parent"/> at a local position on the floor. Keep it out of holders that are
    /// hidden while the place is not bought: a pile starts showing its cash only once it is active.
    /// </summary>
    public static (CashPileView Pile, ItemView Item) Build(SceneObject parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pileObject = parent.CreateChild(ObjectName);
        pileObject.Transform.LocalPosition = localPosition;
        var pile = pileObject.AddComponent<CashPileView>();
        var item = pileObject.AddComponent<ItemView>();
        item.Type = ItemType.CashPile;
        return (pile, item);
    }
}
