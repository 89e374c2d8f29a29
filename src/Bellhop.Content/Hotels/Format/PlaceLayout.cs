using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>Where a place stands: its origin on the ground and the way its front faces.</summary>
public abstract class PlaceLayout : IConfigRecord
{
    [JsonRequired]
    public GroundPoint At { get; init; } = null!;

    /// <summary>Degrees about the vertical axis; 0 turns the place's front toward +Z, 90 toward +X.</summary>
    [JsonRequired]
    public float Facing { get; init; }

    public abstract void Validate(ConfigValidator validator, string path);

    /// <summary>The side the camera turns to near the place: +1 or −1.</summary>
    protected static void CheckCameraSign(ConfigValidator validator, string path, int sign)
    {
        if (sign is not (1 or -1))
            throw validator.Error(ConfigValidator.Member(path, "CameraSign"), "1 or -1", ConfigValidator.Format(sign));
    }

    protected static void CheckRange(ConfigValidator validator, string path, string propertyName, int value, int min, int max)
    {
        if (value < min || value > max)
            throw validator.Error(ConfigValidator.Member(path, propertyName), $"an integer from {min} to {max}", ConfigValidator.Format(value));
    }
}
