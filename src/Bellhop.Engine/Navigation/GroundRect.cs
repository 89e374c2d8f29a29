/*
 * Carries floor and obstacle footprints into NavSurface, which rejects those failing IsValid.
 */
namespace Bellhop.Engine.Navigation;

/// <summary>An axis-aligned rectangle on the ground plane, in world X and Z.</summary>
public readonly record struct GroundRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public static GroundRect FromCenter(float centerX, float centerZ, float sizeX, float sizeZ) =>
        new(centerX - sizeX * 0.5f, centerZ - sizeZ * 0.5f, centerX + sizeX * 0.5f, centerZ + sizeZ * 0.5f);

    /// <summary>
    /// Zero width or depth passes; NaN, infinity or swapped edges, as from a negative size, fail.
    /// </summary>
    internal bool IsValid => float.IsFinite(MinX) && float.IsFinite(MinZ) && float.IsFinite(MaxX) && float.IsFinite(MaxZ) &&
                             MinX <= MaxX && MinZ <= MaxZ;

    /// <summary>
    /// Also covers any gap between the two, so it gives bounds, not walkable area.
    /// </summary>
    internal GroundRect Union(GroundRect other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinZ, other.MinZ), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxZ, other.MaxZ));
}
