/*
 * Builds furniture out of blocks, boxes, cylinders, spheres and flat decals with mostly fixed
 * measurements. The blocking pieces start in Piece, which creates the child and gives it a
 * NavObstacle, and then hang their shapes on that child in its own frame; Sofa and Armchair get
 * there through Seat. Bed, Rug and ToiletBowl add shapes to an object the caller supplies, and
 * Painting makes a child without an obstacle. In the numbers here a block's optional last argument
 * is the height of its underside, whereas boxes, cylinders and spheres are placed by their centre,
 * so stacked parts have to be adjusted together.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>
/// Furniture from primitives. Each piece stands on its object's origin with its front toward local +Z. The methods
/// that take a parent make a child at a position and yaw that blocks walking over the piece's footprint; those that
/// take a target only add the shapes to it.
/// </summary>
public static class Furniture
{
    /// <summary>
    /// Bed uses this for the frame only; its headboard, mattress and blanket have literal depths
    /// and offsets fitted to 2, so a new length means changing those as well.
    /// </summary>
    public const float BedLength = 2f;

    /// <summary>Between the reception desk's monitors, one per desk position; wide enough that the positions do not overlap.</summary>
    public const float DeskMonitorSpacing = 1.55f;

    /// <summary>A bed with its head toward −Z: made, or slept in with the blanket thrown back.</summary>
    public static void Bed(SceneObject target, float width, Color blanket, bool made)
    {
        // The layers stack: frame from 0 to 0.35, mattress from 0.35 to 0.53, and pillows and
        // blanket from 0.53 up. Changing one thickness moves the start of the next.
        Shapes.Block(target, 0f, 0f, new Vector3(width + 0.08f, 0.35f, BedLength), Palette.Wood);
        Shapes.Block(target, 0f, -0.95f, new Vector3(width + 0.12f, 0.95f, 0.1f), Palette.DarkWood);
        Shapes.Block(target, 0f, 0.02f, new Vector3(width, 0.18f, 1.9f), Palette.Linen, 0.35f);
        // A bed of exactly 1.2 still gets one pillow. At width 1.6 there are two, each 0.672 wide
        // and centred at -0.384 and 0.384, which leaves a gap of about 0.1 between them.
        var pillows = width > 1.2f ? 2 : 1;
        var pillowWidth = pillows == 2 ? width * 0.42f : width - 0.25f;
        for (var i = 0; i < pillows; i++)
        {
            var x = pillows == 2 ? (i == 0 ? -width * 0.24f : width * 0.24f) : 0f;
            // A made bed has flat pillows squarely at the head; a slept-in one has rounded pillows
            // pushed 0.12 sideways and further down the bed.
            if (made) Shapes.Block(target, x, -0.68f, new Vector3(pillowWidth, 0.13f, 0.36f), Palette.Pillow, 0.53f);
            else Shapes.Sphere(target, new Vector3(x + 0.12f, 0.6f, -0.5f), new Vector3(pillowWidth, 0.16f, 0.38f), Palette.Pillow);
        }

        if (made)
        {
            // Runs from z -0.33 to 0.97, where the mattress ends too, and so leaves the pillows
            // uncovered.
            Shapes.Block(target, 0f, 0.32f, new Vector3(width + 0.05f, 0.07f, 1.3f), blanket, 0.53f);
            // The folded sheet is 0.01 thicker than the blanket, so it shows on top where the two
            // overlap.
            Shapes.Block(target, 0f, -0.28f, new Vector3(width + 0.05f, 0.08f, 0.16f), Palette.Linen, 0.53f);
            return;
        }

        // The thrown-back blanket is a flat part over the foot, shifted so that it hangs slightly
        // past the +X edge, with a rounded heap on the other side that overlaps it.
        Shapes.Block(target, width * 0.12f, 0.55f, new Vector3(width * 0.85f, 0.09f, 0.8f), blanket, 0.53f);
        Shapes.Sphere(target, new Vector3(-width * 0.15f, 0.64f, 0.05f), new Vector3(width * 0.6f, 0.26f, 0.55f), blanket);
        Shapes.Sphere(target, new Vector3(width * 0.2f, 0.6f, -0.15f), new Vector3(0.45f, 0.16f, 0.4f), Palette.Linen);
    }

    public static SceneObject BedsideTable(SceneObject parent, string name, Vector3 at, Color shade)
    {
        var table = Piece(parent, name, at, 0f, new Vector2(0.45f, 0.4f));
        Shapes.Block(table, 0f, 0f, new Vector3(0.45f, 0.5f, 0.4f), Palette.Wood);
        Shapes.Block(table, 0f, 0f, new Vector3(0.49f, 0.04f, 0.44f), Palette.DarkWood, 0.5f);
        // The lamp's foot spans 0.54 to 0.78, starting on the table top (0.5 plus 0.04); the shade
        // begins at 0.75 and hides the joint.
        Shapes.Cylinder(table, new Vector3(0f, 0.66f, 0f), 0.1f, 0.24f, Palette.Metal);
        Shapes.Cylinder(table, new Vector3(0f, 0.86f, 0f), 0.3f, 0.22f, shade);
        return table;
    }

    public static void Rug(SceneObject target, float x, float z, float sizeX, float sizeZ, Color color)
    {
        // Both heights lie above the floor layers of Floors, whose highest is 0.006, and the
        // coloured field lies above its linen border. The field is 0.16 smaller, which shows 0.08
        // of border on each side, so both sizes must exceed 0.16.
        Shapes.Decal(target, x, z, sizeX, sizeZ, Palette.Linen, 0.012f);
        Shapes.Decal(target, x, z, sizeX - 0.16f, sizeZ - 0.16f, color, 0.014f);
    }

    /// <summary>The reception counter: 4.2 wide, the guests' side toward +Z.</summary>
    public static SceneObject ReceptionDesk(SceneObject parent, string name, Vector3 at)
    {
        // The footprint is that of the counter's body; the top reaches a little beyond it.
        var desk = Piece(parent, name, at, 0f, new Vector2(4.2f, 0.8f));
        Shapes.Block(desk, 0f, 0.03f, new Vector3(4.2f, 1f, 0.74f), Palette.Desk);
        Shapes.Block(desk, 0f, 0f, new Vector3(4.4f, 0.07f, 0.9f), Palette.DeskTop, 1f);
        // The body's front face is at z 0.4 (0.03 plus half of 0.74), and this strip starts
        // exactly there.
        Shapes.Block(desk, 0f, 0.41f, new Vector3(4.2f, 0.08f, 0.02f), Palette.Gold, 0.72f);
        // Three monitors at x -1.55, 0 and 1.55. Their stands fill the space from the counter top
        // at 1.07 to the screens at 1.12.
        for (var i = -1; i <= 1; i++)
        {
            Shapes.Block(desk, i * DeskMonitorSpacing, -0.12f, new Vector3(0.5f, 0.34f, 0.05f), Palette.DarkMetal, 1.12f);
            Shapes.Block(desk, i * DeskMonitorSpacing, -0.2f, new Vector3(0.12f, 0.05f, 0.12f), Palette.DarkMetal, 1.07f);
        }

        // Half its height below the centre is 1.07, so it rests on the counter top.
        Shapes.Sphere(desk, new Vector3(0.6f, 1.12f, 0.25f), new Vector3(0.14f, 0.1f, 0.14f), Palette.Gold);
        return desk;
    }

    /// <summary>A panel behind the desk with the hotel's golden emblem.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, Vector3 at, Color color)
    {
        var panel = Piece(parent, name, at, 0f, new Vector2(4.8f, 0.2f));
        Shapes.Block(panel, 0f, 0f, new Vector3(4.8f, 2.2f, 0.2f), color);
        Shapes.Block(panel, 0f, 0f, new Vector3(4.9f, 0.1f, 0.26f), Palette.Gold, 2.2f);
        // The emblem is two flattened spheres on the panel's front face at z 0.1. The smaller one,
        // in the panel's colour, stands 0.02 further out and covers the middle of the gold,
        // leaving a ring about 0.12 wide.
        Shapes.Sphere(panel, new Vector3(0f, 1.5f, 0.11f), new Vector3(0.8f, 0.8f, 0.06f), Palette.Gold);
        Shapes.Sphere(panel, new Vector3(0f, 1.5f, 0.13f), new Vector3(0.55f, 0.55f, 0.06f), color);
        return panel;
    }

    public static SceneObject Plant(SceneObject parent, string name, Vector3 at)
    {
        // The footprint fits the pot, not the 0.85 wide crown, so walkers can pass under the outer
        // leaves.
        var plant = Piece(parent, name, at, 0f, new Vector2(0.5f, 0.5f));
        Shapes.Cylinder(plant, new Vector3(0f, 0.22f, 0f), 0.48f, 0.45f, Palette.Pot);
        Shapes.Cylinder(plant, new Vector3(0f, 0.46f, 0f), 0.54f, 0.06f, Palette.DarkWood);
        Shapes.Sphere(plant, new Vector3(0f, 0.95f, 0f), new Vector3(0.85f, 0.9f, 0.85f), Palette.Leaf);
        Shapes.Sphere(plant, new Vector3(0.12f, 1.35f, -0.05f), new Vector3(0.5f, 0.55f, 0.5f), Palette.LeafDark);
        return plant;
    }

    public static SceneObject Sofa(SceneObject parent, string name, Vector3 at, float yaw) =>
        Seat(parent, name, at, yaw, 2f, Palette.Sofa, Palette.SofaCushion);

    public static SceneObject Armchair(SceneObject parent, string name, Vector3 at, float yaw) =>
        Seat(parent, name, at, yaw, 0.95f, Palette.Armchair, Palette.Linen);

    public static SceneObject CoffeeTable(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var table = Piece(parent, name, at, yaw, new Vector2(1f, 0.6f));
        Shapes.Block(table, 0f, 0f, new Vector3(1f, 0.06f, 0.6f), Palette.Wood, 0.4f);
        // The legs are 0.4 tall, matching the underside of the top, and stand just inside its
        // corners.
        foreach (var (x, z) in new[] { (-0.44f, -0.24f), (0.44f, -0.24f), (-0.44f, 0.24f), (0.44f, 0.24f) })
            Shapes.Block(table, x, z, new Vector3(0.06f, 0.4f, 0.06f), Palette.DarkWood);
        // The top ends at 0.46, where this block begins; the cylinder beside it, centred at 0.52
        // and 0.12 high, starts there as well.
        Shapes.Block(table, 0.15f, 0.02f, new Vector3(0.3f, 0.02f, 0.22f), Palette.Painting, 0.46f);
        Shapes.Cylinder(table, new Vector3(-0.25f, 0.52f, 0f), 0.12f, 0.12f, Palette.Porcelain);
        return table;
    }

    public static SceneObject FloorLamp(SceneObject parent, string name, Vector3 at)
    {
        var lamp = Piece(parent, name, at, 0f, new Vector2(0.35f, 0.35f));
        Shapes.Cylinder(lamp, new Vector3(0f, 0.02f, 0f), 0.35f, 0.04f, Palette.DarkMetal);
        // The pole ends at 1.55, inside the shade that begins at 1.425, so the two join without a
        // gap.
        Shapes.Cylinder(lamp, new Vector3(0f, 0.8f, 0f), 0.05f, 1.5f, Palette.DarkMetal);
        Shapes.Cylinder(lamp, new Vector3(0f, 1.6f, 0f), 0.45f, 0.35f, Palette.LampLight);
        return lamp;
    }

    public static SceneObject SodaMachine(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var machine = Piece(parent, name, at, yaw, new Vector2(0.9f, 0.75f));
        Shapes.Block(machine, 0f, 0f, new Vector3(0.9f, 1.9f, 0.75f), Palette.Soda);
        // The body's front face is at z 0.375. This panel and the two below span 0.37 to 0.39, so
        // they stand out from the face and do not share its plane.
        Shapes.Block(machine, -0.1f, 0.38f, new Vector3(0.55f, 1f, 0.02f), Palette.Glass, 0.7f);
        Shapes.Block(machine, 0.32f, 0.38f, new Vector3(0.12f, 0.3f, 0.02f), Palette.DarkMetal, 1f);
        Shapes.Block(machine, 0f, 0.38f, new Vector3(0.5f, 0.15f, 0.02f), Palette.ConstructionDark, 0.25f);
        return machine;
    }

    /// <summary>A framed picture hanging at eye height; it takes no floor.</summary>
    public static SceneObject Painting(SceneObject parent, string name, Vector3 at, float yaw)
    {
        // Made with Shapes.Child and not Piece, so no obstacle is added. The hanging height is in
        // the shapes' own offsets, so the position given is the one on the floor below.
        var painting = Shapes.Child(parent, name, at, yaw);
        Shapes.Box(painting, new Vector3(0f, 1.45f, 0f), new Vector3(1.2f, 0.8f, 0.05f), Palette.Gold);
        // Each layer's front lies further out than the last: frame 0.025, canvas 0.035, the motifs
        // 0.05. Otherwise the frame would cover the picture.
        Shapes.Box(painting, new Vector3(0f, 1.45f, 0.02f), new Vector3(1.05f, 0.65f, 0.03f), Palette.Painting);
        Shapes.Sphere(painting, new Vector3(0.25f, 1.55f, 0.04f), new Vector3(0.2f, 0.2f, 0.02f), Palette.LampLight);
        Shapes.Box(painting, new Vector3(-0.1f, 1.27f, 0.04f), new Vector3(0.7f, 0.2f, 0.02f), Palette.Leaf);
        return painting;
    }

    /// <summary>A toilet bowl with its tank toward −Z; customers sit on it, so it blocks nothing.</summary>
    public static void ToiletBowl(SceneObject target, Vector3 at)
    {
        // Every offset is added to the given position, so one target can carry several bowls, all
        // facing the same way as the target.
        Shapes.Cylinder(target, at + new Vector3(0f, 0.2f, 0.05f), 0.38f, 0.4f, Palette.Porcelain);
        Shapes.Cylinder(target, at + new Vector3(0f, 0.42f, 0.05f), 0.44f, 0.05f, Palette.Pillow);
        Shapes.Box(target, at + new Vector3(0f, 0.62f, -0.2f), new Vector3(0.44f, 0.45f, 0.18f), Palette.Porcelain);
    }

    public static SceneObject Sink(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var sink = Piece(parent, name, at, yaw, new Vector2(0.6f, 0.45f));
        Shapes.Block(sink, 0f, 0f, new Vector3(0.6f, 0.8f, 0.45f), Palette.Wood);
        Shapes.Cylinder(sink, new Vector3(0f, 0.84f, 0.02f), 0.42f, 0.1f, Palette.Porcelain);
        Shapes.Block(sink, 0f, -0.2f, new Vector3(0.05f, 0.2f, 0.05f), Palette.Metal, 0.85f);
        // The mirror's back is at z -0.225, flush with the back of the cabinet, and its lower edge
        // at 1.05 meets the top of the tap.
        Shapes.Box(sink, new Vector3(0f, 1.35f, -0.21f), new Vector3(0.5f, 0.6f, 0.03f), Palette.Glass);
        return sink;
    }

    /// <summary>Store shelves stacked with toilet paper rolls.</summary>
    public static SceneObject PaperShelf(SceneObject parent, string name, Vector3 at)
    {
        var shelf = Piece(parent, name, at, 0f, new Vector2(1.3f, 0.5f));
        Shapes.Block(shelf, -0.62f, 0f, new Vector3(0.06f, 1.8f, 0.5f), Palette.Shelf);
        Shapes.Block(shelf, 0.62f, 0f, new Vector3(0.06f, 1.8f, 0.5f), Palette.Shelf);
        for (var board = 0; board < 3; board++)
        {
            // Boards have their undersides at 0.3, 0.85 and 1.4; the rolls on the highest end at
            // 1.69, below the tops of the 1.8 uprights.
            var height = 0.3f + board * 0.55f;
            Shapes.Block(shelf, 0f, 0f, new Vector3(1.3f, 0.05f, 0.5f), Palette.Shelf, height);
            // Rolls stand at x -0.42, -0.14, 0.14 and 0.42, centred on the board with 0.06 between
            // them. They sink 0.02 into the board, so no gap shows underneath.
            for (var roll = 0; roll < 4; roll++)
                Shapes.Cylinder(shelf, new Vector3(-0.42f + roll * 0.28f, height + 0.16f, 0.05f), 0.22f, 0.26f, Palette.Paper);
        }

        return shelf;
    }

    /// <summary>Store shelves stacked with soda cans.</summary>
    public static SceneObject CanShelf(SceneObject parent, string name, Vector3 at)
    {
        var shelf = Piece(parent, name, at, 0f, new Vector2(1.1f, 0.5f));
        Shapes.Block(shelf, -0.52f, 0f, new Vector3(0.06f, 1.8f, 0.5f), Palette.Shelf);
        Shapes.Block(shelf, 0.52f, 0f, new Vector3(0.06f, 1.8f, 0.5f), Palette.Shelf);
        for (var board = 0; board < 3; board++)
        {
            var height = 0.3f + board * 0.55f;
            Shapes.Block(shelf, 0f, 0f, new Vector3(1.1f, 0.05f, 0.5f), Palette.Shelf, height);
            // Cans are narrower than rolls and spaced 0.24 apart, from -0.36 to 0.36, to keep
            // clear of the uprights of this shorter shelf.
            for (var can = 0; can < 4; can++)
                Shapes.Cylinder(shelf, new Vector3(-0.36f + can * 0.24f, height + 0.14f, 0.05f), 0.16f, 0.24f, Palette.Can);
        }

        return shelf;
    }

    public static SceneObject TrashBin(SceneObject parent, string name, Vector3 at)
    {
        var bin = Piece(parent, name, at, 0f, new Vector2(0.5f, 0.5f));
        Shapes.Cylinder(bin, new Vector3(0f, 0.35f, 0f), 0.5f, 0.7f, Palette.Bin);
        // The lid starts at 0.7, where the bin ends, and overhangs it by 0.03 all round.
        Shapes.Cylinder(bin, new Vector3(0f, 0.73f, 0f), 0.56f, 0.06f, Palette.DarkMetal);
        return bin;
    }

    /// <summary>A cleaner's trolley with a bucket and a mop.</summary>
    public static SceneObject CleaningCart(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var cart = Piece(parent, name, at, yaw, new Vector2(0.7f, 0.45f));
        // The lower deck starts at 0.12, the height of the wheels added at the end.
        Shapes.Block(cart, 0f, 0f, new Vector3(0.7f, 0.08f, 0.45f), Palette.DarkMetal, 0.12f);
        Shapes.Block(cart, 0f, 0f, new Vector3(0.7f, 0.08f, 0.45f), Palette.DarkMetal, 0.7f);
        Shapes.Block(cart, -0.33f, 0f, new Vector3(0.04f, 0.8f, 0.45f), Palette.Metal);
        Shapes.Cylinder(cart, new Vector3(0.15f, 0.38f, 0f), 0.32f, 0.3f, Palette.SofaCushion);
        // The mop's handle runs from 0.25 to 1.45 and passes through the upper deck.
        Shapes.Cylinder(cart, new Vector3(0.2f, 0.85f, 0.1f), 0.04f, 1.2f, Palette.Wood);
        foreach (var x in new[] { -0.28f, 0.28f })
            Shapes.Cylinder(cart, new Vector3(x, 0.06f, 0f), 0.12f, 0.12f, Palette.ConstructionDark);
        return cart;
    }

    /// <summary>A stack of parcels: a loader's post.</summary>
    public static SceneObject Parcels(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var parcels = Piece(parent, name, at, yaw, new Vector2(0.7f, 0.6f));
        Shapes.Block(parcels, -0.1f, 0f, new Vector3(0.5f, 0.4f, 0.55f), Palette.Wood);
        Shapes.Block(parcels, 0.2f, 0.05f, new Vector3(0.35f, 0.3f, 0.4f), Palette.DeskTop);
        // Rests on the first parcel, which is 0.4 high; the second one only stands beside it.
        Shapes.Block(parcels, -0.05f, -0.02f, new Vector3(0.4f, 0.3f, 0.4f), Palette.DarkWood, 0.4f);
        return parcels;
    }

    /// <summary>A child that blocks walking over a footprint centred on it.</summary>
    public static SceneObject Piece(SceneObject parent, string name, Vector3 at, float yaw, Vector2 footprint)
    {
        // The obstacle's size comes from the footprint alone and is not measured from the shapes,
        // so a piece whose shapes change needs its footprint changed by hand.
        var piece = Shapes.Child(parent, name, at, yaw);
        piece.AddComponent<NavObstacle>().Size = footprint;
        return piece;
    }

    /// <summary>
    /// The width must leave room for two 0.2 armrests and a 0.04 margin per cushion, or the
    /// cushions would get no width.
    /// </summary>
    private static SceneObject Seat(SceneObject parent, string name, Vector3 at, float yaw, float width, Color body, Color cushion)
    {
        var seat = Piece(parent, name, at, yaw, new Vector2(width, 0.85f));
        Shapes.Block(seat, 0f, 0f, new Vector3(width, 0.42f, 0.85f), body);
        Shapes.Block(seat, 0f, -0.33f, new Vector3(width, 0.48f, 0.2f), body, 0.42f);
        // The armrests lie inside the given width, so the seat never grows past its footprint.
        Shapes.Block(seat, -width * 0.5f + 0.1f, 0f, new Vector3(0.2f, 0.62f, 0.85f), body);
        Shapes.Block(seat, width * 0.5f - 0.1f, 0f, new Vector3(0.2f, 0.62f, 0.85f), body);
        var cushions = width > 1.2f ? 2 : 1;
        // A sofa of 2 has 1.6 between the arms, which gives two cushions of 0.76; an armchair of
        // 0.95 gets one of 0.51.
        var cushionWidth = (width - 0.4f) / cushions - 0.04f;
        for (var i = 0; i < cushions; i++)
        {
            // Centres each cushion in its equal share of the space between the arms: -0.4 and 0.4
            // for the sofa, 0 for the armchair.
            var x = -width * 0.5f + 0.2f + (i + 0.5f) * (width - 0.4f) / cushions;
            Shapes.Block(seat, x, 0.06f, new Vector3(cushionWidth, 0.12f, 0.6f), cushion, 0.42f);
        }

        return seat;
    }
}
