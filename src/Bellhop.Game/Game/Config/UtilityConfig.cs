using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A supply point.</summary>
public sealed class UtilityConfig : IConfigRecord
{
    /// <summary>Number of the area the supply point belongs to.</summary>
    [JsonRequired]
    public int Area { get; init; } = 1;

    /// <summary>Hotel progress from which the supply point is shown.</summary>
    [JsonRequired]
    public int TargetPurchaseProgress { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(Area), Area, 1);
        validator.AtLeast(path, nameof(TargetPurchaseProgress), TargetPurchaseProgress, 0);
    }
}
