using Core;
using Game.Config;

namespace Game.Level.Player;

/// <summary>One attribute of one character: the value every character shares plus the character's own bonus.</summary>
public sealed class AttributeModel : Observable
{
    public AttributeModel(AttributeConfig config, float addValue)
    {
        ArgumentNullException.ThrowIfNull(config);
        Label = config.LabelKey;
        Type = config.Type;
        Icon = config.Icon;
        NominalValue = config.NominalValue;
        AddValue = addValue;
        Value = NominalValue + AddValue;
    }

    public string Label { get; }

    public AttributeType Type { get; }

    /// <summary>The sprite's name.</summary>
    public string Icon { get; }

    public float NominalValue { get; }

    public float AddValue { get; }

    /// <summary>Nominal value plus bonus; only the walking speed is ever overwritten.</summary>
    public float Value { get; set; }
}
