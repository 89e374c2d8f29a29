using Game.Config;

namespace Game.Level.Entity.Toilet;

/// <summary>A toilet or soda machine: the look of its cabins and what a visit takes and pays. It has no upgrades.</summary>
public sealed class ToiletModel : EntityModel
{
    public ToiletModel(string id, int lvl, EntityType type, ToiletConfig config, int visualIndex)
        : base(id, lvl, type)
    {
        SetSaleTerms(config);
        VisualIndex = visualIndex;
        StayFee = config.StayFee;
        StayDuration = config.StayDuration;
        PurchaseProgressReward = config.PurchaseProgressReward;
        UpdateModel();
    }

    /// <summary>The look of the cabins; saved.</summary>
    public int VisualIndex { get; }

    /// <summary>Seconds a customer stays in a cabin.</summary>
    public float StayDuration { get; }

    /// <summary>Paid onto the toilet's pile per visit.</summary>
    public int StayFee { get; }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues()
    {
    }
}
