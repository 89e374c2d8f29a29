using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>Unlocked once the elevator of the hotel before <see cref="HotelIndex"/> has been bought.</summary>
public sealed class HotelPurchaseConditionConfig : UnlockConditionConfig
{
    [JsonIgnore]
    public override UnlockConditionType Type => UnlockConditionType.HotelPurchase;

    /// <summary>Scene build index of the hotel that must be opened.</summary>
    [JsonRequired]
    public int HotelIndex { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(HotelIndex), HotelIndex, 1);
    }
}
