using Game.Config;

namespace Game.Level.Entity.Cleaner;

/// <summary>A hired cleaner: how fast it walks at the current level, and the level table.</summary>
public sealed class CleanerModel : EntityModel
{
    public CleanerModel(string id, int lvl, EntityType type, CleanerConfig config)
        : base(id, ClampLvl(lvl, config), type)
    {
        PricePurchase = config.PricePurchase;
        TargetPurchaseValue = config.TargetPurchaseProgress;
        Area = config.Area;
        Lvls = config.Lvls;
        UpdateModel();
    }

    /// <summary>Walking speed at the current level.</summary>
    public float Speed { get; private set; }

    public IReadOnlyList<CleanerLvlConfig> Lvls { get; }

    public override int GetLvlLength() => Lvls.Count;

    public override void GetUpdatedValues()
    {
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceUpdate = next.Price;
        Speed = Lvls[Lvl].Speed;
    }

    // A saved level the configuration no longer has would index past the table; the cleaner runs at its last level instead.
    private static int ClampLvl(int lvl, CleanerConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Lvls.Count == 0)
            throw new ArgumentException($"Cleaner {config.Number} has no levels configured.", nameof(config));
        return Math.Clamp(lvl, 0, config.Lvls.Count - 1);
    }
}
