/*
 * Lays out a toilet from its wall lines inward and binds the result to a ToiletView. Build sets
 * cabins from left to right, fits the sink into the space they leave, then adds walls, outline,
 * outside spots and queue, and finally hands it all to Attach. Cabin places its parts relative to
 * its supply spot, which stands in front of the door, so its depths are offset from those in
 * Build. SodaMachineBuilder also calls Attach with its single slot, so a change to that method
 * reaches both kinds of place.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;
using Game.Level.Inventory;
using Game.Level.Units;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds a toilet of 4 × 3.4 in its own frame (origin at its centre, entrance toward +Z): cabins with doors along
/// the back wall, sinks, the walls with a doorway, the taped outline shown before it is built, and outside the
/// entrance its buy spot, cash pile and queue, marked on the floor. A cabin out of paper shows a bright roll badge over its door.
/// </summary>
public static class ToiletBuilder
{
    public const float Width = 4f;
    public const float Depth = 3.4f;
    public const float WallHeight = 1.6f;

    /// <summary>
    /// SideLine and EndLine are the centre lines of the walls, half a thickness inside the 4 × 3.4
    /// outline so that the outer faces end exactly on it.
    /// </summary>
    private const float SideLine = Width * 0.5f - Walls.Thickness * 0.5f;
    private const float EndLine = Depth * 0.5f - Walls.Thickness * 0.5f;
    /// <summary>
    /// Distance from the centre to the inner face of an end wall: negated it is the back wall's
    /// face, as it stands the front wall's.
    /// </summary>
    private const float BackFace = EndLine - Walls.Thickness * 0.5f;
    /// <summary>
    /// Depth of the cabin doors; the cabins fill the space from here to the back wall's inner face.
    /// </summary>
    private const float CabinFront = 0f;
    private const float Partition = 0.08f;
    private const float OutsideZ = Depth * 0.5f + 1f;

    private static readonly Color Tiles = new(0.86f, 0.93f, 0.96f);

    // Where guests wait, shown once the toilet is open: a round mat with a rim, like a stand-here mark.
    private static readonly Color QueueRim = Palette.CabinDoor;
    private static readonly Color QueueFace = Color.Lerp(Palette.CabinDoor, new Color(1f, 1f, 1f), 0.55f);

    public static ToiletParts Build(HotelBuild hotel, ToiletLayout toilet)
    {
        var root = PlaceFrame.Create(hotel.Group(toilet.Config.Area, "Toilets"), "Toilet" + toilet.Config.Number, toilet);
        var view = root.AddComponent<ToiletView>();
        var furniture = root.CreateChild("Furniture");
        // The tiles reach just to the walls' inner faces, since half a thickness is taken off each
        // side.
        Shapes.Decal(furniture, 0f, 0f, SideLine * 2f - Walls.Thickness, EndLine * 2f - Walls.Thickness, Tiles, 0.008f);

        // A full row uses narrower cabins so that it fits between the side walls.
        var cabinWidth = toilet.Cabins == ToiletLayout.MaxCabins ? 1.2f : 1.3f;
        // The first cabin starts at the left wall's inner face, so that wall serves as its left
        // partition.
        var firstX = -SideLine + Walls.Thickness * 0.5f;
        var cabins = new CabinParts[toilet.Cabins];
        for (var i = 0; i < cabins.Length; i++)
        {
            var left = firstX + i * cabinWidth;
            cabins[i] = Cabin(furniture, i, left, cabinWidth, toilet.Facing);
            var partitionX = left + cabinWidth;
            // Partitions between cabins are always built. The one after the last cabin is left out
            // when it would stand within 0.3 of the right wall's centre line, where the wall
            // closes the cabin by itself.
            if (i < cabins.Length - 1 || partitionX < SideLine - 0.3f)
            {
                // Centred halfway between the back wall's face and the cabin fronts, and as long
                // as that distance; the footprint matches the block so that guests walk round it.
                var partition = Furniture.Piece(furniture, "Partition" + i, new Vector3(partitionX, 0f, (CabinFront - BackFace) * 0.5f), 0f,
                    new Vector2(Partition, BackFace + CabinFront));
                Shapes.Block(partition, 0f, 0f, new Vector3(Partition, 1.7f, BackFace + CabinFront), Palette.Cabin, 0.05f);
            }
        }

        // Two cabins of 1.3 end at 0.6 plus one wall thickness, as the row starts one thickness
        // inside x = -2.
        var cabinsEnd = firstX + toilet.Cabins * cabinWidth;
        // With more than 0.8 left beside the row, the sink goes against the back wall in the
        // middle of that gap. Otherwise it turns round and stands against the front wall, at x =
        // 1.3, clear of the 1.2 wide doorway in the middle.
        if (cabinsEnd < SideLine - 0.8f) Furniture.Sink(furniture, "Sink", new Vector3((cabinsEnd + SideLine) * 0.5f, 0f, -BackFace + 0.25f), 0f);
        else Furniture.Sink(furniture, "Sink", new Vector3(1.3f, 0f, BackFace - 0.25f), 180f);

        var purchased = root.CreateChild("WallsPurchased");
        Variants.Of(purchased, "Back", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(-SideLine, -EndLine), new Vector2(SideLine, -EndLine), look));
        Variants.Of(purchased, "Left", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(-SideLine, -EndLine), new Vector2(-SideLine, EndLine), look));
        Variants.Of(purchased, "Right", hotel.Levels, (mesh, look) => Side(mesh, new Vector2(SideLine, -EndLine), new Vector2(SideLine, EndLine), look));
        // The front wall is 2 × SideLine long, so passing SideLine as the doorway's position
        // centres it at x = 0, between the posts that Sign puts up.
        Variants.Of(purchased, "Front", hotel.Levels, (mesh, look) =>
            Walls.WithDoorway(mesh, "Front", new Vector2(-SideLine, EndLine), new Vector2(SideLine, EndLine), SideLine, 1.2f, WallHeight, look.Wall, look.Trim));

        var hidden = root.CreateChild("WallsHidden");
        Variants.Hidden(hidden, "Outline", hotel.Levels, (mesh, look) =>
            Walls.ConstructionOutline(mesh, "Tape", Width - 0.1f, Depth - 0.1f, Color.Lerp(look.Floor, Palette.Construction, 0.2f)));

        var outside = Variants.Of(root, "Outside", hotel.Levels, Sign);
        var (buySpot, tag) = Spots.Buy(root, new Vector3(-1.2f, 0f, OutsideZ), "WC");
        var (cashSpot, pile) = Spots.CashPile(root, new Vector3(1.3f, 0f, OutsideZ));
        var (line, places) = QueueBuilder.Build(root, toilet.Queue);
        // Mats use the same points as the queue places, so each marks where a guest stands. They
        // hang under the furniture, which Attach makes the view's mesh holder, and not under the
        // queue line.
        for (var i = 0; i < toilet.Queue.Count; i++) QueueMat(furniture, i, toilet.Queue[i].ToVector3());
        var shell = new PlaceShell(root, furniture, hidden, purchased, outside, buySpot, tag, cashSpot, pile);
        Attach(view, EntityType.WC, toilet.Config, toilet.CameraSign, shell, line.AddComponent(new RouteView { Points = places }), cabins);
        return new ToiletParts(toilet, shell, cabins, line, places);
    }

    /// <summary>Puts the toilet's view over what was built; soda machines are toilets too, with slots for cabins.</summary>
    public static void Attach(ToiletView view, EntityType type, Game.Config.ToiletConfig config, int cameraSign, PlaceShell shell, RouteView line,
        IReadOnlyList<CabinParts> cabins)
    {
        // The shell must carry a cash pile and its spot, because the view receives both without a
        // null check. The order of the cabins becomes the order of the view's items.
        view.Type = type;
        view.Config = config;
        view.CameraAngleSign = cameraSign;
        view.HudView = shell.Tag;
        view.ItemBuyUpdateView = shell.BuySpot;
        view.MeshesHolder = shell.Furniture;
        view.OutsideWalls = shell.Outside;
        view.WallsHiddenStateHolder = shell.WallsHidden;
        view.WallsPurchasedStateHolder = shell.WallsPurchased;
        view.CashPileView = shell.CashPile!;
        view.ItemCashPileView = shell.CashPileSpot!;
        view.Line = line;
        view.Items = cabins.Select(cabin => cabin.Spot).ToArray();
    }

    private static CabinParts Cabin(SceneObject furniture, int index, float left, float width, float facing)
    {
        var middle = left + width * 0.5f;
        // The spot stands 0.6 in front of the cabin. Its children are placed in its own frame, so
        // a depth of -0.6 is the cabin front and -0.6 - BackFace is the back wall's face.
        var spot = Spots.Item<ItemToiletCabineView>(furniture, "Cabin" + index, new Vector3(middle, 0f, CabinFront + 0.6f), ItemType.DropInventory);
        spot.TargetInventory = InventoryType.ToiletPaper;
        // The guest in the cabin is turned the same way as the toilet itself, toward the entrance;
        // a soda machine adds 180 to turn its guest toward the machine.
        spot.UnitAngle = facing;
        spot.UnitAnimationType = AnimationType.Toilet;
        // In the toilet's frame this is z = -0.85, behind the door and in front of the bowl.
        var customer = Shapes.Child(spot.SceneObject, "CustomerPosition", new Vector3(0f, 0f, -1.45f));
        Furniture.ToiletBowl(spot.SceneObject, new Vector3(0f, 0f, -0.6f - BackFace + 0.35f));
        // The paper holder hangs at the back, 0.2 in from the cabin's right boundary: x = 0.45
        // from the middle for a width of 1.3.
        var aimAt = new Vector3(width * 0.5f - 0.2f, 0.8f, -0.6f - BackFace + 0.05f);
        Shapes.Box(spot.SceneObject, aimAt + new Vector3(0f, 0f, -0.02f), new Vector3(0.18f, 0.05f, 0.06f), Palette.Metal);
        var aim = Shapes.Child(spot.SceneObject, "Aim", aimAt);
        // The roll is a child of the aim point, so its offsets count from the holder, while the
        // badge below counts from the spot.
        var stocked = Variants.Of(aim, "Stocked", new[] { Palette.Paper }, (mesh, paper) =>
            Shapes.Cylinder(mesh, new Vector3(0f, -0.08f, 0.04f), 0.16f, 0.12f, paper));
        var empty = Variants.Hidden(spot.SceneObject, "Empty", new[] { Palette.Paper }, (mesh, paper) =>
            SupplyBadge.Build(mesh, new Vector3(0f, 2.7f, -0.55f), paper));

        // The hinge sits at the right partition's face and the door's blocks extend from it toward
        // -X, so turning this object swings the door about its edge. For a width of 1.3 the hinge
        // is at 0.61 and the door, 1.18 wide, ends at -0.57, leaving 0.04 before the left
        // partition's face.
        var hinge = Shapes.Child(spot.SceneObject, "Door", new Vector3(width * 0.5f - Partition * 0.5f, 0f, -0.6f));
        var doorWidth = width - Partition - 0.04f;
        Shapes.Block(hinge, -doorWidth * 0.5f, 0f, new Vector3(doorWidth, 1.5f, 0.05f), Palette.CabinDoor, 0.12f);
        // The handle sits 0.12 in from the door's free edge, on its outer side.
        Shapes.Block(hinge, -doorWidth + 0.12f, 0.04f, new Vector3(0.05f, 0.12f, 0.04f), Palette.Metal, 0.95f);

        spot.FillBar = FillBarBuilder.Build(spot.SceneObject, Palette.SupplyPad);
        spot.AimTransform = aim.Transform;
        spot.CustomerTransform = customer.Transform;
        spot.Door = hinge.Transform;
        // Available and Used are the two looks of one cabin, with and without paper; the second is
        // built hidden, so a new cabin starts stocked.
        spot.Available = stocked;
        spot.Used = empty;
        return new CabinParts(spot, customer.Transform, aim.Transform, hinge.Transform, facing, stocked, empty, spot.FillBar);
    }

    private static void QueueMat(SceneObject furniture, int index, Vector3 at)
    {
        var mat = Shapes.Child(furniture, "QueueMat" + index, at);
        Shapes.Disc(mat, 0.62f, QueueRim, 0.012f);
        // The smaller face lies 0.004 above the rim's disc, so it covers the middle and leaves a
        // ring 0.16 wide.
        Shapes.Disc(mat, 0.46f, QueueFace, 0.016f);
    }

    private static void Side(SceneObject mesh, Vector2 from, Vector2 to, LevelColors look) =>
        Walls.Segment(mesh, "Segment", from, to, WallHeight, look.Wall, look.Trim);

    // A round blue plate over the entrance.
    private static void Sign(SceneObject mesh, LevelColors look)
    {
        // The posts span 0.64 to 0.8 on each side, just clear of the doorway's edge at 0.6, and
        // the 1.6 wide lintel rests on their tops at 1.8.
        Shapes.Block(mesh, -0.72f, EndLine, new Vector3(0.16f, 1.8f, 0.3f), look.Trim);
        Shapes.Block(mesh, 0.72f, EndLine, new Vector3(0.16f, 1.8f, 0.3f), look.Trim);
        Shapes.Block(mesh, 0f, EndLine, new Vector3(1.6f, 0.14f, 0.3f), look.Trim, 1.8f);
        // Spheres flattened in depth serve as round plates; the smaller one is set 0.03 further
        // out so that it shows in front of the larger.
        Shapes.Sphere(mesh, new Vector3(0f, 2.2f, EndLine + 0.1f), new Vector3(0.6f, 0.6f, 0.06f), Palette.Sofa);
        Shapes.Sphere(mesh, new Vector3(0f, 2.2f, EndLine + 0.13f), new Vector3(0.3f, 0.3f, 0.04f), Palette.Pillow);
    }
}
