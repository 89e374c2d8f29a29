using System.Numerics;

namespace Bellhop.Engine.Navigation;

/// <summary>
/// A box on the ground plane turned about the vertical axis: furniture or a wall seen from above.
/// Vector components are world X and Z; the yaw turns the box's local +Z toward +X, as a transform's yaw does.
/// </summary>
public readonly record struct GroundBox(Vector2 Center, Vector2 HalfSize, float YawDegrees)
{
    public static GroundBox FromRect(GroundRect rect) =>
        new(new Vector2((rect.MinX + rect.MaxX) * 0.5f, (rect.MinZ + rect.MaxZ) * 0.5f),
            new Vector2((rect.MaxX - rect.MinX) * 0.5f, (rect.MaxZ - rect.MinZ) * 0.5f), 0f);

    internal bool IsValid => float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(YawDegrees) &&
                             float.IsFinite(HalfSize.X) && float.IsFinite(HalfSize.Y) && HalfSize.X >= 0f && HalfSize.Y >= 0f;

    /// <summary>The half extents of the world-axis bounds of the box grown by margin on every side.</summary>
    internal Vector2 BoundsHalfSize(float margin)
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * (MathF.PI / 180f));
        return new Vector2(
            MathF.Abs(cos) * HalfSize.X + MathF.Abs(sin) * HalfSize.Y + margin,
            MathF.Abs(sin) * HalfSize.X + MathF.Abs(cos) * HalfSize.Y + margin);
    }

    /// <summary>True when the point lies inside the box or closer than margin to it.</summary>
    internal bool IsNear(Vector2 point, float margin)
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * (MathF.PI / 180f));
        var d = point - Center;
        var localX = MathF.Abs(d.X * cos - d.Y * sin);
        var localZ = MathF.Abs(d.X * sin + d.Y * cos);
        if (localX < HalfSize.X && localZ < HalfSize.Y) return true;
        var outX = MathF.Max(localX - HalfSize.X, 0f);
        var outZ = MathF.Max(localZ - HalfSize.Y, 0f);
        return outX * outX + outZ * outZ < margin * margin;
    }
}
