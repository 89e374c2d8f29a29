using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Config;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;
using Game.Level.Entity.Room;
using Game.UI;

namespace Bellhop.Game.Tests.Level.Room;

/// <summary>Builds room views as the hotel builder does, on any object of a scene under construction.</summary>
public static class RoomViews
{
    public const int StyleCount = 2;
    public const int WallLevels = 2;

    /// <summary>
    /// Makes <paramref name="room"/> a room: price tag, buy and cash-pile spots, furniture, outside walls and one wall
    /// of each look with a mesh per level, an interior and cleaning spots with a mesh per style.
    /// </summary>
    public static RoomParts Build(SceneObject room, RoomConfig config, int spots = 2)
    {
        var view = room.AddComponent<RoomView>();
        view.Type = EntityType.Room;
        view.Config = config;
        view.CameraAngleSign = -1;
        view.HudView = LevelWorld.BuildHud(room);
        view.ItemBuyUpdateView = Spot<ItemView>(room, "Buy", ItemType.BuyUpdate);
        view.ItemCashPileView = Spot<ItemView>(room, "CashSpot", ItemType.CashPile);
        view.CashPileView = room.CreateChild("CashPile").AddComponent<CashPileView>();
        view.MeshesHolder = room.CreateChild("Furniture");
        view.OutsideWalls = LevelWorld.BuildConstruction(room, "Outside", WallLevels);

        view.WallsHiddenStateHolder = room.CreateChild("HiddenLook");
        var hiddenWall = LevelWorld.BuildConstruction(view.WallsHiddenStateHolder, "Wall", WallLevels);
        view.WallsPurchasedStateHolder = room.CreateChild("PurchasedLook");
        var purchasedWall = LevelWorld.BuildConstruction(view.WallsPurchasedStateHolder, "Wall", WallLevels);

        var insideObject = room.CreateChild("Inside");
        var inside = insideObject.AddComponent<ConstructionInsideView>();
        inside.Meshes = [insideObject.CreateChild("Style0"), insideObject.CreateChild("Style1")];
        inside.Icons = ["Style0", "Style1"];
        view.InsideWalls = inside;

        view.LightDark = room.CreateChild("Dark");
        view.CustomerPosition = room.CreateChild("Bed").Transform;

        var beds = new ItemReusableView[spots];
        for (var i = 0; i < spots; i++)
        {
            var bed = Spot<ItemReusableView>(room, "Clean" + i, ItemType.Clean);
            var bar = bed.SceneObject.CreateChild("Bar").AddComponent<FillBarView>();
            bar.Holder = bar.SceneObject.CreateChild("Holder");
            bar.Marker = bar.SceneObject.CreateChild("Marker");
            bar.FillImage = bar.SceneObject.CreateChild("Fill").AddComponent<Image>();
            bed.FillBar = bar;
            bed.Available = LevelWorld.BuildConstruction(bed.SceneObject, "Made", StyleCount);
            bed.Used = LevelWorld.BuildConstruction(bed.SceneObject, "Messy", StyleCount);
            beds[i] = bed;
        }

        view.Items = beds;
        return new RoomParts(view, hiddenWall, purchasedWall);
    }

    private static T Spot<T>(SceneObject parent, string name, ItemType type) where T : ItemView, new()
    {
        var spot = parent.CreateChild(name).AddComponent<T>();
        spot.Type = type;
        return spot;
    }
}

/// <summary>A room view and the walls a test looks at.</summary>
public sealed record RoomParts(RoomView View, ConstructionItemView HiddenWall, ConstructionItemView PurchasedWall)
{
    /// <summary>For each bed: true while it shows the made look, false while messy.</summary>
    public bool[] BedsMade()
    {
        var beds = View.Items;
        var made = new bool[beds.Length];
        for (var i = 0; i < beds.Length; i++) made[i] = Meshes.Shown(beds[i].Available).Length == 1 && Meshes.Shown(beds[i].Used).Length == 0;
        return made;
    }
}
