using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A soda machine against a wall: its slot for cans in front, its buy spot beyond the slot and its cash pile to the right.</summary>
public sealed class SodaMachineLayout : PlaceLayout
{
    [JsonRequired]
    public int CameraSign { get; init; }

    [JsonRequired]
    public ToiletConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path)
    {
        CheckCameraSign(validator, path, CameraSign);
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
    }
}
