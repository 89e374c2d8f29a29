/*
 * Compares the navigation surface with an independent Dijkstra search on thirty random maps. For
 * each pair of walkable cells both must agree on whether a route exists, and the surface's path
 * must reach the goal, be no longer than the best route from cell to cell, and stay on walkable
 * ground all along. Cells are handled as single indices, which Center turns into world points.
 * Both searches ask the same surface what is walkable, so only the route finding is compared.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

/// <summary>Checks the surface's paths over random clutter against a plain search of the same cells.</summary>
public class NavSurfaceClutterTests
{
    private const int Cells = 60;
    private const float Cell = NavSurface.DefaultCellSize;

    [Fact]
    public void Paths_over_random_clutter_are_no_longer_than_the_best_cell_route_and_stay_on_walkable_ground()
    {
        // A fixed seed gives the same maps and queries on every run, so a failure can be repeated.
        var random = new Random(7);
        var path = new List<Vector3>();
        var routes = 0;
        for (var map = 0; map < 30; map++)
        {
            var surface = Clutter(random);
            for (var query = 0; query < 20; query++)
            {
                var start = random.Next(Cells * Cells);
                var goal = random.Next(Cells * Cells);
                // An end off walkable ground would make the surface choose another point, and the
                // two routes would no longer share their ends.
                if (!IsWalkable(surface, start) || !IsWalkable(surface, goal)) continue;
                var best = BestCellRoute(surface, start, goal);

                var found = surface.TryFindPath(Center(start), Center(goal), path);

                // The search leaves infinity for a goal it cannot reach, so a finite cost means
                // that a route exists.
                Assert.Equal(float.IsFinite(best), found);
                if (!found) continue;
                routes++;
                Assert.Equal(Center(goal), path[^1]);
                // The path may be shorter, since it is not bound to steps between cell centres.
                // The small margin covers float rounding.
                Assert.True(PathGeometry.Length(path) <= best * Cell + 1e-3f, $"Map {map}: {PathGeometry.Length(path)} against {best * Cell}.");
                AssertOnWalkableGround(surface, path);
            }
        }

        // Pairs without walkable ends or a route are skipped, so this makes sure that enough of
        // the 600 queries were really compared.
        Assert.True(routes > 100, $"Only {routes} routes were tried.");
    }

    private static NavSurface Clutter(Random random)
    {
        var surface = new NavSurface(0.15f);
        surface.AddWalkable("floor", new GroundRect(0f, 0f, Cells * Cell, Cells * Cell));
        for (var i = 0; i < 12; i++)
        {
            var x = random.NextSingle() * 6f;
            var z = random.NextSingle() * 6f;
            // Shelves lie along the axes and benches are turned by up to 180 degrees, so paths
            // meet slanted edges too.
            if (random.Next(2) == 0) surface.AddObstacle($"shelf{i}", new GroundRect(x, z, x + random.NextSingle() * 2f, z + 0.1f));
            else surface.AddObstacle($"bench{i}", new GroundBox(new Vector2(x, z), new Vector2(random.NextSingle(), 0.05f), random.NextSingle() * 180f));
        }

        return surface;
    }

    /// <summary>
    /// The index counts along a row first. Cell 125 is column 5 of row 2, with its centre 5.5 cells
    /// along X and 2.5 along Z.
    /// </summary>
    private static Vector3 Center(int cell) => new((cell % Cells + 0.5f) * Cell, 0f, (cell / Cells + 0.5f) * Cell);

    /// <summary>
    /// The bounds come first because a bad column would still give a valid index: column -1 of row
    /// 2 is 119, the last cell of row 1.
    /// </summary>
    private static bool IsWalkable(NavSurface surface, int column, int row) =>
        column >= 0 && row >= 0 && column < Cells && row < Cells && IsWalkable(surface, row * Cells + column);

    private static bool IsWalkable(NavSurface surface, int cell) => surface.IsWalkable(Center(cell));

    /// <summary>Dijkstra over the cells, in cells: straight steps cost 1, diagonal ones √2 and need both side cells open.</summary>
    private static float BestCellRoute(NavSurface surface, int start, int goal)
    {
        var cost = new float[Cells * Cells];
        Array.Fill(cost, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out var cell, out var reached))
        {
            // The queue cannot lower a priority, so an improved cell is queued again and its
            // older, dearer entry is skipped here.
            if (reached > cost[cell]) continue;
            var column = cell % Cells;
            var row = cell / Cells;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if ((dx == 0 && dz == 0) || !IsWalkable(surface, column + dx, row + dz)) continue;
                    var diagonal = dx != 0 && dz != 0;
                    // A diagonal step past a blocked side cell would cut the corner of an
                    // obstacle.
                    if (diagonal && (!IsWalkable(surface, column + dx, row) || !IsWalkable(surface, column, row + dz))) continue;
                    var next = (row + dz) * Cells + column + dx;
                    var step = reached + (diagonal ? MathF.Sqrt(2f) : 1f);
                    if (step >= cost[next]) continue;
                    cost[next] = step;
                    open.Enqueue(next, step);
                }
            }
        }

        // Still infinity if the goal was never reached.
        return cost[goal];
    }

    private static void AssertOnWalkableGround(NavSurface surface, List<Vector3> path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            // Samples lie at most 0.01 apart: a stretch of 0.255 gives 26 steps and 27 points,
            // both ends included.
            var samples = (int)MathF.Ceiling(Vector3.Distance(path[i - 1], path[i]) / 0.01f);
            for (var s = 0; s <= samples; s++)
            {
                // Max keeps two equal points, with zero samples, from dividing zero by zero.
                var point = Vector3.Lerp(path[i - 1], path[i], s / (float)Math.Max(samples, 1));
                Assert.True(surface.IsWalkable(point), $"{point} on the way from {path[i - 1]} to {path[i]} is not walkable.");
            }
        }
    }
}
