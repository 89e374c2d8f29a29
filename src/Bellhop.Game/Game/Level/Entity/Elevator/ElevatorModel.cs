using Game.Config;

namespace Game.Level.Entity.Elevator;

/// <summary>
/// The elevator has no upgrades; its purchase waits for the hotel's last level, and it leads to the hotel with the
/// next build index.
/// </summary>
public sealed class ElevatorModel : EntityModel
{
    /// <param name="maxLvl">The hotel level needed to buy the elevator: the hotel's last level.</param>
    public ElevatorModel(string id, int lvl, EntityType type, ElevatorConfig config, int nextHotel, int maxLvl)
        : base(id, lvl, type)
    {
        ArgumentNullException.ThrowIfNull(config);
        TargetPurchaseValue = maxLvl;
        Area = config.Area;
        PricePurchase = config.PricePurchase;
        NextHotel = nextHotel;
    }

    /// <summary>Build index of the hotel this elevator leads to.</summary>
    public int NextHotel { get; }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues()
    {
    }
}
