using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>The supply point: a store room with a shelf of toilet paper and a bin for unwanted supplies.</summary>
public sealed class UtilityLayout : PlaceLayout
{
    [JsonRequired]
    public int CameraSign { get; init; }

    [JsonRequired]
    public UtilityConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path)
    {
        CheckCameraSign(validator, path, CameraSign);
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
    }
}
