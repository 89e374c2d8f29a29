using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>The reception desk: its customers queue in front of it, at points given in the desk's own frame.</summary>
public sealed class ReceptionLayout : PlaceLayout
{
    [JsonRequired]
    public ReceptionConfig Config { get; init; } = null!;

    /// <summary>The queue places, first place first, in the desk's frame (+Z is the customers' side).</summary>
    [JsonRequired]
    public IReadOnlyList<GroundPoint> Queue { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
        validator.NotEmpty(path, nameof(Queue), Queue);
    }
}
