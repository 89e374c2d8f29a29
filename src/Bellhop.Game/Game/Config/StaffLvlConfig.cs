using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A hired staff member at one level: what upgrading to it costs and how fast the member walks there.</summary>
public abstract class StaffLvlConfig : IConfigRecord
{
    // Metres a second: near 0 a cleaner never arrives, far up it crosses the hotel in a frame.
    private const float MinSpeed = 0.1f;
    private const float MaxSpeed = 100f;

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
        validator.InRange(path, nameof(Speed), Speed, MinSpeed, MaxSpeed);
    }
}
