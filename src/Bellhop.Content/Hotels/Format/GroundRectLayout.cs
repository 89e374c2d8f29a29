/*
 * Holds the four bounds of an axis-aligned ground rectangle for derived layout types, which
 * inherit the point test, the conversion to a navigation rectangle and the bounds check.
 */
using System.Text.Json.Serialization;
using Bellhop.Engine.Navigation;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A rectangle on the ground in world X and Z, as the hotel files give floors, streets and patches of land.</summary>
public abstract class GroundRectLayout : IConfigRecord
{
    [JsonRequired]
    public float MinX { get; init; }

    [JsonRequired]
    public float MinZ { get; init; }

    [JsonRequired]
    public float MaxX { get; init; }

    [JsonRequired]
    public float MaxZ { get; init; }

    public GroundRect ToRect() => new(MinX, MinZ, MaxX, MaxZ);

    /// <summary>
    /// Edges count as inside, so a point on the border shared by two touching rectangles belongs to
    /// both.
    /// </summary>
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    public virtual void Validate(ConfigValidator validator, string path)
    {
        // Equal bounds fail too, so a rectangle that passes has a width and depth above zero.
        if (MaxX <= MinX)
            throw validator.Error(ConfigValidator.Member(path, nameof(MaxX)), "a number above minX (" + ConfigValidator.Format(MinX) + ")", ConfigValidator.Format(MaxX));
        if (MaxZ <= MinZ)
            throw validator.Error(ConfigValidator.Member(path, nameof(MaxZ)), "a number above minZ (" + ConfigValidator.Format(MinZ) + ")", ConfigValidator.Format(MaxZ));
    }
}
