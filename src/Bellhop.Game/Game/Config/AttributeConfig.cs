using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>One player attribute and the base value every character starts from.</summary>
public sealed class AttributeConfig : IConfigRecord
{
    [JsonRequired]
    public string LabelKey { get; init; } = "";

    [JsonRequired]
    public AttributeType Type { get; init; }

    /// <summary>Name of the sprite shown beside the attribute.</summary>
    [JsonRequired]
    public string Icon { get; init; } = "";

    [JsonRequired]
    public float NominalValue { get; init; }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(LabelKey), LabelKey);
        validator.NotEmpty(path, nameof(Icon), Icon);
        validator.AtLeast(path, nameof(NominalValue), NominalValue, 0f);
    }
}
