/*
 * Describes a wall by its two ends and a height, and serves as the base of HidingWallLayout, whose
 * Validate runs this one first.
 */
using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A straight wall from one world point to another.</summary>
public class WallLayout : IConfigRecord
{
    public const float DefaultHeight = 1.6f;

    [JsonRequired]
    public GroundPoint From { get; init; } = null!;

    [JsonRequired]
    public GroundPoint To { get; init; } = null!;

    /// <summary>
    /// Not required: a wall without a height in the file gets 1.6.
    /// </summary>
    public float Height { get; init; } = DefaultHeight;

    public virtual void Validate(ConfigValidator validator, string path)
    {
        // Equal ends would leave the wall without length or direction.
        if (From.X == To.X && From.Z == To.Z)
            throw validator.Error(ConfigValidator.Member(path, nameof(To)), "a point other than from", "the same point");
        validator.Positive(path, nameof(Height), Height);
    }
}
