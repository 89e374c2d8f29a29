/*
 * Holds colours as shared static values that the builders read directly, with no setup or call
 * order. Components are red, green and blue from 0 to 1, and some colours add a fourth, the
 * opacity. Changing a field recolours whatever reads it: Outdoors takes its leaves and rooftop
 * metal from here, Walls its construction tape, and HotelSceneBuilder its fallback street tones.
 * Outdoors also has private colours of its own, which changes here do not touch.
 */
using Bellhop.Engine.Rendering;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>The fixed colours of furniture and fittings; floors, walls and room styles come from the hotel file.</summary>
public static class Palette
{
    public static readonly Color Wood = new(0.62f, 0.42f, 0.27f);
    public static readonly Color DarkWood = new(0.42f, 0.27f, 0.18f);
    public static readonly Color Linen = new(0.97f, 0.96f, 0.93f);
    public static readonly Color Pillow = new(1f, 1f, 1f);
    public static readonly Color Metal = new(0.72f, 0.75f, 0.8f);
    public static readonly Color DarkMetal = new(0.3f, 0.33f, 0.38f);
    public static readonly Color Porcelain = new(0.96f, 0.97f, 0.99f);
    public static readonly Color Leaf = new(0.24f, 0.66f, 0.33f);
    /// <summary>
    /// Tree and Bush give this to the smaller of their two overlapping spheres, so the masses stay
    /// distinguishable.
    /// </summary>
    public static readonly Color LeafDark = new(0.15f, 0.48f, 0.25f);
    public static readonly Color Pot = new(0.85f, 0.45f, 0.3f);
    /// <summary>
    /// Separate from the Lamp colour in Outdoors, so street lamps do not follow a change here.
    /// </summary>
    public static readonly Color LampLight = new(1f, 0.93f, 0.68f);
    public static readonly Color Sofa = new(0.2f, 0.55f, 0.75f);
    /// <summary>
    /// The sofa's colour raised by about 0.1 in each component; move both together to keep the
    /// contrast.
    /// </summary>
    public static readonly Color SofaCushion = new(0.3f, 0.66f, 0.86f);
    public static readonly Color Armchair = new(0.9f, 0.5f, 0.3f);
    public static readonly Color Soda = new(0.9f, 0.2f, 0.25f);
    public static readonly Color Glass = new(0.7f, 0.88f, 0.95f);
    public static readonly Color Cabin = new(0.55f, 0.78f, 0.85f);
    public static readonly Color CabinDoor = new(0.36f, 0.62f, 0.74f);
    public static readonly Color Paper = new(0.98f, 0.98f, 0.96f);
    public static readonly Color Shelf = new(0.52f, 0.58f, 0.66f);
    public static readonly Color Bin = new(0.3f, 0.62f, 0.4f);
    /// <summary>
    /// Colours the even dashes of the tape, starting with the first, and the upper part of the
    /// corner posts; ConstructionDark takes the odd dashes and the bases.
    /// </summary>
    public static readonly Color Construction = new(0.98f, 0.72f, 0.15f);
    public static readonly Color ConstructionDark = new(0.25f, 0.25f, 0.28f);
    public static readonly Color Desk = new(0.82f, 0.36f, 0.3f);
    public static readonly Color DeskTop = new(0.95f, 0.9f, 0.82f);
    public static readonly Color Gold = new(0.95f, 0.75f, 0.25f);
    public static readonly Color ElevatorDoor = new(0.78f, 0.8f, 0.84f);
    public static readonly Color ElevatorFrame = new(0.42f, 0.44f, 0.5f);
    // A lamp-lit dusk over a room with a guest asleep: tinted, not greyed out like a place not yet open.
    public static readonly Color Night = new(0.38f, 0.3f, 0.72f, 0.22f);
    public static readonly Color SleepBadge = new(0.3f, 0.34f, 0.82f);
    public static readonly Color Moon = new(1f, 0.86f, 0.35f);
    public static readonly Color Snore = new(0.92f, 0.94f, 1f);
    public static readonly Color BuyPad = new(1f, 1f, 1f, 0.85f);
    public static readonly Color BuyPadRim = new(0.99f, 0.8f, 0.2f);
    public static readonly Color WorkPad = new(0.45f, 0.85f, 1f, 0.8f);
    public static readonly Color SupplyPad = new(1f, 0.62f, 0.3f, 0.85f);
    /// <summary>
    /// At 0.5, the most see-through of the pads.
    /// </summary>
    public static readonly Color CashPad = new(0.45f, 0.85f, 0.45f, 0.5f);
    public static readonly Color TagPanel = new(1f, 1f, 1f, 0.94f);
    public static readonly Color TagText = new(0.16f, 0.18f, 0.26f);
    public static readonly Color TagCaption = new(0.38f, 0.42f, 0.52f);
    public static readonly Color BarBack = new(0.1f, 0.12f, 0.18f, 0.8f);
    public static readonly Color BarFill = new(0.4f, 0.9f, 0.45f);
    public static readonly Color CleanerUniform = new(0.93f, 0.95f, 0.97f);
    public static readonly Color CleanerSkirt = new(0.12f, 0.45f, 0.62f);
    public static readonly Color CleanerHair = new(0.1f, 0.09f, 0.08f);
    public static readonly Color LoaderUniform = new(0.95f, 0.6f, 0.2f);
    /// <summary>
    /// Used with PavementAlt unless the hotel file lists exactly two street colours; a single
    /// listed colour is ignored and both tones come from here.
    /// </summary>
    public static readonly Color Pavement = new(0.8f, 0.8f, 0.78f);
    public static readonly Color PavementAlt = new(0.88f, 0.87f, 0.84f);
    public static readonly Color Alert = new(1f, 0.84f, 0.1f);
    public static readonly Color Can = new(0.85f, 0.12f, 0.2f);
    public static readonly Color Painting = new(0.3f, 0.55f, 0.85f);
}
