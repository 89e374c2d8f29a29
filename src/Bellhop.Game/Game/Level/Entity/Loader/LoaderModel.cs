using Game.Config;

namespace Game.Level.Entity.Loader;

/// <summary>A hired loader: its walking speed at the current level and the level table.</summary>
public sealed class LoaderModel : EntityModel
{
    public LoaderModel(string id, int lvl, EntityType type, LoaderConfig config)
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

    public IReadOnlyList<LoaderLvlConfig> Lvls { get; }

    public override int GetLvlLength() => Lvls.Count;

    public override void GetUpdatedValues()
    {
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceUpdate = next.Price;
        Speed = Lvls[Lvl].Speed;
    }

    // A saved level the configuration no longer has would index past the table; the loader runs at its last level.
    private static int ClampLvl(int lvl, LoaderConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Lvls.Count == 0)
            throw new ArgumentException($"Loader {config.Number} has no levels configured.", nameof(config));
        return Math.Clamp(lvl, 0, config.Lvls.Count - 1);
    }
}
