using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A toilet with its cabins.</summary>
public sealed class ToiletConfig : EntityConfig
{
    [JsonRequired]
    public int PricePurchase { get; init; }

    [JsonRequired]
    public int TargetPurchaseProgress { get; init; }

    [JsonRequired]
    public int PurchaseProgressReward { get; init; }

    /// <summary>Cash per visit.</summary>
    [JsonRequired]
    public int StayFee { get; init; }

    /// <summary>Seconds a visit lasts.</summary>
    [JsonRequired]
    public float StayDuration { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.Cash(path, nameof(PricePurchase), PricePurchase);
        validator.AtLeast(path, nameof(TargetPurchaseProgress), TargetPurchaseProgress, 0);
        validator.AtLeast(path, nameof(PurchaseProgressReward), PurchaseProgressReward, 0);
        validator.Cash(path, nameof(StayFee), StayFee);
        validator.Seconds(path, nameof(StayDuration), StayDuration, RoomConfig.MaxStaySeconds);
    }
}
