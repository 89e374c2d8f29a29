using System.Text.Json.Serialization;

namespace Game.Config.Shop;

/// <summary>A product of the shop.</summary>
public class ShopProductConfig : IConfigRecord
{
    /// <summary>Product id; also the prefix of the product's saved shop keys.</summary>
    [JsonRequired]
    public string ID { get; init; } = "";

    [JsonRequired]
    public string Title { get; init; } = "";

    [JsonRequired]
    public ShopProductReward Reward { get; init; } = ShopProductReward.Cash;

    public virtual void Validate(ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(ID), ID);
        validator.NotEmpty(path, nameof(Title), Title);
    }
}
