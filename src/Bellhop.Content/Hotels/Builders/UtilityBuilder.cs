/*
 * Builds the supply room and hands its pieces to both a UtilityView and the returned UtilityParts.
 * Build places the furniture, makes three interaction spots through Spot, then adds the walls and
 * the hidden outline; the view is added last, when the objects it refers to exist. Spots hang
 * under the root but their floor pads under the furniture, so hiding the furniture hides the pads
 * and leaves the spots.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds the supply point in its own frame (origin at its centre, open toward +Z): a 3 × 3 store room with a shelf
/// of toilet paper, one of soda cans and a bin, the spots in front of them, and the taped outline shown before it opens.
/// </summary>
public static class UtilityBuilder
{
    public const float Size = 3f;
    public const float WallHeight = 1.6f;

    /// <summary>
    /// Wall centre line, set in by half a thickness so that the outer faces land on ±1.5.
    /// </summary>
    private const float WallLine = Size * 0.5f - Walls.Thickness * 0.5f;

    public static UtilityParts Build(HotelBuild hotel, UtilityLayout utility)
    {
        var root = PlaceFrame.Create(hotel.AreaPlaces(utility.Config.Area), "Utility", utility);
        var furniture = root.CreateChild("Furniture");
        Shapes.Decal(furniture, 0f, 0f, Size - 0.4f, Size - 0.4f, Palette.Shelf with { A = 0.5f }, 0.008f);
        Furniture.PaperShelf(furniture, "Shelf", new Vector3(-0.7f, 0f, -1.05f));
        Furniture.CanShelf(furniture, "CanShelf", new Vector3(0.8f, 0f, -1.05f));
        Furniture.TrashBin(furniture, "Bin", new Vector3(1.1f, 0f, 1.05f));

        // The aim points are given in the room's frame, by the shelf or bin each spot serves. The
        // two take spots name their supply; the disposal spot passes None.
        var spots = new[]
        {
            Spot(root, furniture, "TakePaper", new Vector3(-0.8f, 0f, -0.35f), ItemType.GetInventory, InventoryType.ToiletPaper,
                new Vector3(-0.7f, 1f, -1f), Palette.SupplyPad),
            Spot(root, furniture, "TakeCans", new Vector3(0.85f, 0f, -0.35f), ItemType.GetInventory, InventoryType.SodaCan,
                new Vector3(0.8f, 1f, -1f), Palette.SupplyPad),
            Spot(root, furniture, "Dispose", new Vector3(0.3f, 0f, 0.95f), ItemType.DropInventory, InventoryType.None,
                new Vector3(1.1f, 0.8f, 1.05f), Palette.Bin with { A = 0.8f }),
        };

        // Only three sides are walled, which leaves the +Z front open. Each level's mesh holds all
        // three walls, so one index switches them together.
        var outside = Variants.Of(root, "Outside", hotel.Levels, (mesh, look) =>
        {
            Walls.Segment(mesh, "Back", new Vector2(-WallLine, -WallLine), new Vector2(WallLine, -WallLine), WallHeight, look.Wall, look.Trim);
            Walls.Segment(mesh, "Left", new Vector2(-WallLine, -WallLine), new Vector2(-WallLine, WallLine), WallHeight, look.Wall, look.Trim);
            Walls.Segment(mesh, "Right", new Vector2(WallLine, -WallLine), new Vector2(WallLine, WallLine), WallHeight, look.Wall, look.Trim);
        });
        var hidden = root.CreateChild("WallsHidden");
        // Drawn 0.1 smaller than the room and hidden at first, while the walls start on mesh 0.
        Variants.Hidden(hidden, "Outline", hotel.Levels, (mesh, look) =>
            Walls.ConstructionOutline(mesh, "Tape", Size - 0.1f, Size - 0.1f, Color.Lerp(look.Floor, Palette.Construction, 0.2f)));
        root.AddComponent(new UtilityView
        {
            Type = EntityType.Utility,
            Sign = utility.CameraSign,
            Items = spots,
            Config = utility.Config,
            MeshesHolder = furniture,
            OutsideWalls = outside,
            WallsHiddenStateHolder = hidden,
        });
        return new UtilityParts(utility, root, furniture, outside, hidden, spots);
    }

    private static ItemUtilityView Spot(SceneObject root, SceneObject furniture, string name, Vector3 at, ItemType type,
        InventoryType inventory, Vector3 aim, Color pad)
    {
        var spot = Spots.Item<ItemUtilityView>(root, name, at, type);
        spot.Inventory = inventory;
        // Subtracting the spot's position makes the aim relative to its new parent: for TakePaper,
        // (-0.7, 1, -1) less (-0.8, 0, -0.35) gives (0.1, 1, -0.65).
        spot.AimTransform = Shapes.Child(spot.SceneObject, "Aim", aim - at).Transform;
        Shapes.Disc(Shapes.Child(furniture, name + "Pad", at), 1f, pad);
        return spot;
    }
}
