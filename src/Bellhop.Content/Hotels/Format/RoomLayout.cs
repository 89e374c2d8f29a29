using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A guest room of about 4 × 4 whose door is in the front wall.</summary>
public sealed class RoomLayout : PlaceLayout
{
    public const int MaxBeds = 2;

    /// <summary>One double bed or two single ones.</summary>
    [JsonRequired]
    public int Beds { get; init; }

    [JsonRequired]
    public int CameraSign { get; init; }

    [JsonRequired]
    public RoomConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path)
    {
        CheckRange(validator, path, nameof(Beds), Beds, 1, MaxBeds);
        CheckCameraSign(validator, path, CameraSign);
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
    }
}
