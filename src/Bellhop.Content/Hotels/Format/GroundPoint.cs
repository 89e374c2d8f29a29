using System.Numerics;
using System.Text.Json.Serialization;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A point on the ground: world X and Z, or X and Z in a place's own frame where a place's member says so.</summary>
public sealed class GroundPoint
{
    [JsonRequired]
    public float X { get; init; }

    [JsonRequired]
    public float Z { get; init; }

    public Vector3 ToVector3() => new(X, 0f, Z);
}
