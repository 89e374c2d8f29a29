using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>A player character's bonus on one attribute.</summary>
public readonly record struct AttributeInfo
{
    [JsonRequired]
    public AttributeType Type { get; init; }

    [JsonRequired]
    public float AddValue { get; init; }
}
