/*
 * Tests editing a navigation surface by id. An accepted edit raises the version by one and shows
 * in the next query with no separate rebuild call, while a refused edit or an unknown id leaves
 * both the version and the ground as they were.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

public class NavSurfaceEditingTests
{
    private readonly List<Vector3> _path = [];

    [Fact]
    public void Every_change_raises_the_version_and_takes_effect_on_the_next_query()
    {
        var surface = new NavSurface(0.3f);
        var door = new Vector3(5f, 0f, 2f);

        surface.AddWalkable("hall", new GroundRect(0f, 0f, 5f, 4f));
        Assert.False(surface.IsWalkable(new Vector3(7f, 0f, 2f)));

        // Shares the edge at x = 5 with the hall, so the two rectangles join into one floor.
        surface.AddWalkable("wing", new GroundRect(5f, 0f, 10f, 4f));
        Assert.True(surface.IsWalkable(new Vector3(7f, 0f, 2f)));

        // Spans the full depth of the floor, so there is no way round it. Grown by the 0.3 radius
        // it covers x from 4.6 to 5.4, with the door point in the middle.
        surface.AddObstacle("partition", new GroundRect(4.9f, 0f, 5.1f, 4f));
        Assert.False(surface.IsWalkable(door));
        Assert.False(surface.TryFindPath(new Vector3(1f, 0f, 2f), new Vector3(9f, 0f, 2f), _path));

        Assert.True(surface.RemoveObstacle("partition"));
        Assert.True(surface.IsWalkable(door));
        Assert.True(surface.TryFindPath(new Vector3(1f, 0f, 2f), new Vector3(9f, 0f, 2f), _path));

        Assert.True(surface.RemoveWalkable("wing"));
        Assert.False(surface.IsWalkable(new Vector3(7f, 0f, 2f)));
        // Three additions and two removals; the queries in between do not count.
        Assert.Equal(5, surface.Version);
    }

    [Fact]
    public void Removing_an_unknown_id_changes_nothing()
    {
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("hall", new GroundRect(0f, 0f, 5f, 4f));

        Assert.False(surface.RemoveWalkable("nope"));
        Assert.False(surface.RemoveObstacle("nope"));

        // The one change is the hall; the failed removals add nothing.
        Assert.Equal(1, surface.Version);
    }

    /// <summary>
    /// Pairs an edit with text its error message must contain: a used floor id, a used obstacle id,
    /// a rectangle whose MaxX lies below its MinX, a NaN centre, a negative size, and an area that
    /// needs too many cells.
    /// </summary>
    public static TheoryData<string, Action<NavSurface>> BadEdits => new()
    {
        { "floor", s => s.AddWalkable("floor", new GroundRect(0f, 0f, 1f, 1f)) },
        { "wall", s => s.AddObstacle("wall", new GroundRect(0f, 0f, 1f, 1f)) },
        { "MaxX = 4", s => s.AddWalkable("upside down", new GroundRect(5f, 0f, 4f, 1f)) },
        { "NaN", s => s.AddObstacle("broken", new GroundBox(new Vector2(float.NaN, 0f), Vector2.One, 0f)) },
        { "-1", s => s.AddObstacle("inside out", new GroundBox(Vector2.Zero, new Vector2(-1f, 1f), 0f)) },
        { "cells", s => s.AddWalkable("continent", new GroundRect(0f, 0f, 5000f, 5000f)) },
    };

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void Bad_edit_is_refused_with_its_id_and_value_and_leaves_the_surface_as_it_was(string named, Action<NavSurface> edit)
    {
        var surface = new NavSurface(0.3f);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, 10f, 10f));
        surface.AddObstacle("wall", new GroundRect(4f, 0f, 4.2f, 10f));

        // Only the exact type passes, so a derived exception such as ArgumentOutOfRangeException
        // would fail here.
        var error = Assert.Throws<ArgumentException>(() => edit(surface));

        Assert.Contains(named, error.Message);
        Assert.Equal(2, surface.Version);
        // The refused floor edit offered a 1 × 1 rectangle under the same id. This corner stays
        // walkable only if the first floor was not replaced, and the next check does the same for
        // the wall.
        Assert.True(surface.IsWalkable(new Vector3(9f, 0f, 9f)));
        Assert.False(surface.IsWalkable(new Vector3(4.1f, 0f, 5f)));
    }
}
