using System.Text.Json.Serialization;

namespace Game.Config.Shop;

/// <summary>A product paid by a rewarded advertisement, locked after each one for a growing number of minutes.</summary>
public sealed class ShopProductWithScenarioConfig : ShopProductConfig
{
    /// <summary>Cash granted per advertisement.</summary>
    [JsonRequired]
    public int Amount { get; init; }

    /// <summary>Successive waiting times, in minutes, between two advertisements.</summary>
    [JsonRequired]
    public IReadOnlyList<int> Scenario { get; init; } = [];

    /// <summary>Waiting times used instead of <see cref="Scenario"/> in debug builds.</summary>
    [JsonRequired]
    public IReadOnlyList<int> ScenarioDebug { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.AtLeast(path, nameof(Amount), Amount, 1);
        ValidateMinutes(validator, path, nameof(Scenario), Scenario);
        ValidateMinutes(validator, path, nameof(ScenarioDebug), ScenarioDebug);
    }

    private static void ValidateMinutes(ConfigValidator validator, string path, string propertyName, IReadOnlyList<int> minutes)
    {
        for (int i = 0; i < minutes.Count; i++)
        {
            if (minutes[i] < 0)
            {
                throw validator.Error(ConfigValidator.Element(path, propertyName, i), "a non-negative number of minutes", ConfigValidator.Format(minutes[i]));
            }
        }
    }
}
