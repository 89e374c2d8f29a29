/*
 * Builds outdoor props out of boxes, cylinders and spheres. A method adds its shapes through
 * Shapes as components of the one object it is given and creates no children, so a caller places,
 * turns or removes the prop as a unit. The methods share only the colours, keep no state and can
 * run in any order, but a second call on the same object adds a second set of shapes. Boxes are
 * placed by the height of their bottom, cylinders and spheres by their centre, which matters when
 * working out where parts meet. Block and Stripe take real measurements; the other props take a
 * scale.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>
/// Props of the land around a building, from primitives, each standing on its object's origin with its front toward
/// local +Z. They never change, so the renderer keeps them in its settled chunks.
/// </summary>
public static class Outdoors
{
    /// <summary>
    /// Also colours the deck chair's legs, so a change reaches beyond the palm, tree and pine.
    /// </summary>
    private static readonly Color Trunk = new(0.55f, 0.4f, 0.28f);
    private static readonly Color Frond = new(0.3f, 0.7f, 0.32f);
    private static readonly Color FrondDark = new(0.2f, 0.55f, 0.27f);
    private static readonly Color Coconut = new(0.45f, 0.3f, 0.18f);
    /// <summary>
    /// Also the parasol's pole and middle tier, and the boat's deck and the box on it.
    /// </summary>
    private static readonly Color Canvas = new(0.98f, 0.97f, 0.92f);
    /// <summary>
    /// Also the snowman's hat.
    /// </summary>
    private static readonly Color Tyre = new(0.14f, 0.14f, 0.16f);
    private static readonly Color Window = new(0.62f, 0.8f, 0.92f);
    private static readonly Color Lamp = new(1f, 0.92f, 0.6f);
    private static readonly Color Pole = new(0.26f, 0.29f, 0.34f);
    private static readonly Color Needles = new(0.17f, 0.45f, 0.33f);
    private static readonly Color NeedlesDark = new(0.12f, 0.36f, 0.28f);
    private static readonly Color Snow = new(0.97f, 0.98f, 1f);
    private static readonly Color Stone = new(0.6f, 0.62f, 0.66f);
    private static readonly Color StoneDark = new(0.46f, 0.48f, 0.53f);
    private static readonly Color Carrot = new(0.95f, 0.5f, 0.15f);
    private static readonly Color Roof = new(0.36f, 0.38f, 0.44f);

    /// <summary>A palm leaning a little toward +Z, its crown of four fronds and coconuts.</summary>
    public static void Palm(SceneObject target, float scale)
    {
        // At scale 1 the pieces are centred 0.9 apart but are 0.95 tall, so they overlap by 0.05
        // and leave no gap. The squared offset bends the trunk: z is 0, 0.06, 0.24 and 0.54 while
        // the diameter shrinks from 0.34 to 0.22. The crown's z of 0.55 follows the last piece, so
        // change the two together.
        for (var i = 0; i < 4; i++)
            Shapes.Cylinder(target, new Vector3(0f, (0.5f + i) * 0.9f, i * i * 0.06f) * scale, (0.34f - i * 0.04f) * scale, 0.95f * scale, Trunk);
        var crown = new Vector3(0f, 3.7f, 0.55f) * scale;
        Shapes.Sphere(target, crown + new Vector3(1.1f, -0.15f, 0f) * scale, new Vector3(2.3f, 0.22f, 0.75f) * scale, Frond);
        Shapes.Sphere(target, crown + new Vector3(-1.1f, -0.15f, 0f) * scale, new Vector3(2.3f, 0.22f, 0.75f) * scale, FrondDark);
        Shapes.Sphere(target, crown + new Vector3(0f, -0.1f, 1.1f) * scale, new Vector3(0.75f, 0.22f, 2.3f) * scale, FrondDark);
        Shapes.Sphere(target, crown + new Vector3(0f, -0.1f, -1.1f) * scale, new Vector3(0.75f, 0.22f, 2.3f) * scale, Frond);
        Shapes.Sphere(target, crown + new Vector3(0f, 0.05f, 0f) * scale, new Vector3(0.9f, 0.45f, 0.9f) * scale, Frond);
        Shapes.Sphere(target, crown + new Vector3(0.2f, -0.35f, 0.1f) * scale, new Vector3(0.3f, 0.3f, 0.3f) * scale, Coconut);
    }

    /// <summary>A sun lounger with a towel, its head toward −Z.</summary>
    public static void DeckChair(SceneObject target, float scale, Color towel)
    {
        // At scale 1 the seat spans heights 0.3 to 0.4, so the legs, 0.3 tall from the ground,
        // meet its underside and the towel starts exactly on its top.
        Shapes.Block(target, 0f, 0.15f, new Vector3(0.75f, 0.1f, 1.5f) * scale, Canvas, 0.3f * scale);
        Shapes.Block(target, 0f, -0.72f, new Vector3(0.75f, 0.55f, 0.18f) * scale, Canvas, 0.3f * scale);
        Shapes.Block(target, 0f, 0.05f, new Vector3(0.6f, 0.04f, 1.6f) * scale, towel, 0.4f * scale);
        foreach (var z in new[] { -0.6f, 0.75f })
            Shapes.Block(target, 0f, z * scale, new Vector3(0.7f, 0.3f, 0.08f) * scale, Trunk);
    }

    /// <summary>A beach umbrella: pole and a two-tier canopy.</summary>
    public static void Parasol(SceneObject target, float scale, Color canopy)
    {
        Shapes.Cylinder(target, new Vector3(0f, 1.1f, 0f) * scale, 0.08f * scale, 2.2f * scale, Canvas);
        // The tiers overlap by 0.01 at scale 1: this one spans 2.13 to 2.27, the next starts at
        // 2.26 and the cap at 2.39. The pole ends at 2.2, hidden inside this lowest tier.
        Shapes.Cylinder(target, new Vector3(0f, 2.2f, 0f) * scale, 2.4f * scale, 0.14f * scale, canopy);
        Shapes.Cylinder(target, new Vector3(0f, 2.33f, 0f) * scale, 1.5f * scale, 0.14f * scale, Canvas);
        Shapes.Cylinder(target, new Vector3(0f, 2.45f, 0f) * scale, 0.6f * scale, 0.12f * scale, canopy);
    }

    /// <summary>A small boat along Z, floating low.</summary>
    public static void Boat(SceneObject target, float scale, Color hull)
    {
        // The negative bottom sinks the hull 0.1 below the object's origin at scale 1, leaving its
        // top at 0.4.
        Shapes.Block(target, 0f, 0f, new Vector3(1.4f, 0.5f, 3.2f) * scale, hull, -0.1f * scale);
        Shapes.Sphere(target, new Vector3(0f, 0.15f, 1.6f) * scale, new Vector3(1.4f, 0.5f, 1.2f) * scale, hull);
        // Starts at 0.38, just inside the hull's top at 0.4, so the two surfaces do not coincide
        // and flicker.
        Shapes.Block(target, 0f, -0.1f, new Vector3(1.2f, 0.06f, 2.8f) * scale, Canvas, 0.38f * scale);
        Shapes.Block(target, 0f, -0.4f, new Vector3(0.8f, 0.5f, 0.9f) * scale, Canvas, 0.4f * scale);
    }

    /// <summary>A parked car along Z: body, cabin with windows, four wheels.</summary>
    public static void Car(SceneObject target, float scale, Color paint)
    {
        Shapes.Block(target, 0f, 0f, new Vector3(1.8f, 0.6f, 4f) * scale, paint, 0.25f * scale);
        Shapes.Block(target, 0f, -0.2f, new Vector3(1.6f, 0.55f, 2.1f) * scale, Window, 0.85f * scale);
        // The roof panel starts 0.02 below the cabin's top at 1.4 and is 0.02 wider, so paint
        // covers the upper edge of the glass at the sides.
        Shapes.Block(target, 0f, -0.2f, new Vector3(1.62f, 0.1f, 1.9f) * scale, paint, 1.38f * scale);
        Shapes.Block(target, 0f, 1.95f, new Vector3(1.4f, 0.14f, 0.1f) * scale, Lamp, 0.5f * scale);
        // At scale 1 a wheel reaches 0.99 from the middle against the body's 0.9, so it shows at
        // the side.
        foreach (var (x, z) in new[] { (-0.85f, -1.25f), (0.85f, -1.25f), (-0.85f, 1.25f), (0.85f, 1.25f) })
            Shapes.Block(target, x * scale, z * scale, new Vector3(0.28f, 0.56f, 0.62f) * scale, Tyre);
    }

    /// <summary>A street lamp whose arm reaches toward local +Z.</summary>
    public static void LampPost(SceneObject target, float scale)
    {
        Shapes.Cylinder(target, new Vector3(0f, 0.15f, 0f) * scale, 0.35f * scale, 0.3f * scale, Pole);
        Shapes.Cylinder(target, new Vector3(0f, 2f, 0f) * scale, 0.12f * scale, 4f * scale, Pole);
        Shapes.Block(target, 0f, 0.45f * scale, new Vector3(0.1f, 0.1f, 0.9f) * scale, Pole, 3.95f * scale);
        // Its top at 3.98 overlaps the arm's underside at 3.95, which keeps the lamp attached.
        Shapes.Block(target, 0f, 0.85f * scale, new Vector3(0.4f, 0.18f, 0.5f) * scale, Lamp, 3.8f * scale);
    }

    public static void Tree(SceneObject target, float scale)
    {
        // The trunk ends at 1.6, inside the crown that begins at 1.3.
        Shapes.Cylinder(target, new Vector3(0f, 0.8f, 0f) * scale, 0.3f * scale, 1.6f * scale, Trunk);
        Shapes.Sphere(target, new Vector3(0f, 2.3f, 0f) * scale, new Vector3(2.2f, 2f, 2.2f) * scale, Palette.Leaf);
        Shapes.Sphere(target, new Vector3(0.35f, 3f, -0.2f) * scale, new Vector3(1.3f, 1.2f, 1.3f) * scale, Palette.LeafDark);
    }

    public static void Bush(SceneObject target, float scale)
    {
        Shapes.Sphere(target, new Vector3(0f, 0.45f, 0f) * scale, new Vector3(1.3f, 0.9f, 1.1f) * scale, Palette.Leaf);
        Shapes.Sphere(target, new Vector3(0.45f, 0.4f, 0.2f) * scale, new Vector3(0.8f, 0.7f, 0.8f) * scale, Palette.LeafDark);
    }

    public static void Bench(SceneObject target, float scale, Color wood)
    {
        Shapes.Block(target, 0f, 0f, new Vector3(1.8f, 0.08f, 0.5f) * scale, wood, 0.42f * scale);
        Shapes.Block(target, 0f, -0.22f, new Vector3(1.8f, 0.4f, 0.08f) * scale, wood, 0.55f * scale);
        foreach (var x in new[] { -0.75f, 0.75f })
            Shapes.Block(target, x * scale, 0f, new Vector3(0.08f, 0.42f, 0.45f) * scale, Pole);
    }

    /// <summary>A pine of three tiers, each capped with snow when it stands in snow.</summary>
    public static void Pine(SceneObject target, float scale, bool snowy)
    {
        Shapes.Cylinder(target, new Vector3(0f, 0.5f, 0f) * scale, 0.35f * scale, 1f * scale, Trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers are centred at 1.2, 2.25 and 3.3 with widths 2.6, 1.9 and 1.2, before scaling.
            var y = 1.2f + tier * 1.05f;
            var width = 2.6f - tier * 0.7f;
            Shapes.Cylinder(target, new Vector3(0f, y, 0f) * scale, width * scale, 1f * scale, tier % 2 == 0 ? Needles : NeedlesDark);
            // The cap sinks 0.04 into its tier and rises 0.08 above it. It is 0.2 wider than the
            // tier above, 2.1 against 1.9 for the lowest, so a rim of snow stays visible.
            if (snowy) Shapes.Cylinder(target, new Vector3(0f, y + 0.52f, 0f) * scale, (width - 0.5f) * scale, 0.12f * scale, Snow);
        }

        Shapes.Sphere(target, new Vector3(0f, 4.3f, 0f) * scale, new Vector3(0.5f, 0.6f, 0.5f) * scale, snowy ? Snow : Needles);
    }

    public static void Rock(SceneObject target, float scale, bool snowy)
    {
        // Centred lower than half its height, so it reaches 0.1 below the ground and looks
        // embedded.
        Shapes.Sphere(target, new Vector3(0f, 0.35f, 0f) * scale, new Vector3(1.6f, 0.9f, 1.3f) * scale, Stone);
        Shapes.Sphere(target, new Vector3(0.55f, 0.25f, 0.35f) * scale, new Vector3(0.9f, 0.6f, 0.8f) * scale, StoneDark);
        if (snowy) Shapes.Sphere(target, new Vector3(-0.1f, 0.72f, -0.05f) * scale, new Vector3(1.1f, 0.25f, 0.9f) * scale, Snow);
    }

    public static void Snowman(SceneObject target, float scale)
    {
        // The balls span 0 to 1, 0.89 to 1.61 and 1.55 to 2.05, overlapping so that they read as
        // one body.
        Shapes.Sphere(target, new Vector3(0f, 0.5f, 0f) * scale, new Vector3(1f, 1f, 1f) * scale, Snow);
        Shapes.Sphere(target, new Vector3(0f, 1.25f, 0f) * scale, new Vector3(0.72f, 0.72f, 0.72f) * scale, Snow);
        Shapes.Sphere(target, new Vector3(0f, 1.8f, 0f) * scale, new Vector3(0.5f, 0.5f, 0.5f) * scale, Snow);
        // The nose runs from z 0.15 to 0.45; the head's radius is 0.25, so 0.2 sticks out.
        Shapes.Block(target, 0f, 0.3f * scale, new Vector3(0.08f, 0.08f, 0.3f) * scale, Carrot, 1.76f * scale);
        Shapes.Cylinder(target, new Vector3(0f, 2.1f, 0f) * scale, 0.36f * scale, 0.3f * scale, Tyre);
    }

    /// <summary>
    /// A building seen from above and from the front: body, roof rim and fittings, and at the front a band of windows
    /// per storey split by piers of the wall, a few shapes however wide the building.
    /// </summary>
    public static void Block(SceneObject target, Vector3 size, Color wall)
    {
        Shapes.Block(target, 0f, 0f, size, wall);
        Shapes.Block(target, 0f, 0f, new Vector3(size.X + 0.2f, 0.25f, size.Z + 0.2f), Roof, size.Y);
        // Laid on top of the rim and inset 0.4 per side, so the rim stays visible around it from
        // above.
        Shapes.Block(target, 0f, 0f, new Vector3(size.X - 0.8f, 0.06f, size.Z - 0.8f), Color.Lerp(wall, Roof, 0.6f), size.Y + 0.25f);
        Shapes.Block(target, size.X * 0.2f, size.Z * 0.15f, new Vector3(1.2f, 0.7f, 1f), Palette.Metal, size.Y + 0.25f);
        var front = size.Z * 0.5f;
        // One storey per 1.6 of height after 0.6 is set aside, rounded down: a height of 8 gives
        // 4.625, so 4. The minimum of 1 gives even a low building a band. From a height of 2.2 up,
        // the last band ends at least 0.4 below the top.
        var storeys = Math.Max(1, (int)((size.Y - 0.6f) / 1.6f));
        for (var storey = 0; storey < storeys; storey++)
            Shapes.Block(target, 0f, front + 0.02f, new Vector3(size.X - 0.6f, 0.9f, 0.06f), Window, 0.9f + storey * 1.6f);
        // One bay per full 2.2 of width, and one pier fewer than bays; a building narrower than
        // 4.4 gets none. A width of 10 gives 4 bays and 3 piers, at x -2.5, 0 and 2.5.
        var piers = Math.Max(0, (int)(size.X / 2.2f) - 1);
        for (var pier = 1; pier <= piers; pier++)
        {
            var x = -size.X * 0.5f + pier * size.X / (piers + 1);
            // The pier's face is 0.09 in front of the wall and the windows' 0.05, so piers cut the
            // bands instead of being hidden by them.
            Shapes.Block(target, x, front + 0.05f, new Vector3(0.3f, size.Y - 0.4f, 0.08f), wall, 0.2f);
        }
    }

    /// <summary>A flat strip lying just over the ground, drawn with the settled shapes rather than as a floor.</summary>
    public static void Stripe(SceneObject target, float width, float depth, Color color) =>
        Shapes.Block(target, 0f, 0f, new Vector3(width, 0.03f, depth), color, -0.005f);
}
