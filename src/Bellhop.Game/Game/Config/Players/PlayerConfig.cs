/*
 * Describes a selectable character as read from JSON and offers its bonuses as a lookup by
 * attribute. Deserialization fills the Infos list; Init then copies that list into the map, which
 * stays empty until the call. Validate reads the list and not the map, so it does not depend on
 * Init having run.
 */
using System.Text.Json.Serialization;

namespace Game.Config.Players;

/// <summary>One selectable player character.</summary>
public sealed class PlayerConfig : IConfigRecord
{
    private Dictionary<AttributeType, AttributeInfo> _infoMap = [];

    [JsonRequired]
    public PlayerIndex Index { get; init; }

    [JsonRequired]
    public UnitSexType Sex { get; init; }

    [JsonRequired]
    public string LabelKey { get; init; } = "";

    /// <summary>Name of the character's portrait sprite.</summary>
    [JsonRequired]
    public string Icon { get; init; } = "";

    /// <summary>Name of the character's body mesh.</summary>
    [JsonRequired]
    public string Body { get; init; } = "";

    /// <summary>The character's attribute bonuses.</summary>
    [JsonRequired]
    public IReadOnlyList<AttributeInfo> Infos { get; init; } = [];

    [JsonRequired]
    public UnlockConditionConfig UnlockConditionConfig { get; init; } = new FreeConditionConfig();

    /// <summary>The bonuses by attribute, filled by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<AttributeType, AttributeInfo> InfoMap => _infoMap;

    public void Init()
    {
        // Starting from a new dictionary means a repeated call leaves no old entries behind.
        _infoMap = new Dictionary<AttributeType, AttributeInfo>(Infos.Count);
        foreach (AttributeInfo info in Infos)
        {
            // The indexer overwrites, so of two entries with the same type the later one wins
            // without an exception; Validate is where duplicates are checked.
            _infoMap[info.Type] = info;
        }
    }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(LabelKey), LabelKey);
        validator.NotEmpty(path, nameof(Icon), Icon);
        validator.NotEmpty(path, nameof(Body), Body);
        // One set spans the whole loop, so each type is compared with those of all earlier
        // entries.
        var types = new HashSet<AttributeType>();
        for (int i = 0; i < Infos.Count; i++)
        {
            validator.Unique(types, Infos[i].Type, ConfigValidator.Element(path, nameof(Infos), i), nameof(AttributeInfo.Type));
        }

        UnlockConditionConfig.Validate(validator, ConfigValidator.Member(path, nameof(UnlockConditionConfig)));
    }
}
