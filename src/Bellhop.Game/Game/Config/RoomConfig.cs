using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A guest room.</summary>
public sealed class RoomConfig : ForSaleConfig
{
    /// <summary>The longest night a guest may sleep, in seconds.</summary>
    public const float MaxStaySeconds = 600f;

    [JsonRequired]
    public int PurchaseProgressReward { get; init; }

    [JsonRequired]
    public int UpdateProgressReward { get; init; }

    /// <summary>Seconds a guest sleeps.</summary>
    [JsonRequired]
    public float StayDuration { get; init; }

    /// <summary>The room by level; entry 0 is the room as bought.</summary>
    [JsonRequired]
    public IReadOnlyList<RoomLvlConfig> Lvls { get; init; } = [];

    public override void Validate(ConfigValidator validator, string path)
    {
        base.Validate(validator, path);
        validator.AtLeast(path, nameof(PurchaseProgressReward), PurchaseProgressReward, 0);
        validator.AtLeast(path, nameof(UpdateProgressReward), UpdateProgressReward, 0);
        validator.Seconds(path, nameof(StayDuration), StayDuration, MaxStaySeconds);
        validator.Lvls(path, nameof(Lvls), Lvls);
        validator.Each(path, nameof(Lvls), Lvls);
    }
}
