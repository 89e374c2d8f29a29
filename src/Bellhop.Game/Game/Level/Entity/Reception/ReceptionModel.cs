using Game.Config;

namespace Game.Level.Entity.Reception;

/// <summary>The reception desk: its receptionists and active desk positions at the current level, and the level table.</summary>
public sealed class ReceptionModel : EntityModel
{
    public ReceptionModel(string id, int lvl, EntityType type, ReceptionConfig config)
        : base(id, ClampLvl(lvl, config), type)
    {
        UnitProceedTime = 1f;
        ItemsToShow = 1;
        Lvls = config.Lvls;
        UpdateModel();
    }

    /// <summary>Receptionists at the current level; the reception module cuts it back to the number of desk positions.</summary>
    public int ReceptionistCount { get; set; }

    /// <summary>Seconds of work to serve one customer.</summary>
    public float UnitProceedTime { get; }

    public IReadOnlyList<ReceptionLvlConfig> Lvls { get; }

    /// <summary>The number of active desk positions.</summary>
    public int ItemsToShow { get; set; }

    public override int GetLvlLength() => Lvls.Count;

    public override void GetUpdatedValues()
    {
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceUpdate = next.Price;
        ReceptionistCount = Lvls[Lvl].ReceptionistCount;
    }

    // A saved level the configuration no longer has would index past the table; the desk runs at its last level instead.
    private static int ClampLvl(int lvl, ReceptionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Lvls.Count == 0)
            throw new ArgumentException("The reception desk has no levels configured.", nameof(config));
        return Math.Clamp(lvl, 0, config.Lvls.Count - 1);
    }
}
