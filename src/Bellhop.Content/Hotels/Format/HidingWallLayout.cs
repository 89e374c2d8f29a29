using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A wall between two areas that goes when the area it names is bought.</summary>
public sealed class HidingWallLayout : WallLayout
{
    /// <summary>Number of the area whose purchase removes the wall.</summary>
    [JsonRequired]
    public int HideOnArea { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.AtLeast(path, nameof(HideOnArea), HideOnArea, 1);
    }
}
