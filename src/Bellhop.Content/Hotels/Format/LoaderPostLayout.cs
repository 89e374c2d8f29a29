using System.Text.Json.Serialization;
using Game.Config;
using Game.Level.Inventory;

namespace Bellhop.Content.Hotels.Format;

/// <summary>Where a loader waits; its buy spot lies in front of it.</summary>
public sealed class LoaderPostLayout : PlaceLayout
{
    /// <summary>The supply the loader carries.</summary>
    [JsonRequired]
    public InventoryType Inventory { get; init; }

    [JsonRequired]
    public LoaderConfig Config { get; init; } = null!;

    public override void Validate(ConfigValidator validator, string path)
    {
        if (Inventory == InventoryType.None)
            throw validator.Error(ConfigValidator.Member(path, nameof(Inventory)), "a supply a loader can carry", ConfigValidator.Format(Inventory));
        Config.Validate(validator, ConfigValidator.Member(path, nameof(Config)));
    }
}
