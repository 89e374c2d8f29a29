using System.Numerics;

namespace Utilities;

/// <summary>Where two 2D lines cross.</summary>
public static class LineIntersection
{
    public const float kTolerance = 0.01f;

    /// <summary>
    /// The crossing of line a1-a2 with line b1-b2; false for (nearly) parallel lines and, when
    /// <paramref name="insideSegments"/> is set, for a crossing outside either segment.
    /// </summary>
    public static bool FindIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, out Vector2 intersection, bool insideSegments = false)
    {
        intersection = default;
        var da = a2 - a1;
        var db = b2 - b1;
        var denominator = da.X * db.Y - da.Y * db.X;
        // Parallel when the sine of the angle between the lines is below the tolerance.
        if (MathF.Abs(denominator) < kTolerance * da.Length() * db.Length()) return false;

        var t = ((b1.X - a1.X) * db.Y - (b1.Y - a1.Y) * db.X) / denominator;
        var point = a1 + da * t;
        if (insideSegments
            && !(IsInsideLine(a1.X, a1.Y, a2.X, a2.Y, point.X, point.Y, kTolerance)
                 && IsInsideLine(b1.X, b1.Y, b2.X, b2.Y, point.X, point.Y, kTolerance)))
            return false;

        intersection = point;
        return true;
    }

    /// <summary>Whether (x, y) lies within the bounding box of segment (x1, y1)-(x2, y2) widened by <paramref name="t"/>.</summary>
    public static bool IsInsideLine(float x1, float y1, float x2, float y2, float x, float y, float t) =>
        x >= MathF.Min(x1, x2) - t && x <= MathF.Max(x1, x2) + t
        && y >= MathF.Min(y1, y2) - t && y <= MathF.Max(y1, y2) + t;
}
