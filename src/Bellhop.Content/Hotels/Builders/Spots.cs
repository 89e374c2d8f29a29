using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>The spots of a place: where the player pays, where its cash piles up, where work is done.</summary>
public static class Spots
{
    /// <summary>A spot view of a kind at a point of the parent's frame.</summary>
    public static T Item<T>(SceneObject parent, string name, Vector3 at, ItemType type) where T : ItemView, new()
    {
        var view = Shapes.Child(parent, name, at).AddComponent<T>();
        view.Type = type;
        return view;
    }

    /// <summary>The buy spot with its price tag over it.</summary>
    public static (ItemView Spot, EntityHudView Tag) Buy(SceneObject parent, Vector3 at, string label) =>
        (Item<ItemView>(parent, "BuySpot", at, ItemType.BuyUpdate), PriceTagBuilder.Build(parent, at, label));

    /// <summary>A spot whose countdown shows as a bar and a marker.</summary>
    public static T Work<T>(SceneObject parent, string name, Vector3 at, ItemType type, Color marker)
        where T : ItemFillBarView, new()
    {
        var view = Item<T>(parent, name, at, type);
        view.FillBar = FillBarBuilder.Build(view.SceneObject, marker);
        return view;
    }

    /// <summary>The cash pile of a place and the spot from which the player collects it.</summary>
    public static (ItemView Spot, CashPileView Pile) CashPile(SceneObject parent, Vector3 at)
    {
        var spot = Item<ItemView>(parent, "CashPile", at, ItemType.CashPile);
        var marker = spot.SceneObject.CreateChild("Marker");
        Shapes.Decal(marker, 0f, 0f, 1.4f, 1.4f, Palette.CashPad, 0.012f);
        var pile = spot.SceneObject.AddComponent<CashPileView>();
        pile.Marker = marker;
        return (spot, pile);
    }
}
