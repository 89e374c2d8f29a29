/*
 * Samples the ground of each hotel at a grid of points and requires a floor or a piece of land to
 * show at each one while area floors are hidden, shown and changed. GroundOf measures the reach of
 * the land once, ShownPlanes collects the visible footprints afresh for each state, and
 * AssertCovered checks the points against them. A separate test tries GroundCut.Subtract alone on
 * a 10 by 10 square. Both work on GroundRects, which lie along the axes.
 */
using System.Numerics;
using Bellhop.Content;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;

namespace Bellhop.Game.Tests.Content;

/// <summary>
/// The land is laid only where nothing lies over it, with a patch under each area floor that shows while the floor
/// does not: whatever the areas show, every point of the ground is still covered by some floor or land.
/// </summary>
public sealed class GroundCoverageTests
{
    // Off the half-unit grid most edges lie on, so points fall beside edges as well as between them.
    private const float Step = 0.37f;

    public static TheoryData<int> Hotels()
    {
        var hotels = new TheoryData<int>();
        // Hotel numbers start at 1, so the last one is HotelCount itself.
        for (var hotel = 1; hotel <= GameScenes.HotelCount; hotel++) hotels.Add(hotel);
        return hotels;
    }

    [Theory]
    [MemberData(nameof(Hotels))]
    public void No_hole_opens_in_the_ground_as_area_floors_show_hide_and_change_look(int number)
    {
        using var hotel = new HotelWorld(number);
        // Measured once, before any floor changes, so that all states are held to the same ground.
        var ground = GroundOf(hotel);

        AssertCovered(hotel, ground, "as built, every area floor in its first look");
        foreach (var area in hotel.Parts.Areas) area.View.HideFloors();
        AssertCovered(hotel, ground, "every area floor hidden");
        // The floors are hidden at this point, so the two updates bring them back and also swap
        // one look for another. A floor left off by either step would show up as a hole.
        foreach (var area in hotel.Parts.Areas) area.View.UpdateFloors(3);
        foreach (var area in hotel.Parts.Areas) area.View.UpdateFloors(1);
        AssertCovered(hotel, ground, "every area floor back from its third look to its first");

        var land = LandPlanes(hotel);
        foreach (var area in hotel.Parts.Areas) area.View.HideFloors();
        var landWithoutFloors = LandPlanes(hotel);
        // Coverage alone would also pass if land lay under the floors all the time. The count must
        // grow when the floors go, which proves that the patches switch.
        Assert.True(landWithoutFloors > land, $"the patches under the floors show only while the floors do not ({land} land pieces shown under floors, {landWithoutFloors} without)");
    }

    /// <summary>
    /// Holes are given as four numbers each: least X, least Z, greatest X, greatest Z. A hole from
    /// (2, 2) to (4, 4) takes 4 from 100 and leaves 96. The two holes of 36 that share a 2 by 2
    /// corner cover 36 + 36 - 4 = 68 and leave 32, so the shared part must not be taken off twice.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1, 100f)]
    [InlineData(new[] { 2f, 2f, 4f, 4f }, 4, 96f)]
    [InlineData(new[] { -5f, -5f, 20f, 20f }, 0, 0f)]
    [InlineData(new[] { -5f, 4f, 20f, 6f }, 2, 80f)]
    [InlineData(new[] { 0f, 0f, 6f, 6f, 4f, 4f, 10f, 10f }, 2, 32f)]
    [InlineData(new[] { 0f, 0f, 5f, 10f, 5f, 0f, 10f, 10f }, 0, 0f)]
    public void Cutting_holes_leaves_the_uncovered_ground_in_parts_that_do_not_overlap(float[] holeEdges, int expectedParts, float expectedArea)
    {
        var whole = new GroundRect(0f, 0f, 10f, 10f);
        var holes = new List<GroundRect>();
        for (var i = 0; i < holeEdges.Length; i += 4) holes.Add(new GroundRect(holeEdges[i], holeEdges[i + 1], holeEdges[i + 2], holeEdges[i + 3]));

        var parts = GroundCut.Subtract(whole, holes);

        Assert.Equal(expectedParts, parts.Count);
        // The total area, compared to three decimals, could still hide an overlap that makes up
        // for a gap, so the points below are checked as well.
        Assert.Equal(expectedArea, parts.Sum(part => (part.MaxX - part.MinX) * (part.MaxZ - part.MinZ)), 3);
        for (var column = 0; column < 100; column++)
        {
            for (var row = 0; row < 100; row++)
            {
                // Points are the centres of 0.1 cells, such as 0.05 and 0.15, so none falls on the
                // whole-number edges of the holes, where Inside would count two touching parts.
                var (x, z) = ((column + 0.5f) * 0.1f, (row + 0.5f) * 0.1f);
                var inHole = holes.Any(hole => Inside(hole, x, z));
                var inParts = parts.Count(part => Inside(part, x, z));
                Assert.True(inParts == (inHole ? 0 : 1), $"({x}, {z}) lies in {inParts} parts, {(inHole ? "in" : "outside")} a hole");
            }
        }
    }

