using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A hired staff member: its hiring terms and its level table.</summary>
public abstract class StaffConfig<TLvl> : EntityConfig where TLvl : StaffLvlConfig
{
    /// <summary>Hiring price.</summary>
    [JsonRequired]
    public int PricePurchase { get; init; }

    /// <summary>Hotel progress from which the member can be hired.</summary>
    [JsonRequired]
    public int TargetPurchaseProgress { get; init; }

    /// <summary>The member by level; entry 0 is the member as hired.</summary>
    [JsonRequired]
    public IReadOnlyList<TLvl> Lvls { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.Cash(path, nameof(PricePurchase), PricePurchase);
        validator.AtLeast(path, nameof(TargetPurchaseProgress), TargetPurchaseProgress, 0);
        validator.Lvls(path, nameof(Lvls), Lvls);
        validator.Each(path, nameof(Lvls), Lvls);
    }
}
