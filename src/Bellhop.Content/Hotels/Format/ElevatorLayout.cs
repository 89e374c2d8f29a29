using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>The elevator to the next hotel: a cabin with sliding doors in its front.</summary>
public sealed class ElevatorLayout : PlaceLayout
{
    [JsonRequired]
    public int CameraSign { get; init; }

    [JsonRequired]
    public ElevatorConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path)
    {
        CheckCameraSign(validator, path, CameraSign);
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
    }
}
