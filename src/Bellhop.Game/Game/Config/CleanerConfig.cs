using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A hired cleaner.</summary>
public sealed class CleanerConfig : EntityConfig
{
    /// <summary>Hiring price.</summary>
    [JsonRequired]
    public int PricePurchase { get; init; }

    /// <summary>Hotel progress from which the cleaner can be hired.</summary>
    [JsonRequired]
    public int TargetPurchaseProgress { get; init; }

    /// <summary>The cleaner by level; entry 0 is the cleaner as hired.</summary>
    [JsonRequired]
    public IReadOnlyList<CleanerLvlConfig> Lvls { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.AtLeast(path, nameof(PricePurchase), PricePurchase, 0);
        validator.AtLeast(path, nameof(TargetPurchaseProgress), TargetPurchaseProgress, 0);
        validator.NotEmpty(path, nameof(Lvls), Lvls);
        validator.Each(path, nameof(Lvls), Lvls);
    }
}
