using Bellhop.Engine.Navigation;

namespace Bellhop.Content.Hotels.Geometry;

/// <summary>Cuts rectangles out of a rectangle of ground, so a layer is laid only where nothing over it covers it.</summary>
public static class GroundCut
{
    /// <summary>
    /// The parts of <paramref name="whole"/> that none of <paramref name="holes"/> covers, as rectangles that do not
    /// overlap: the ground is split at every hole's edges, and the uncovered cells of a row are joined into strips.
    /// </summary>
    public static List<GroundRect> Subtract(GroundRect whole, IReadOnlyList<GroundRect> holes)
    {
        var xs = Edges(whole.MinX, whole.MaxX, holes, static rect => (rect.MinX, rect.MaxX));
        var zs = Edges(whole.MinZ, whole.MaxZ, holes, static rect => (rect.MinZ, rect.MaxZ));
        var parts = new List<GroundRect>();
        for (var row = 0; row + 1 < zs.Count; row++)
        {
            var stripStart = -1;
            for (var column = 0; column + 1 <= xs.Count; column++)
            {
                var open = column + 1 < xs.Count && !Covered(holes, (xs[column] + xs[column + 1]) * 0.5f, (zs[row] + zs[row + 1]) * 0.5f);
                if (open && stripStart < 0) stripStart = column;
                if (open || stripStart < 0) continue;
                parts.Add(new GroundRect(xs[stripStart], zs[row], xs[column], zs[row + 1]));
                stripStart = -1;
            }
        }

        return parts;
    }

    // The whole's two edges and every hole edge strictly between them, in order.
    private static List<float> Edges(float min, float max, IReadOnlyList<GroundRect> holes, Func<GroundRect, (float Min, float Max)> span)
    {
        var edges = new SortedSet<float> { min, max };
        foreach (var hole in holes)
        {
            var (from, to) = span(hole);
            if (from > min && from < max) edges.Add(from);
            if (to > min && to < max) edges.Add(to);
        }

        return [.. edges];
    }

    private static bool Covered(IReadOnlyList<GroundRect> holes, float x, float z)
    {
        foreach (var hole in holes)
        {
            if (x > hole.MinX && x < hole.MaxX && z > hole.MinZ && z < hole.MaxZ) return true;
        }

        return false;
    }
}
