/*
 * Carries a toilet's progress reward, visit fee and visit length from JSON, and range-checks them
 * after the base class's own checks.
 */
using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A toilet with its cabins.</summary>
public sealed class ToiletConfig : ForSaleConfig
{
    /// <summary>
    /// JSON that lacks this member fails to deserialize, so it can't silently read as 0, which
    /// Validate accepts.
    /// </summary>
    [JsonRequired]
    public int PurchaseProgressReward { get; init; }

    /// <summary>Cash per visit.</summary>
    [JsonRequired]
    public int StayFee { get; init; }

    /// <summary>Seconds a visit lasts.</summary>
    [JsonRequired]
    public float StayDuration { get; init; }

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.AtLeast(path, nameof(PurchaseProgressReward), PurchaseProgressReward, 0);
        validator.Cash(path, nameof(StayFee), StayFee);
        // The limit is the rooms' constant, so changing it there also changes which toilets pass.
        validator.Seconds(path, nameof(StayDuration), StayDuration, RoomConfig.MaxStaySeconds);
    }
}
