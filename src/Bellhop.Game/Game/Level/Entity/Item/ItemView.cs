using System.Numerics;
using Core.UI;

namespace Game.Level.Entity.Item;

/// <summary>The scene view of a spot.</summary>
public class ItemView : BehaviourWithModel<ItemModel>
{
    /// <summary>What a character does here; set by the content builder.</summary>
    public ItemType Type { get; set; }

    public Vector3 Position => Transform.Position;

    protected override void OnModelChanged(ItemModel model)
    {
    }
}
