using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;
using Game.Level.Entity.Room;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds a 4 × 4 guest room in its own frame (origin at its centre, door in the wall toward +Z): beds with their
/// cleaning spots, bedside tables, lamps and a rug, the interior in every style, the walls with a doorway, the taped
/// outline shown before it is built, and outside the door its buy spot and cash pile.
/// </summary>
public static class RoomBuilder
{
    public const float Size = 4f;
    public const float WallHeight = 1.3f;
    public const float DoorWidth = 1.2f;

    // Walls stand just inside the room's square, so rooms side by side never share a wall face.
    private const float WallLine = Size * 0.5f - Walls.Thickness * 0.5f;
    private const float InnerFace = WallLine - Walls.Thickness * 0.5f;
    /// <summary>
    /// Leaves a gap of 0.05 between the head end of the bed and the inner face of the back wall.
    /// </summary>
    private const float BedCentreZ = -InnerFace + Furniture.BedLength * 0.5f + 0.05f;

    // A sleeping guest lies 1.5 behind the point it walks to, along its facing; the point is at the bed's foot.
    private const float SleepDistance = 1.5f;
    /// <summary>
    /// One unit beyond the room's front edge: 4 × 0.5 + 1 = 3.
    /// </summary>
    private const float OutsideZ = Size * 0.5f + 1f;

