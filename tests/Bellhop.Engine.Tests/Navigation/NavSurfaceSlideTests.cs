/*
 * Checks how NavSurface.Slide moves a character's centre over a 10 by 10 floor: open moves, moves
 * against straight and turned walls, and a start off the floor. WalledRoom builds a new surface on
 * each call, so no test sees another's obstacles. The expected stops are worked out from the
 * wall's face and the radius, with one grid cell of slack on the near side.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public class NavSurfaceSlideTests
{
    private const float Radius = 0.3f;

    // The wall's west face is at 4.9, so a character's centre stops at 4.6, within a cell of it.
    private const float Stop = 4.9f - Radius;

    private static NavSurface WalledRoom(float radius = Radius, float wallThickness = 0.2f)
    {
        var surface = new NavSurface(radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("wall", new GroundRect(4.9f, 0f, 4.9f + wallThickness, 10f));
        return surface;
    }

    [Fact]
    public void Free_move_ends_exactly_where_desired()
    {
        var desired = new Vector3(3.3f, 0.5f, 7.1f);

        Assert.Equal(desired, WalledRoom().Slide(new Vector3(1f, 0f, 1f), desired));
    }

    [Fact]
    public void Move_into_a_wall_stops_at_it()
    {
        var end = WalledRoom().Slide(new Vector3(3f, 0f, 5f), new Vector3(4.95f, 0f, 5f));

        Assert.InRange(end.X, Stop - NavSurface.DefaultCellSize, Stop);
        Assert.Equal(5f, end.Z);
    }

    [Fact]
    public void Slanted_move_into_a_wall_slides_along_it()
    {
        var end = WalledRoom().Slide(new Vector3(3f, 0f, 5f), new Vector3(5.5f, 0f, 7f));

        Assert.InRange(end.X, Stop - NavSurface.DefaultCellSize, Stop);
        // Only X is held back; Z still covers the full two units asked for.
        Assert.Equal(7f, end.Z, 0.01f);
    }

    [Theory]
    [InlineData(Radius, 0.2f)]
    [InlineData(0f, 0.02f)]
    [InlineData(0.05f, 0.01f)]
    public void Long_step_never_tunnels_through_a_thin_wall(float radius, float thickness)
    {
        // The target x = 9 is open floor beyond the wall, so looking at the end point alone would
        // let a step of six units jump a wall 0.01 thick.
        var surface = WalledRoom(radius, thickness);

        var end = surface.Slide(new Vector3(3f, 0f, 5f), new Vector3(9f, 0f, 5.5f));

        Assert.True(end.X < 4.9f, $"Went through the wall to {end}.");
        Assert.True(surface.IsWalkable(end));
    }

    [Fact]
    public void Rotated_obstacle_blocks_a_slide()
    {
        var surface = new NavSurface(Radius);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("wall", new GroundBox(new Vector2(5f, 5f), new Vector2(0.1f, 6f), 45f));

        // Z - X goes from 6 at the start to -6 at the target, so its sign tells which side of the
        // diagonal the end is on.
        var end = surface.Slide(new Vector3(2f, 0f, 8f), new Vector3(8f, 0f, 2f));

        // The wall runs from south-west to north-east through the centre; the start is north-west of it.
        Assert.True(end.Z - end.X > 0f, $"Crossed the turned wall to {end}.");
        Assert.True(surface.IsWalkable(end));
    }

    [Fact]
    public void Start_off_walkable_ground_is_brought_back_onto_it()
    {
        var surface = WalledRoom();

        var end = surface.Slide(new Vector3(-2f, 0f, 5f), new Vector3(-2.1f, 0f, 5f));

        Assert.True(surface.IsWalkable(end));
        // The floor's own edge is not drawn in by the radius: the character may stand at x = 0,
        // not only from 0.3 on.
        Assert.InRange(end.X, 0f, 0.1f);
    }
}
