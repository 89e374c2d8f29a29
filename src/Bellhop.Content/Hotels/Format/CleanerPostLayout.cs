using System.Text.Json.Serialization;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>Where a cleaner waits for work; its buy spot lies in front of it.</summary>
public sealed class CleanerPostLayout : PlaceLayout
{
    [JsonRequired]
    public CleanerConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path) =>
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
}
