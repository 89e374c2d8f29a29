using Game.Config;

namespace Game.Level.Entity;

/// <summary>A hired staff member: how fast it walks at the current level, and the level table.</summary>
public abstract class StaffModel<TLvl> : EntityModel where TLvl : StaffLvlConfig
{
    protected StaffModel(string id, int lvl, EntityType type, StaffConfig<TLvl> config, string kind)
        : base(id, ClampLvl(lvl, config, kind), type)
    {
        SetSaleTerms(config);
        Lvls = config.Lvls;
        UpdateModel();
    }

    /// <summary>Walking speed at the current level.</summary>
    public float Speed { get; private set; }

    public IReadOnlyList<TLvl> Lvls { get; }

    public override int GetLvlLength() => Lvls.Count;

    public override void GetUpdatedValues()
    {
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceUpdate = next.Price;
        Speed = Lvls[Lvl].Speed;
    }

    // A saved level the configuration no longer has would index past the table; the member runs at its last level instead.
    private static int ClampLvl(int lvl, StaffConfig<TLvl> config, string kind)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Lvls.Count == 0)
            throw new ArgumentException($"{kind} {config.Number} has no levels configured.", nameof(config));
        return Math.Clamp(lvl, 0, config.Lvls.Count - 1);
    }
}
