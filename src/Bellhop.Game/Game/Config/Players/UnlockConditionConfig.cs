using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>What must happen before a player character can be chosen; the JSON "type" member picks the kind.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type")]
[JsonDerivedType(typeof(FreeConditionConfig), nameof(UnlockConditionType.Free))]
[JsonDerivedType(typeof(HotelPurchaseConditionConfig), nameof(UnlockConditionType.HotelPurchase))]
[JsonDerivedType(typeof(GameLoginConditionConfig), nameof(UnlockConditionType.GameLogin))]
[JsonDerivedType(typeof(WatchAdsConditionConfig), nameof(UnlockConditionType.WatchAds))]
public abstract class UnlockConditionConfig : IConfigRecord
{
    [JsonIgnore]
    public abstract UnlockConditionType Type { get; }

    public abstract void Validate(ConfigValidator validator, string path);
}
