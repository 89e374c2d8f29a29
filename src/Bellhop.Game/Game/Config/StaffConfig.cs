using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A hired staff member: its hiring terms and its level table.</summary>
public abstract class StaffConfig<TLvl> : ForSaleConfig where TLvl : StaffLvlConfig
{
    /// <summary>The member by level; entry 0 is the member as hired.</summary>
    [JsonRequired]
    public IReadOnlyList<TLvl> Lvls { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.Lvls(path, nameof(Lvls), Lvls);
        validator.Each(path, nameof(Lvls), Lvls);
    }
}
