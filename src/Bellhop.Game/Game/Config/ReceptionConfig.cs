using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>The reception desk.</summary>
public sealed class ReceptionConfig : IConfigRecord
{
    /// <summary>The desk by level; entry 0 is the desk as the hotel opens.</summary>
    [JsonRequired]
    public IReadOnlyList<ReceptionLvlConfig> Lvls { get; init; } = [];

    public void Validate(ConfigValidator validator, string path)
    {
        validator.Lvls(path, nameof(Lvls), Lvls);
        validator.Each(path, nameof(Lvls), Lvls);
    }
}