    public static RoomParts Build(HotelBuild hotel, RoomLayout room)
    {
        var root = PlaceFrame.Create(hotel.Group(room.Config.Area, "Rooms"), "Room" + room.Config.Number, room);
        var view = root.AddComponent<RoomView>();
        view.Type = EntityType.Room;
        view.Config = room.Config;
        view.CameraAngleSign = room.CameraSign;

        var furniture = root.CreateChild("Furniture");
        var bedXs = room.Beds == 1 ? new[] { 0f } : new[] { -0.85f, 0.85f };
        var bedWidth = room.Beds == 1 ? 1.6f : 1f;
        var spots = new ItemReusableView[bedXs.Length];
        for (var i = 0; i < bedXs.Length; i++) spots[i] = Bed(hotel, furniture, i, bedXs[i], bedWidth, room.Beds == 1);
        AddBedsideFurniture(hotel, furniture, room.Beds);
        var inside = Variants.Fill(furniture.CreateChild("Inside").AddComponent<ConstructionInsideView>(), hotel.Styles, Interior);
        inside.Icons = hotel.Layout.RoomStyles.Select(style => style.Icon).ToArray();

        var purchased = root.CreateChild("WallsPurchased");
        Variants.Of(purchased, "Back", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(-WallLine, -WallLine), new Vector2(WallLine, -WallLine), look));
        Variants.Of(purchased, "Left", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(-WallLine, -WallLine), new Vector2(-WallLine, WallLine), look));
        Variants.Of(purchased, "Right", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(WallLine, -WallLine), new Vector2(WallLine, WallLine), look));
        Variants.Of(purchased, "Front", hotel.Levels, (mesh, look) =>
            Walls.WithDoorway(mesh, "Front", new Vector2(-WallLine, WallLine), new Vector2(WallLine, WallLine), WallLine, DoorWidth, WallHeight, look.Wall, look.Trim));

        var hidden = root.CreateChild("WallsHidden");
        Variants.Hidden(hidden, "Outline", hotel.Levels, (mesh, look) =>
            Walls.ConstructionOutline(mesh, "Tape", Size - 0.1f, Size - 0.1f, Color.Lerp(look.Floor, Palette.Construction, 0.2f)));

        var outside = Variants.Of(root, "Outside", hotel.Levels, DoorFrame);

        var lightDark = root.CreateChild("LightDark");
        Shapes.Add(lightDark, ShapeKind.Plane, new Vector3(0f, WallHeight + 0.02f, 0f), new Vector3(Size - 0.2f, 1f, Size - 0.2f), Palette.Night);
        SleepBadge(lightDark, new Vector3(0f, WallHeight + 1.3f, 0f));

        var customer = Shapes.Child(root, "CustomerPosition", new Vector3(bedXs[0], 0f, BedCentreZ + SleepDistance));

        var (buySpot, tag) = Spots.Buy(root, new Vector3(-1f, 0f, OutsideZ + 0.6f), "ROOM");
        var (cashSpot, pile) = Spots.CashPile(root, new Vector3(1f, 0f, OutsideZ));

        view.HudView = tag;
        view.ItemBuyUpdateView = buySpot;
        view.MeshesHolder = furniture;
        view.OutsideWalls = outside;
        view.WallsHiddenStateHolder = hidden;
        view.WallsPurchasedStateHolder = purchased;
        view.CashPileView = pile;
        view.ItemCashPileView = cashSpot;
        view.Items = spots;
        view.InsideWalls = inside;
        view.LightDark = lightDark;
        view.CustomerPosition = customer.Transform;
        return new RoomParts(room, view, buySpot, cashSpot, spots, customer.Transform);
    }

    // Over a room with a guest asleep: a moon on a blue ball and snore bubbles rising from it, seen from any side.
    private static void SleepBadge(SceneObject parent, Vector3 at)
    {
        Shapes.Sphere(parent, at, new Vector3(0.7f, 0.7f, 0.7f), Palette.SleepBadge);
        Shapes.Sphere(parent, at + new Vector3(0.08f, 0.06f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Moon);
        for (var i = 0; i < 3; i++)
        {
            var size = 0.14f + i * 0.07f;
            Shapes.Sphere(parent, at + new Vector3(0.45f + i * 0.25f, 0.35f + i * 0.3f, 0f), new Vector3(size, size, size), Palette.Snore);
        }
    }

    // The bed blocks walking; its spot, where the bed is cleaned, is at its foot.
    private static ItemReusableView Bed(HotelBuild hotel, SceneObject furniture, int index, float x, float width, bool spotBeside)
    {
        var bed = Furniture.Piece(furniture, "Bed" + index, new Vector3(x, 0f, BedCentreZ), 0f, new Vector2(width + 0.12f, Furniture.BedLength));
        var made = Variants.Of(bed, "Made", hotel.Styles, (mesh, style) => Furniture.Bed(mesh, width, style.Blanket, made: true));
        var messy = Variants.Hidden(bed, "Messy", hotel.Styles, (mesh, style) => Furniture.Bed(mesh, width, style.Blanket, made: false));
        // A single bed's spot moves 0.55 sideways from the bed's axis; with two beds each spot
        // stays in line with its own bed.
        var spotX = spotBeside ? x + 0.55f : x;
        var spot = Spots.Work<ItemReusableView>(furniture, "CleanSpot" + index, new Vector3(spotX, 0f, BedCentreZ + Furniture.BedLength * 0.5f + 0.5f), ItemType.Clean, Palette.WorkPad);
        // The view holds both looks of the same bed: made as Available, messy as Used.
        spot.Available = made;
        spot.Used = messy;
        return spot;
    }

    private static void AddBedsideFurniture(HotelBuild hotel, SceneObject furniture, int beds)
    {
        // The tables are built once, outside the style variants, so their shade keeps the first
        // style's accent whichever interior shows. At least one style must exist.
        var shade = hotel.Styles[0].Accent;
        var tableZ = -InnerFace + 0.3f;
        if (beds == 1)
        {
            Furniture.BedsideTable(furniture, "TableLeft", new Vector3(-1.2f, 0f, tableZ), shade);
            Furniture.BedsideTable(furniture, "TableRight", new Vector3(1.2f, 0f, tableZ), shade);
        }
        else
        {
            Furniture.BedsideTable(furniture, "Table", new Vector3(0f, 0f, tableZ), shade);
        }
    }

    // Wallpaper on the inner faces and a carpet, in one style.
    private static void Interior(SceneObject mesh, StyleColors style)
    {
        const float panel = 0.03f;
        // Sets the panel's centre so that its back stays 0.005 clear of the wall; coinciding faces
        // would flicker.
        const float face = InnerFace - panel * 0.5f - 0.005f;
        var height = WallHeight - 0.2f;
        // With a height of 1.3 - 0.2 = 1.1, the wallpaper ends at 1.23, just under the wall's top.
        var bottom = 0.13f;
        var length = InnerFace * 2f;
        Shapes.Block(mesh, 0f, -face, new Vector3(length, height, panel), style.Wallpaper, bottom);
        Shapes.Block(mesh, -face, 0f, new Vector3(panel, height, length), style.Wallpaper, bottom);
        Shapes.Block(mesh, face, 0f, new Vector3(panel, height, length), style.Wallpaper, bottom);
        // Each front panel runs from the doorway's edge at 0.6 to InnerFace, so its length is
        // their difference and its middle their average.
        var sideLength = InnerFace - DoorWidth * 0.5f;
        var sideMiddle = (InnerFace + DoorWidth * 0.5f) * 0.5f;
        Shapes.Block(mesh, -sideMiddle, face, new Vector3(sideLength, height, panel), style.Wallpaper, bottom);
        Shapes.Block(mesh, sideMiddle, face, new Vector3(sideLength, height, panel), style.Wallpaper, bottom);
        Shapes.Decal(mesh, 0f, 0f, InnerFace * 2f, InnerFace * 2f, Color.Lerp(style.Wallpaper, Palette.Linen, 0.55f), 0.008f);
        Furniture.Rug(mesh, 0f, 1.05f, 2.3f, 0.9f, style.Accent);
    }

    private static void Side(SceneObject mesh, Vector2 from, Vector2 to, LevelColors look) =>
        Walls.Segment(mesh, "Segment", from, to, WallHeight, look.Wall, look.Trim);

    // Posts and a lintel round the doorway, and the room's brass number plate.
    private static void DoorFrame(SceneObject mesh, LevelColors look)
    {
        const float post = 0.16f;
        // Gives 0.6 + 0.08 - 0.02 = 0.66, so a post spans 0.58 to 0.74 and laps 0.02 over the
        // doorway's edge.
        var postX = DoorWidth * 0.5f + post * 0.5f - 0.02f;
        Shapes.Block(mesh, -postX, WallLine, new Vector3(post, 1.6f, 0.3f), look.Trim);
        Shapes.Block(mesh, postX, WallLine, new Vector3(post, 1.6f, 0.3f), look.Trim);
        // Rests on the post tops at 1.6 and, being 1.52 wide, reaches 0.02 past each post.
        Shapes.Block(mesh, 0f, WallLine, new Vector3(DoorWidth + post * 2f, 0.14f, 0.3f), look.Trim, 1.6f);
        Shapes.Block(mesh, -1.25f, WallLine + 0.11f, new Vector3(0.4f, 0.25f, 0.04f), Palette.Gold, 0.85f);
    }
}
