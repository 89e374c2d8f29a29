/*
 * Tests the paths the navigation surface finds: their length, their clearance from obstacles, and
 * their ends when start or goal is not walkable or cannot be reached. Most tests use Room, a 10 ×
 * 10 floor with the table in the middle, and check points worked out by hand with obstacles grown
 * by the agent's radius. TryFindPath writes into the list it is given, and its return value says
 * whether the goal, or the walkable point nearest to it, was reached.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public class NavSurfacePathTests
{
    private const float Radius = 0.3f;

    // A path may graze the grown obstacle by up to a cell where the grid rounds its outline.
    private const float MinClearance = Radius - NavSurface.DefaultCellSize;

    /// <summary>
    /// Grown by the radius of 0.3, it blocks x from 3.7 to 6.3 and z from 2.7 to 7.3.
    /// </summary>
    private static readonly GroundRect Table = new(4f, 3f, 6f, 7f);

    private readonly List<Vector3> _path = [];

    private static NavSurface Room(params GroundRect[] obstacles)
    {
        var surface = new NavSurface(Radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 10f, 10f));
        for (var i = 0; i < obstacles.Length; i++) surface.AddObstacle($"obstacle{i}", obstacles[i]);
        return surface;
    }

    [Fact]
    public void Path_around_an_obstacle_is_nearly_the_shortest_and_keeps_clear_of_it()
    {
        var surface = Room(Table);
        var from = new Vector3(5f, 0f, 1f);
        var to = new Vector3(5f, 0f, 9f);

        Assert.True(surface.TryFindPath(from, to, _path));

        // Tangent from the start to the grown corner (2.216), round it (0.180), along the side (4), and the mirror image.
        const float shortest = 8.791f;
        var length = PathGeometry.Length(_path);
        // Slightly less than the ideal is allowed because the path may graze the grown outline,
        // and 1.5 percent more, up to about 8.92.
        Assert.InRange(length, shortest - 0.1f, shortest * 1.015f);
        Assert.True(PathGeometry.Clearance(_path, Table) >= MinClearance, $"The path cuts the corner: {string.Join(" ", _path)}");
        // Start, goal and one to three bends between them; more would mean that the path follows
        // the steps of the grid.
        Assert.InRange(_path.Count, 3, 5);
        Assert.Equal(from, _path[0]);
        Assert.Equal(to, _path[^1]);
    }

    [Fact]
    public void Unobstructed_path_is_one_straight_segment()
    {
        var surface = Room(Table);
        var from = new Vector3(1f, 0f, 1f);
        // The line climbs only to z = 2.2, below the grown table's edge at 2.7, so nothing is in
        // its way.
        var to = new Vector3(9f, 0f, 2.2f);

        Assert.True(surface.TryFindPath(from, to, _path));

        Assert.Equal([from, to], _path);
    }

    [Fact]
    public void Path_out_of_a_u_shaped_wall_leaves_through_its_opening()
    {
        // The walls form a U that is open towards low Z. The start stands inside it and the goal
        // lies behind the back wall.
        var left = new GroundRect(6f, 6f, 6.2f, 14f);
        var right = new GroundRect(13.8f, 6f, 14f, 14f);
        var back = new GroundRect(6f, 13.8f, 14f, 14f);
        var surface = new NavSurface(Radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 20f, 20f));
        surface.AddObstacle("left", left);
        surface.AddObstacle("right", right);
        surface.AddObstacle("back", back);
        var from = new Vector3(10f, 0f, 10f);
        var to = new Vector3(10f, 0f, 17f);

        Assert.True(surface.TryFindPath(from, to, _path));

        Assert.Equal(to, _path[^1]);
        Assert.True(PathGeometry.Clearance(_path, left, right, back) >= MinClearance);
        // The side walls begin at z = 6, so a way out through the opening must have a point below
        // that.
        Assert.Contains(_path, point => point.Z < 6f);
        // Out past a wall end, up the outside of a side wall and across: far longer than the 7 units as the crow flies.
        Assert.InRange(PathGeometry.Length(_path), 19f, 20.5f);
        Assert.True(_path.Count <= 7, $"The path zig-zags: {string.Join(" ", _path)}");
    }

    /// <summary>
    /// The table's edges move out by the radius: 3 - 0.3 = 2.7 and 4 - 0.3 = 3.7. The floor's own
    /// edge is not drawn in, so the last row ends right at x = 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3> UnwalkableDestinations => new()
    {
        { new Vector3(5f, 0f, 3.2f), new Vector3(5f, 0f, 2.7f) },   // inside the table, near its south side
        { new Vector3(3.9f, 0f, 5f), new Vector3(3.7f, 0f, 5f) },   // within the radius of its west side
        { new Vector3(-3f, 0f, 5f), new Vector3(0f, 0f, 5f) },      // off the floor
    };

    [Theory]
    [MemberData(nameof(UnwalkableDestinations))]
    public void Unwalkable_destination_leads_to_the_nearest_walkable_point(Vector3 destination, Vector3 nearest)
    {
        var surface = Room(Table);

        // Reaching the nearest walkable point counts as success, even though the destination
        // itself is blocked.
        Assert.True(surface.TryFindPath(new Vector3(1f, 0f, 1f), destination, _path));

        // The tolerance allows for the grid, which places the edge of the blocked ground only
        // roughly.
        Assert.True(Vector3.Distance(_path[^1], nearest) < 0.06f, $"Ended at {_path[^1]}, expected about {nearest}.");
        Assert.True(surface.IsWalkable(_path[^1]));
        Assert.Equal(_path[^1], surface.ClosestWalkable(destination));
    }

    [Fact]
    public void Unreachable_destination_fails_with_a_path_to_the_nearest_reachable_point()
    {
        var surface = new NavSurface(Radius);
        surface.AddWalkable("west", new GroundRect(0f, 0f, 4f, 4f));
        surface.AddWalkable("east", new GroundRect(6f, 0f, 10f, 4f));

        // The gap from x = 4 to 6 parts the floors. The result is false but the list is still
        // filled, so a caller must not take false to mean an empty path.
        Assert.False(surface.TryFindPath(new Vector3(1f, 0f, 2f), new Vector3(8f, 0f, 2f), _path));

        var end = _path[^1];
        // The point sought is the west floor's edge straight across from the goal, about (4, 0,
        // 2).
        Assert.InRange(end.X, 3.8f, 4f);
        Assert.InRange(end.Z, 1.8f, 2.2f);
        Assert.All(_path, point => Assert.True(surface.IsWalkable(point)));
    }

    [Fact]
    public void Start_off_walkable_ground_steps_onto_it_first()
    {
        var surface = Room(Table);
        // Inside the table, 0.4 from the grown south edge at z = 2.7.
        var from = new Vector3(5f, 0f, 3.1f);

        Assert.True(surface.TryFindPath(from, new Vector3(5f, 0f, 1f), _path));

        // The path begins at the nearest walkable point and leaves out the blocked start itself.
        Assert.True(surface.IsWalkable(_path[0]));
        Assert.True(Vector3.Distance(_path[0], new Vector3(5f, 0f, 2.7f)) < 0.06f);
    }

    [Fact]
    public void Empty_surface_finds_no_path()
    {
        var surface = new NavSurface(Radius);

        // With no ground at all there is no nearest point to head for, so the list stays empty,
        // and ClosestWalkable gives back the point it was asked about.
        Assert.False(surface.TryFindPath(Vector3.Zero, Vector3.One, _path));

        Assert.Empty(_path);
        Assert.False(surface.IsWalkable(Vector3.Zero));
        Assert.Equal(Vector3.One, surface.ClosestWalkable(Vector3.One));
    }
}
