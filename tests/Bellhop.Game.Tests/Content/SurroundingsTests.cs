using System.Numerics;
using System.Text.Json.Nodes;
using Bellhop.Content.Hotels;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Game.Tests.Config;

namespace Bellhop.Game.Tests.Content;

/// <summary>
/// What stands around a building: the grounds of their own colour and the plain land lie in one layer, only where
/// neither the street nor a floor does, and a prop set on the street is walked around unless it is flat.
/// </summary>
public sealed class SurroundingsTests
{
    private const float Step = 0.37f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Land_and_grounds_lie_in_one_layer_beside_the_street_and_floors_and_the_grounds_keep_their_colour(int number)
    {
        using var hotel = new HotelWorld(number);
        var planes = LandPlanes(hotel);
        var grounds = hotel.Parts.Layout.Surroundings.Grounds;
        Assert.NotEmpty(grounds);
        var covers = hotel.Parts.Layout.Street.Select(street => street.ToRect())
            .Concat(hotel.Parts.Layout.Areas.SelectMany(area => area.Floors).Select(floor => floor.ToRect())).ToList();

        var x0 = planes.Min(plane => plane.Rect.MinX) + 0.5f;
        var z0 = planes.Min(plane => plane.Rect.MinZ) + 0.5f;
        for (var x = x0; x < planes.Max(plane => plane.Rect.MaxX) - 0.5f; x += Step)
        {
            for (var z = z0; z < planes.Max(plane => plane.Rect.MaxZ) - 0.5f; z += Step)
            {
                // Pieces reach a hundredth under their neighbours, so a point on a shared edge may lie in two.
                var under = planes.Where(plane => Inside(plane.Rect, x, z)).ToList();
                if (OnASeam(under, x, z)) continue;
                var covered = covers.Any(rect => Inside(rect, x, z));
                if (under.Count != (covered ? 0 : 1))
                    Assert.Fail($"{under.Count} pieces of land lie at ({x:0.00}, {z:0.00}), {(covered ? "under the street or a floor" : "on open land")}.");
            }
        }

        // The first ground the file lays shows its own colour wherever nothing was laid before it.
        var first = grounds[0];
        var colour = Bellhop.Content.Hotels.Format.HexColors.Parse(first.Color);
        var free = GroundCut.Subtract(first.ToRect(), covers).First();
        // Within the land's reach: a ground may run past it, and is cut there.
        var (minX, minZ) = (MathF.Max(free.MinX, planes.Min(plane => plane.Rect.MinX)), MathF.Max(free.MinZ, planes.Min(plane => plane.Rect.MinZ)));
        var (maxX, maxZ) = (MathF.Min(free.MaxX, planes.Max(plane => plane.Rect.MaxX)), MathF.Min(free.MaxZ, planes.Max(plane => plane.Rect.MaxZ)));
        var (cx, cz) = ((minX + maxX) * 0.5f, (minZ + maxZ) * 0.5f);
        Assert.Contains(planes, plane => Inside(plane.Rect, cx, cz) && plane.Color == colour);
    }

    [Fact]
    public void A_car_on_the_street_is_walked_around_and_a_stripe_is_walked_over()
    {
        var layout = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        layout["surroundings"]!["props"] = JsonNode.Parse("""
            [{"kind": "Car", "at": {"x": -8, "z": -2}, "facing": 90}, {"kind": "Stripe", "at": {"x": 8, "z": -2}, "width": 3, "depth": 1}]
            """);
        using var hotel = new HotelWorld(1, new ReplacedResources(HotelFiles.ResourceName(1), layout.ToJsonString()));

        Assert.False(hotel.Surface.IsWalkable(new Vector3(-8f, 0f, -2f)), "a parked car is solid");
        Assert.True(hotel.Surface.IsWalkable(new Vector3(8f, 0f, -2f)), "a road marking is flat");
    }

    // The land as laid around the building, without the patches under each area floor (hidden while it shows).
    private static List<(GroundRect Rect, Color Color)> LandPlanes(HotelWorld hotel)
    {
        var land = hotel.Parts.Root.Transform.Find(LandBuilder.ObjectName)!.SceneObject;
        var shapes = new List<ShapeRenderer>();
        land.GetComponentsInChildren(shapes, includeInactive: false);
        return shapes.Where(shape => shape.SceneObject == land).Select(shape => (Footprint(shape), shape.Color)).ToList();
    }

    private static bool OnASeam(List<(GroundRect Rect, Color Color)> under, float x, float z) =>
        under.Any(plane => MathF.Min(MathF.Min(x - plane.Rect.MinX, plane.Rect.MaxX - x), MathF.Min(z - plane.Rect.MinZ, plane.Rect.MaxZ - z)) <= 0.02f);

    private static GroundRect Footprint(ShapeRenderer shape)
    {
        var world = shape.ShapeToWorld;
        var a = Vector3.Transform(new Vector3(-0.5f, 0f, -0.5f), world);
        var b = Vector3.Transform(new Vector3(0.5f, 0f, 0.5f), world);
        return new GroundRect(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z));
    }

    private static bool Inside(GroundRect rect, float x, float z) => x >= rect.MinX && x <= rect.MaxX && z >= rect.MinZ && z <= rect.MaxZ;
}
