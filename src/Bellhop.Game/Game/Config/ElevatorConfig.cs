using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>The elevator that opens the next hotel.</summary>
public sealed class ElevatorConfig : IConfigRecord
{
    /// <summary>Number of the area the elevator stands in.</summary>
    [JsonRequired]
    public int Area { get; init; } = 1;

    [JsonRequired]
    public int PricePurchase { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(Area), Area, 1);
        validator.Cash(path, nameof(PricePurchase), PricePurchase);
    }
}
