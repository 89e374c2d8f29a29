using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A rectangle of land in a colour of its own ("#RRGGBB"): sand, sea, a road, a lawn.</summary>
public sealed class LandPatch : GroundRectLayout
{
    [JsonRequired]
    public string Color { get; init; } = "";

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        HexColors.Check(validator, path, nameof(Color), Color);
    }
}
