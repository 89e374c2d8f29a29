using Game.Config;

namespace Game.Level.Entity.Area;

/// <summary>An area has no upgrades: it is always maxed, and its purchase waits for a hotel level.</summary>
public sealed class AreaModel : EntityModel
{
    public AreaModel(string id, int lvl, EntityType type, AreaConfig config)
        : base(id, lvl, type)
    {
        ArgumentNullException.ThrowIfNull(config);
        PricePurchase = config.PricePurchase;
        TargetPurchaseValue = config.TargetLvl;
        UpdateModel();
    }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues()
    {
    }
}