    /// <summary>
    /// Starts half a step, 0.185, inside the edge and stops at the first bare point, so the message
    /// names one place and the state it was found in.
    /// </summary>
    private static void AssertCovered(HotelWorld hotel, GroundRect ground, string state)
    {
        var planes = ShownPlanes(hotel);
        for (var x = ground.MinX + Step * 0.5f; x < ground.MaxX; x += Step)
        {
            for (var z = ground.MinZ + Step * 0.5f; z < ground.MaxZ; z += Step)
            {
                if (!planes.Exists(plane => Inside(plane, x, z))) Assert.Fail($"No floor or land shows at ({x:0.00}, {z:0.00}) with {state}.");
            }
        }
    }

    // The land's reach, as laid: a little inside it, where the ground must be covered.
    private static GroundRect GroundOf(HotelWorld hotel)
    {
        var land = hotel.Parts.Root.Transform.Find(LandBuilder.ObjectName)!.SceneObject;
        var shapes = new List<ShapeRenderer>();
        land.GetComponentsInChildren(shapes, includeInactive: true);
        var footprints = shapes.Select(Footprint).ToList();
        // Moves each side inwards by 0.5: the least values go up and the greatest go down.
        // Inactive patches were collected too, so the reach does not depend on which floors show.
        return new GroundRect(footprints.Min(rect => rect.MinX) + 0.5f, footprints.Min(rect => rect.MinZ) + 0.5f,
            footprints.Max(rect => rect.MaxX) - 0.5f, footprints.Max(rect => rect.MaxZ) - 0.5f);
    }

    private static List<GroundRect> ShownPlanes(HotelWorld hotel)
    {
        var shapes = new List<ShapeRenderer>();
        hotel.World.FindComponents(shapes);
        // Only level planes that are shown, fully opaque and lower than 0.05 count as ground. A
        // see-through or raised plane must not hide a hole from the test.
        return shapes.Where(shape => shape.Kind == ShapeKind.Plane && shape.Visible && shape.Color.A >= 1f && shape.ShapeToWorld.Translation.Y < 0.05f)
            .Select(Footprint).ToList();
    }

    private static int LandPlanes(HotelWorld hotel)
    {
        var land = hotel.Parts.Root.Transform.Find(LandBuilder.ObjectName)!.SceneObject;
        var shapes = new List<ShapeRenderer>();
        land.GetComponentsInChildren(shapes, includeInactive: false);
        return shapes.Count;
    }

    /// <summary>
    /// A plane spans -0.5 to 0.5 in its own X and Z, so two opposite corners taken to the world
    /// give its footprint. Min and Max put the corners back in order after a turn. This holds for
    /// quarter turns; at other angles the two corners would not bound the shape.
    /// </summary>
    private static GroundRect Footprint(ShapeRenderer shape)
    {
        var world = shape.ShapeToWorld;
        var a = Vector3.Transform(new Vector3(-0.5f, 0f, -0.5f), world);
        var b = Vector3.Transform(new Vector3(0.5f, 0f, 0.5f), world);
        return new GroundRect(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z));
    }

    /// <summary>
    /// Edges count as inside, so a point on the seam between two planes is covered.
    /// </summary>
    private static bool Inside(GroundRect rect, float x, float z) => x >= rect.MinX && x <= rect.MaxX && z >= rect.MinZ && z <= rect.MaxZ;
}
