/*
 * Holds the advertisement count of an unlock condition, which the JSON "type" value WatchAds
 * selects, and checks its range.
 */
using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>Unlocked after this many rewarded advertisements in total.</summary>
public sealed class WatchAdsConditionConfig : UnlockConditionConfig
{
    [JsonIgnore]
    public override UnlockConditionType Type => UnlockConditionType.WatchAds;

    [JsonRequired]
    public int WatchAdsTimes { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        // A count of 1 is the smallest accepted.
        validator.AtLeast(path, nameof(WatchAdsTimes), WatchAdsTimes, 1);
    }
}
