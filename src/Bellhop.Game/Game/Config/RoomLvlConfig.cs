/*
 * Holds the prices, fees and timing of one entry in a room's level table. RoomConfig hands its
 * whole list of these to the validator, which receives the path used to name a faulty entry.
 */
using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A room at one level: what upgrading to it costs and what the room yields there.</summary>
public sealed class RoomLvlConfig : IConfigRecord
{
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

    /// <summary>
    /// Zero is the lower bound throughout, so a free upgrade or an instant cleaning is valid
    /// configuration.
    /// </summary>
    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(PriceUpdate), PriceUpdate, 0);
        validator.AtLeast(path, nameof(TargetUpdateProgress), TargetUpdateProgress, 0);
        validator.AtLeast(path, nameof(CleaningTime), CleaningTime, 0f);
        validator.AtLeast(path, nameof(EntranceFee), EntranceFee, 0);
        validator.AtLeast(path, nameof(StayFee), StayFee, 0);
    }
}
