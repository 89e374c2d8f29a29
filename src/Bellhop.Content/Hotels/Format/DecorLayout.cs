using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A piece of decoration of an area, shown from a hotel level on.</summary>
public sealed class DecorLayout : IConfigRecord
{
    [JsonRequired]
    public DecorKind Kind { get; init; }

    [JsonRequired]
    public GroundPoint At { get; init; } = null!;

    /// <summary>Degrees about the vertical axis; 0 faces +Z.</summary>
    public float Facing { get; init; }

    /// <summary>The first hotel level that shows the piece.</summary>
    public int FromLevel { get; init; } = 1;

    public void Validate(ConfigValidator validator, string path) =>
        validator.AtLeast(path, nameof(FromLevel), FromLevel, 1);
}
