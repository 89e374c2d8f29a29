using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>One hotel of the chain.</summary>
public sealed class HotelConfig : IConfigRecord
{
    /// <summary>Build index of the hotel's scene.</summary>
    [JsonRequired]
    public int SceneIndex { get; init; }

    /// <summary>Name of the sprite shown for the hotel.</summary>
    [JsonRequired]
    public string Icon { get; init; } = "";

    [JsonRequired]
    public string Label { get; init; } = "";

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(SceneIndex), SceneIndex, 1);
        validator.NotEmpty(path, nameof(Icon), Icon);
        validator.NotEmpty(path, nameof(Label), Label);
    }
}
