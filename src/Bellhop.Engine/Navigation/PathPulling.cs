using System.Numerics;

namespace Bellhop.Engine.Navigation;

/// <summary>Turns the cells a grid search found into the corners of a taut path that hugs the obstacles.</summary>
internal static class PathPulling
{
    // Every cell the search's path crosses, start and goal cells left out: any of them may be where the taut path bends.
    public static void AddCellsBetweenTurns(NavGrid grid, List<int> cells, List<Vector2> corners)
    {
        var width = grid.Width;
        for (var i = 1; i < cells.Count; i++)
        {
            var from = cells[i - 1];
            var to = cells[i];
            var stepX = Math.Sign(to % width - from % width);
            var stepZ = Math.Sign(to / width - from / width);
            var step = stepZ * width + stepX;
            for (var cell = from + step; cell != to; cell += step) corners.Add(grid.CenterOf(cell));
            if (i < cells.Count - 1) corners.Add(grid.CenterOf(to));
        }
    }

    // String pulling: from each kept corner, skip ahead to a far cell of the chain still in plain sight, found by doubling
    // the stride and then halving it back, so a long straight run costs a few sight checks rather than one per cell.
    // Each corner, a cell centre so far, then moves to the cell's own corner that shortens the path most, so the path
    // hugs obstacles as closely as the grid allows, and a corner that no longer bends the path is dropped.
    public static void PullTaut(NavGrid grid, List<Vector2> corners)
    {
        var last = corners.Count - 1;
        var kept = 0;
        var anchor = 0;
        while (anchor < last)
        {
            var next = FarthestInSight(grid, corners, anchor, last);
            corners[++kept] = corners[next];
            anchor = next;
        }

        corners.RemoveRange(kept + 1, corners.Count - kept - 1);
        for (var i = 1; i < corners.Count - 1; i++) corners[i] = TightestCorner(grid, corners[i - 1], corners[i], corners[i + 1]);
        for (var i = corners.Count - 2; i > 0; i--)
        {
            if (grid.IsClear(corners[i - 1], corners[i + 1])) corners.RemoveAt(i);
        }
    }

    private static int FarthestInSight(NavGrid grid, List<Vector2> corners, int anchor, int last)
    {
        var seen = anchor + 1;
        var stride = 1;
        while (seen + stride <= last && grid.IsClear(corners[anchor], corners[seen + stride]))
        {
            seen += stride;
            stride *= 2;
        }

        var blocked = Math.Min(seen + stride, last + 1);
        while (blocked - seen > 1)
        {
            var middle = (seen + blocked) / 2;
            if (grid.IsClear(corners[anchor], corners[middle])) seen = middle;
            else blocked = middle;
        }

        return seen;
    }

    private static Vector2 TightestCorner(NavGrid grid, Vector2 before, Vector2 corner, Vector2 after)
    {
        var best = corner;
        var bestLength = Vector2.Distance(before, corner) + Vector2.Distance(corner, after);
        var reach = grid.CellSize * (0.5f - NavGrid.InsetFraction);
        for (var i = 0; i < 4; i++)
        {
            var candidate = corner + new Vector2(i % 2 == 0 ? -reach : reach, i < 2 ? -reach : reach);
            var length = Vector2.Distance(before, candidate) + Vector2.Distance(candidate, after);
            if (length >= bestLength || !grid.IsClear(before, candidate) || !grid.IsClear(candidate, after)) continue;
            best = candidate;
            bestLength = length;
        }

        return best;
    }
}
