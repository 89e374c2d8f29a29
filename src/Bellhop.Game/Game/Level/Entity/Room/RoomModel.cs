using Game.Config;

namespace Game.Level.Entity.Room;

/// <summary>A guest room: its interior style, what a stay yields at the current level and the level table.</summary>
public sealed class RoomModel : EntityModel
{
    public RoomModel(string id, int lvl, EntityType type, RoomConfig config, int visualIndex)
        : base(id, ClampLvl(lvl, config), type)
    {
        VisualIndex = visualIndex;
        StayDuration = config.StayDuration;
        SetSaleTerms(config);
        PurchaseProgressReward = config.PurchaseProgressReward;
        UpdateProgressReward = config.UpdateProgressReward;
        Lvls = config.Lvls;
        UpdateModel();
    }

    /// <summary>The chosen interior style; saved.</summary>
    public int VisualIndex { get; set; }

    /// <summary>Seconds of work on each cleaning spot.</summary>
    public float CleaningTime { get; private set; }

    /// <summary>Paid onto the room's cash pile when a stay ends.</summary>
    public int StayFee { get; private set; }

    /// <summary>Seconds a guest sleeps.</summary>
    public float StayDuration { get; }

    /// <summary>Paid onto the reception desk's pile when a guest is sent here.</summary>
    public int EntranceFee { get; private set; }

    public IReadOnlyList<RoomLvlConfig> Lvls { get; }

    public override int GetLvlLength() => Lvls.Count;

    public override void GetUpdatedValues()
    {
        var next = Lvls[LvlNext];
        TargetUpdateProgress = next.TargetUpdateProgress;
        PriceUpdate = next.PriceUpdate;

        var current = Lvls[Lvl];
        CleaningTime = current.CleaningTime;
        StayFee = current.StayFee;
        EntranceFee = current.EntranceFee;
    }

    // A saved level the configuration no longer has (levels removed since, or a damaged store) would index past
    // the table; the room runs at its last configured level instead.
    private static int ClampLvl(int lvl, RoomConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Lvls.Count == 0)
            throw new ArgumentException($"Room {config.Number} has no levels configured.", nameof(config));
        return Math.Clamp(lvl, 0, config.Lvls.Count - 1);
    }
}
