using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A hired staff member at one level: what upgrading to it costs and how fast the member walks there.</summary>
public abstract class StaffLvlConfig : IConfigRecord
{
    [JsonRequired]
    public int TargetUpdateProgress { get; init; }

    [JsonRequired]
    public int Price { get; init; }

    [JsonRequired]
    public float Speed { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(TargetUpdateProgress), TargetUpdateProgress, 0);
        validator.Cash(path, nameof(Price), Price);
        validator.InRange(path, nameof(Speed), Speed, GameConfigChecks.MinSpeed, GameConfigChecks.MaxWalkSpeed);
    }
}
