using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A numbered place or staff member bought for cash once the hotel progress reaches its target.</summary>
public abstract class ForSaleConfig : EntityConfig
{
    /// <summary>Cash to pay, at most 10 a frame while the player stands on the spot.</summary>
    [JsonRequired]
    public int PricePurchase { get; init; }

    /// <summary>Hotel progress from which it can be bought.</summary>
    [JsonRequired]
    public int TargetPurchaseProgress { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.Cash(path, nameof(PricePurchase), PricePurchase);
        validator.AtLeast(path, nameof(TargetPurchaseProgress), TargetPurchaseProgress, 0);
    }
}
