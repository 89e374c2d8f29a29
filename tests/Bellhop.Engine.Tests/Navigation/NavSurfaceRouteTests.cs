using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

/// <summary>Routes are kept between searches: a kept one must never outlive the ground it was found on.</summary>
public class NavSurfaceRouteTests
{
    // Two halls side by side, a wall between them with a doorway at the north end and another at the south end, each
    // closed by its own door; the way between the halls goes through whichever door is open.
    private static readonly GroundRect Wall = new(4.9f, 2f, 5.1f, 8f);
    private static readonly GroundRect NorthDoor = new(4.9f, 8f, 5.1f, 10f);
    private static readonly GroundRect SouthDoor = new(4.9f, 0f, 5.1f, 2f);
    private static readonly Vector3 From = new(1f, 0f, 5f);
    private static readonly Vector3 To = new(9f, 0f, 5f);

    private readonly List<Vector3> _path = [];

    private static NavSurface Halls(bool northOpen, bool southOpen)
    {
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("halls", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("wall", Wall);
        if (!northOpen) surface.AddObstacle("north door", NorthDoor);
        if (!southOpen) surface.AddObstacle("south door", SouthDoor);
        return surface;
    }

    [Fact]
    public void After_a_way_opens_or_closes_the_path_is_the_one_a_fresh_surface_finds()
    {
        var surface = Halls(northOpen: true, southOpen: false);
        Assert.True(surface.TryFindPath(From, To, _path));
        Assert.True(_path.Max(point => point.Z) > 8f, "through the north door");
        Assert.True(surface.TryFindPath(From, To, _path));

        // The north door shuts and the south one opens, as when a purchase moves the way.
        surface.AddObstacle("north door", NorthDoor);
        Assert.True(surface.RemoveObstacle("south door"));
        Assert.True(surface.TryFindPath(From, To, _path));
        Assert.Equal(Fresh(Halls(northOpen: false, southOpen: true)), _path);

        // Both shut: no way at all, though the same route was found before.
        surface.AddObstacle("south door", SouthDoor);
        Assert.False(surface.TryFindPath(From, To, _path));
        Assert.True(_path[^1].X < 5f, "ends on the near side of the wall");

        // Both open: the shorter way, not the one kept from before.
        Assert.True(surface.RemoveObstacle("south door"));
        Assert.True(surface.RemoveObstacle("north door"));
        surface.AddObstacle("low wall", new GroundRect(4.9f, 2f, 5.1f, 9.5f));
        Assert.True(surface.TryFindPath(From, To, _path));
        Assert.Equal(Fresh(OneWall(new GroundRect(4.9f, 2f, 5.1f, 9.5f))), _path);
    }

    [Fact]
    public void A_way_closed_between_a_kept_route_s_corners_sends_the_path_around()
    {
        // Two walls with gaps at opposite ends make a zigzag; its long middle leg crosses the middle room.
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("rooms", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("left wall", new GroundRect(2.9f, 0f, 3.1f, 8f));
        surface.AddObstacle("right wall", new GroundRect(6.9f, 2f, 7.1f, 10f));
        var from = new Vector3(1f, 0f, 1f);
        var to = new Vector3(9f, 0f, 9f);
        surface.TryFindPath(from, to, _path);
        var before = PathGeometry.Length(_path);

        var counter = new GroundRect(4f, 3f, 6f, 7f);
        surface.AddObstacle("counter", counter);
        Assert.True(surface.TryFindPath(from, to, _path));

        Assert.True(PathGeometry.Clearance(_path, counter) >= 0.3f - 0.05f);
        Assert.True(PathGeometry.Length(_path) > before + 0.1f);
    }

    [Fact]
    public void A_kept_route_taken_from_a_nearby_start_keeps_clear_of_the_wall_and_ends_exactly()
    {
        var surface = Halls(northOpen: true, southOpen: false);
        surface.TryFindPath(From, To, _path);
        var first = PathGeometry.Length(_path);

        // Same cells, a few hundredths off: the kept route is reused with the new ends.
        var from = From + new Vector3(0.03f, 0f, -0.04f);
        var to = To + new Vector3(-0.02f, 0f, 0.03f);
        Assert.True(surface.TryFindPath(from, to, _path));

        Assert.Equal(from, _path[0]);
        Assert.Equal(to, _path[^1]);
        Assert.True(PathGeometry.Clearance(_path, Wall, SouthDoor) >= 0.3f - 0.05f);
        Assert.InRange(PathGeometry.Length(_path), first - 0.2f, first + 0.2f);
        Assert.InRange(PathGeometry.Length(_path), PathGeometry.Length(Fresh(Halls(true, false), from, to)) - 0.05f,
            PathGeometry.Length(Fresh(Halls(true, false), from, to)) + 0.05f);
    }

    [Fact]
    public void A_route_kept_from_another_start_in_the_same_cell_gives_the_path_a_fresh_surface_finds()
    {
        // Just below a wall's end, beside it: which of the route's cells the start sees first depends on where in its
        // cell it stands, and the walk up along the wall follows from that first corner.
        var wall = new GroundRect(2.9f, 3f, 3.1f, 10f);
        var to = new Vector3(2.55f, 0f, 9.5f);
        var first = new Vector3(2.63f, 0f, 2.31f);
        var second = new Vector3(2.61f, 0f, 2.31f);
        var surface = OneWall(wall);
        surface.TryFindPath(first, to, _path);

        Assert.True(surface.TryFindPath(second, to, _path));

        Assert.Equal(Fresh(OneWall(wall), second, to), _path);
    }

    private static NavSurface OneWall(GroundRect wall)
    {
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("halls", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("wall", wall);
        return surface;
    }

    private static List<Vector3> Fresh(NavSurface surface) => Fresh(surface, From, To);

    private static List<Vector3> Fresh(NavSurface surface, Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        surface.TryFindPath(from, to, path);
        return path;
    }
}
