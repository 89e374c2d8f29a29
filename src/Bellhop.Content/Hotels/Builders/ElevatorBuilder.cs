/*
 * Assembles the elevator from fixed measurements around the cabin's centre and wires the pieces
 * into its view. Build makes the furniture first (Cabin for the shell, Door once per side), then
 * the holders for the hidden and purchased states, the outside frame that Frame draws for the
 * hotel levels, and the two spots. The same objects then go both to the ElevatorView and into the
 * returned ElevatorParts, so the two must stay in step. Cabin, Door and Frame share the size
 * constants, so changing one of these moves walls, doors and trim together.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Elevator;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Builds the elevator in its own frame (origin in the cabin, doors toward +Z): a steel cabin whose two doors slide
/// apart by <see cref="DoorWidth"/> each, the hotel spot inside, a frame that follows the hotel level, and the buy
/// spot in front.
/// </summary>
public static class ElevatorBuilder
{
    /// <summary>Each door's width, which is also how far it slides to open.</summary>
    public const float DoorWidth = 0.85f;

    /// <summary>
    /// Half sizes are measured from the origin, so the cabin is 3.4 wide and 2.4 deep.
    /// </summary>
    private const float HalfWidth = 1.7f;
    private const float HalfDepth = 1.2f;
    private const float Height = 2.6f;
    /// <summary>
    /// The doors run at 1.05, which is 0.15 behind the front wall line at 1.2, so they slide open
    /// behind the front walls instead of through them.
    /// </summary>
    private const float DoorZ = HalfDepth - 0.15f;

    public static ElevatorParts Build(HotelBuild hotel, ElevatorLayout elevator)
    {
        // AreaPlaces throws if the elevator's area is not built yet, so the areas must come first.
        // Standing under that holder, the elevator shows and hides with its area.
        var root = PlaceFrame.Create(hotel.AreaPlaces(elevator.Config.Area), "Elevator", elevator);
        var furniture = root.CreateChild("Furniture");
        Cabin(furniture);
        // The rails sit half a door from the middle, at -0.425 and 0.425, so the closed doors meet
        // at the centre.
        var leftDoor = Door(furniture, "Left", -DoorWidth * 0.5f);
        var rightDoor = Door(furniture, "Right", DoorWidth * 0.5f);

        var hidden = root.CreateChild("WallsHidden");
        Variants.Hidden(hidden, "Outline", hotel.Levels, (mesh, look) =>
            Walls.ConstructionOutline(mesh, "Tape", HalfWidth * 2f + 0.4f, HalfDepth * 2f + 0.4f, look.FloorAlt with { A = 0.6f }));
        var purchased = root.CreateChild("WallsPurchased");
        Variants.Of(purchased, "Carpet", hotel.Levels, (mesh, look) =>
            Furniture.Rug(mesh, 0f, HalfDepth + 0.9f, 2.2f, 1.4f, look.Trim));
        // The frame hangs from the root rather than from a state holder, so switching those
        // holders leaves it alone.
        var outside = Variants.Of(root, "Outside", hotel.Levels, Frame);

        var hotelSpot = Spots.Item<ItemView>(root, "HotelSpot", Vector3.Zero, ItemType.ShowHud);
        // At 0.015 the disc lies just above the cabin's floor decal at 0.009, which would
        // otherwise cover it.
        Shapes.Disc(hotelSpot.SceneObject, 1.1f, Palette.Gold, 0.015f);
        var (buySpot, tag) = Spots.Buy(root, new Vector3(0f, 0f, HalfDepth + 1.4f), "NEW HOTEL");
        var view = root.AddComponent<ElevatorView>();
        view.Type = EntityType.Elevator;
        view.Config = elevator.Config;
        view.CameraAngleSign = elevator.CameraSign;
        view.HudView = tag;
        view.ItemBuyUpdateView = buySpot;
        view.MeshesHolder = furniture;
        view.OutsideWalls = outside;
        view.WallsHiddenStateHolder = hidden;
        view.WallsPurchasedStateHolder = purchased;
        view.ShowHudItemView = hotelSpot;
        view.LeftDoor = leftDoor;
        view.RightDoor = rightDoor;
        var shell = new PlaceShell(root, furniture, hidden, purchased, outside, buySpot, tag, null, null);
        return new ElevatorParts(elevator, shell, hotelSpot, leftDoor, rightDoor);
    }

    private static void Cabin(SceneObject furniture)
    {
        Shapes.Decal(furniture, 0f, 0f, HalfWidth * 2f - 0.2f, HalfDepth * 2f - 0.2f, Palette.Metal, 0.009f);
        Walls.Segment(furniture, "Back", new Vector2(-HalfWidth, -HalfDepth), new Vector2(HalfWidth, -HalfDepth), Height, Palette.ElevatorFrame, Palette.DarkMetal);
        Walls.Segment(furniture, "Left", new Vector2(-HalfWidth, -HalfDepth), new Vector2(-HalfWidth, HalfDepth), Height, Palette.ElevatorFrame, Palette.DarkMetal);
        Walls.Segment(furniture, "Right", new Vector2(HalfWidth, -HalfDepth), new Vector2(HalfWidth, HalfDepth), Height, Palette.ElevatorFrame, Palette.DarkMetal);
        // The opening reaches 0.95 to either side, 0.1 more than a door's width, which leaves a
        // front wall of 0.75 per side. A door slid open by 0.85 spans about 0.86 to 1.69, so it
        // clears the doorway and still ends inside the side wall at 1.7.
        var edge = DoorWidth + 0.1f;
        Walls.Segment(furniture, "FrontLeft", new Vector2(-HalfWidth, HalfDepth), new Vector2(-edge, HalfDepth), Height, Palette.ElevatorFrame, Palette.DarkMetal);
        Walls.Segment(furniture, "FrontRight", new Vector2(edge, HalfDepth), new Vector2(HalfWidth, HalfDepth), Height, Palette.ElevatorFrame, Palette.DarkMetal);
        var header = furniture.CreateChild("Header");
        // The header fills the top 0.4 over the opening, from 2.2 to 2.6; the doors end at 2.17,
        // just below it.
        Shapes.Block(header, 0f, HalfDepth, new Vector3(edge * 2f, 0.4f, Walls.Thickness), Palette.ElevatorFrame, Height - 0.4f);
        Shapes.Sphere(header, new Vector3(0f, Height - 0.2f, HalfDepth + 0.11f), new Vector3(0.3f, 0.3f, 0.04f), Palette.Gold);
        Shapes.Block(header, edge + 0.25f, HalfDepth + 0.11f, new Vector3(0.14f, 0.26f, 0.03f), Palette.DarkMetal, 1.1f);
        Shapes.Sphere(header, new Vector3(edge + 0.25f, 1.26f, HalfDepth + 0.13f), new Vector3(0.07f, 0.07f, 0.03f), Palette.LampLight);
    }

    // The door hangs from a rail whose position marks where it closes; opening moves the door along the rail.
    private static Transform Door(SceneObject furniture, string side, float railX)
    {
        var rail = Shapes.Child(furniture, side + "DoorRail", new Vector3(railX, 0f, DoorZ));
        var door = rail.CreateChild(side + "Door");
        // The panel is 0.02 narrower than its share of the doorway, which keeps a thin gap between
        // the closed doors.
        Shapes.Block(door, 0f, 0f, new Vector3(DoorWidth - 0.02f, Height - 0.45f, 0.06f), Palette.ElevatorDoor, 0.02f);
        // The handle goes on the edge nearest the middle: the left door has it at 0.375 from its
        // own centre, the right door at -0.375, so the closed pair shows them 0.1 apart.
        Shapes.Block(door, railX < 0f ? DoorWidth * 0.5f - 0.05f : -DoorWidth * 0.5f + 0.05f, 0.04f, new Vector3(0.04f, 1.6f, 0.02f), Palette.Metal, 0.3f);
        return door.Transform;
    }

    private static void Frame(SceneObject mesh, LevelColors look)
    {
        // The posts are centred at 1.07 and 0.2 wide, so their inner faces at 0.97 stay just
        // outside the opening's edge at 0.95.
        var x = DoorWidth + 0.22f;
        Shapes.Block(mesh, -x, HalfDepth + 0.05f, new Vector3(0.2f, Height, 0.32f), look.Trim);
        Shapes.Block(mesh, x, HalfDepth + 0.05f, new Vector3(0.2f, Height, 0.32f), look.Trim);
        // The extra 0.2 carries the beam over the full width of both posts, on top of which it
        // rests.
        Shapes.Block(mesh, 0f, HalfDepth + 0.05f, new Vector3(x * 2f + 0.2f, 0.2f, 0.32f), look.Trim, Height);
    }
}
