using Game.Config.Players;

namespace Game.Config;

/// <summary>
/// The speeds of the people of a hotel, in metres (or degrees) a second: near zero one never arrives, far up one
/// crosses a hotel in a frame.
/// </summary>
internal static class CharacterSpeeds
{
    public const float MinSpeed = 0.1f;
    public const float MaxWalkSpeed = 100f;
    public const float MaxRotateSpeed = 1000f;

    /// <summary>Checks each speed attribute and every character's speed once its bonus is added.</summary>
    public static void Check(ConfigValidator validator, string path, IReadOnlyList<AttributeConfig> attributes, IReadOnlyList<PlayerConfig> players)
    {
        for (int a = 0; a < attributes.Count; a++)
        {
            AttributeConfig attribute = attributes[a];
            float max = attribute.Type switch
            {
                AttributeType.WalkSpeed => MaxWalkSpeed,
                AttributeType.RotateSpeed => MaxRotateSpeed,
                _ => float.NaN,
            };
            if (float.IsNaN(max)) continue;
            validator.InRange(ConfigValidator.Element(path, nameof(GameConfig.AttributeConfigs), a), nameof(AttributeConfig.NominalValue), attribute.NominalValue, MinSpeed, max);
            for (int p = 0; p < players.Count; p++)
            {
                IReadOnlyList<AttributeInfo> infos = players[p].Infos;
                for (int i = 0; i < infos.Count; i++)
                {
                    if (infos[i].Type != attribute.Type) continue;
                    float value = attribute.NominalValue + infos[i].AddValue;
                    if (value >= MinSpeed && value <= max) continue;
                    string infoPath = ConfigValidator.Element(ConfigValidator.Element(path, nameof(GameConfig.PlayerConfigs), p), nameof(PlayerConfig.Infos), i);
                    throw validator.Error(
                        ConfigValidator.Member(infoPath, nameof(AttributeInfo.AddValue)),
                        "a bonus that keeps " + ConfigValidator.Format(attribute.Type) + " from " + ConfigValidator.Format(MinSpeed) + " to " + ConfigValidator.Format(max) + " (nominal " + ConfigValidator.Format(attribute.NominalValue) + ")",
                        ConfigValidator.Format(infos[i].AddValue));
                }
            }
        }
    }
}
