using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>What every numbered place of a hotel is configured with.</summary>
public abstract class EntityConfig : IConfigRecord
{
    /// <summary>The place's number within its kind and hotel; part of its saved-state id.</summary>
    [JsonRequired]
    public int Number { get; init; }

    /// <summary>Number of the area the place belongs to.</summary>
    [JsonRequired]
    public int Area { get; init; } = 1;

    public virtual void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(Number), Number, 0);
        validator.AtLeast(path, nameof(Area), Area, 1);
    }
}
