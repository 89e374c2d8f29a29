using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>The reception desk at one level: what upgrading to it costs and how many receptionists work there.</summary>
public sealed class ReceptionLvlConfig : IConfigRecord
{
    [JsonRequired]
    public int TargetUpdateProgress { get; init; }

    [JsonRequired]
    public int ReceptionistCount { get; init; }

    [JsonRequired]
    public int Price { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(TargetUpdateProgress), TargetUpdateProgress, 0);
        validator.AtLeast(path, nameof(ReceptionistCount), ReceptionistCount, 0);
        validator.Cash(path, nameof(Price), Price);
    }
}
