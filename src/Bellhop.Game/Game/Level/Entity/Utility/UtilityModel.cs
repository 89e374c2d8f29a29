using Game.Config;

namespace Game.Level.Entity.Utility;

/// <summary>The supply point: never paid for and never saved, it has only its area and the progress it opens at.</summary>
public sealed class UtilityModel : EntityModel
{
    public UtilityModel(string id, int lvl, EntityType type, UtilityConfig config)
        : base(id, lvl, type)
    {
        ArgumentNullException.ThrowIfNull(config);
        Area = config.Area;
        TargetPurchaseValue = config.TargetPurchaseProgress;
    }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues()
    {
    }
}
