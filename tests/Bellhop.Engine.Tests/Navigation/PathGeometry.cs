/*
 * Measures paths with plain arithmetic on points and rectangles, without asking NavSurface, so a
 * mistake in the surface cannot also bend the yardstick. Clearance cuts each leg into samples and
 * keeps the smallest result of Distance.
 */
using System.Numerics;
using Bellhop.Engine.Navigation;

namespace Bellhop.Engine.Tests.Navigation;

/// <summary>Measures paths against the plain geometry of the obstacles they go around.</summary>
internal static class PathGeometry
{
    private const float SampleSpacing = 0.01f;

    public static float Length(IReadOnlyList<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>The smallest ground distance between the path, sampled densely, and any of the rectangles.</summary>
    public static float Clearance(IReadOnlyList<Vector3> path, params GroundRect[] obstacles)
    {
        // Stays infinite when there are fewer than two points or no obstacles.
        var smallest = float.PositiveInfinity;
        for (var i = 1; i < path.Count; i++)
        {
            // At least one step, so a leg of zero length does not divide by zero below; a leg of
            // 0.035 gets 4.
            var samples = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(path[i - 1], path[i]) / SampleSpacing));
            for (var s = 0; s <= samples; s++)
            {
                var point = Vector3.Lerp(path[i - 1], path[i], s / (float)samples);
                foreach (var obstacle in obstacles) smallest = MathF.Min(smallest, Distance(point, obstacle));
            }
        }

        return smallest;
    }

    public static float Distance(Vector3 point, GroundRect rect)
    {
        // Each axis counts only outside the rectangle's span, so a point inside gives 0. Height is
        // ignored.
        var dx = MathF.Max(MathF.Max(rect.MinX - point.X, point.X - rect.MaxX), 0f);
        var dz = MathF.Max(MathF.Max(rect.MinZ - point.Z, point.Z - rect.MaxZ), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
