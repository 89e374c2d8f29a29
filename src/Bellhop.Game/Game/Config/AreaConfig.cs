using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A floor or wing of a hotel.</summary>
public sealed class AreaConfig : IConfigRecord
{
    [JsonRequired]
    public int Number { get; init; } = 1;

    /// <summary>Hotel level at which the area can be bought.</summary>
    [JsonRequired]
    public int TargetLvl { get; init; } = 1;

    [JsonRequired]
    public int PricePurchase { get; init; }

    /// <summary>Cash granted by the level-up from <see cref="TargetLvl"/>.</summary>
    [JsonRequired]
    public int Reward { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(Number), Number, 1);
        validator.AtLeast(path, nameof(TargetLvl), TargetLvl, 1);
        validator.Cash(path, nameof(PricePurchase), PricePurchase);
        validator.Cash(path, nameof(Reward), Reward);
    }
}
