using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A room at one level: what upgrading to it costs and what the room yields there.</summary>
public sealed class RoomLvlConfig : IConfigRecord
{
    /// <summary>The longest a bed may take to clean, in seconds.</summary>
    public const float MaxCleaningSeconds = 600f;

    [JsonRequired]
    public int PriceUpdate { get; init; }

    [JsonRequired]
    public int TargetUpdateProgress { get; init; }

    [JsonRequired]
    public float CleaningTime { get; init; }

    [JsonRequired]
    public int EntranceFee { get; init; }

    [JsonRequired]
    public int StayFee { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.Cash(path, nameof(PriceUpdate), PriceUpdate);
        validator.AtLeast(path, nameof(TargetUpdateProgress), TargetUpdateProgress, 0);
        validator.Seconds(path, nameof(CleaningTime), CleaningTime, MaxCleaningSeconds);
        validator.Cash(path, nameof(EntranceFee), EntranceFee);
        validator.Cash(path, nameof(StayFee), StayFee);
    }
}
