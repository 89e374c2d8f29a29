/*
 * Holds the day count of a login-based unlock condition, which the JSON "type" value GameLogin
 * selects, and checks its range.
 */
using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>Unlocked after this many consecutive login days.</summary>
public sealed class GameLoginConditionConfig : UnlockConditionConfig
{
    [JsonIgnore]
    public override UnlockConditionType Type => UnlockConditionType.GameLogin;

    [JsonRequired]
    public int DaysCount { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        // The lowest accepted count is 1.
        validator.AtLeast(path, nameof(DaysCount), DaysCount, 1);
    }
}
