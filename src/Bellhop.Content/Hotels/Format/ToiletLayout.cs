using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>A toilet of about 4 × 3.4 with its cabins along the back wall and its queue outside the front.</summary>
public sealed class ToiletLayout : PlaceLayout
{
    public const int MaxCabins = 3;

    [JsonRequired]
    public int Cabins { get; init; }

    [JsonRequired]
    public int CameraSign { get; init; }

    [JsonRequired]
    public ToiletConfig Config { get; init; } = null!;

    /// <summary>The queue places, first place first, in the toilet's frame.</summary>
    [JsonRequired]
    public IReadOnlyList<GroundPoint> Queue { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        CheckRange(validator, path, nameof(Cabins), Cabins, 1, MaxCabins);
        CheckCameraSign(validator, path, CameraSign);
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
        validator.NotEmpty(path, nameof(Queue), Queue);
    }
}
