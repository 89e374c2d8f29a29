/*
 * Describes one coloured ground rectangle for the surroundings of a hotel; Validate checks the
 * bounds and then the colour text, and ToRect passes the bounds on as a navigation rectangle.
 */
using System.Text.Json.Serialization;
using Bellhop.Engine.Navigation;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A rectangle of land in a colour of its own ("#RRGGBB"): sand, sea, a road, a lawn.</summary>
public sealed class LandPatch : IConfigRecord
{
    [JsonRequired]
    public float MinX { get; init; }

    [JsonRequired]
    public float MinZ { get; init; }

    [JsonRequired]
    public float MaxX { get; init; }

    [JsonRequired]
    public float MaxZ { get; init; }

    [JsonRequired]
    public string Color { get; init; } = "";

    public GroundRect ToRect() => new(MinX, MinZ, MaxX, MaxZ);

    public void Validate(ConfigValidator validator, string path)
    {
        // The test is strict, so a patch with no width is refused along with one whose bounds are
        // swapped.
        if (MaxX <= MinX)
            throw validator.Error(ConfigValidator.Member(path, nameof(MaxX)), "a number above minX (" + ConfigValidator.Format(MinX) + ")", ConfigValidator.Format(MaxX));
        if (MaxZ <= MinZ)
            throw validator.Error(ConfigValidator.Member(path, nameof(MaxZ)), "a number above minZ (" + ConfigValidator.Format(MinZ) + ")", ConfigValidator.Format(MaxZ));
        // Once this has passed, HexColors.Parse can turn the same text into a colour without
        // throwing.
        HexColors.Check(validator, path, nameof(Color), Color);
    }
}
