/*
 * Unlock condition with no settings of its own, so its validation has nothing to check and accepts
 * every instance.
 */
using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>Always unlocked.</summary>
public sealed class FreeConditionConfig : UnlockConditionConfig
{
    [JsonIgnore]
    public override UnlockConditionType Type => UnlockConditionType.Free;

    public override void Validate(ConfigValidator validator, string path)
    {
    }
}
