using Core;
using Game.Config;
using Game.Config.Players;
using Game.Level.Inventory;
using Game.Managers;

namespace Game.Level.Player;

/// <summary>One selectable player character at run time: its look, its three attributes and its unlock condition.</summary>
public sealed class PlayerModel : Observable
{
    private readonly Dictionary<AttributeType, AttributeModel> _attributes;

    public PlayerModel(PlayerConfig config, GameConfig gameConfig, GameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(gameConfig);
        Index = (int)config.Index;
        BodyMesh = config.Body;
        Label = config.LabelKey;
        Icon = config.Icon;
        Sex = config.Sex;
        Inventories = [];
        _attributes = new Dictionary<AttributeType, AttributeModel>(gameConfig.AttributesMap.Count);
        UnlockModel = new UnlockConditionModel(Index, config.UnlockConditionConfig, gameConfig, gameManager);
        foreach (var (type, attributeConfig) in gameConfig.AttributesMap)
        {
            var bonus = config.InfoMap.TryGetValue(type, out var info) ? info.AddValue : 0f;
            _attributes[type] = new AttributeModel(attributeConfig, bonus);
        }

        NominalSpeed = WalkSpeed;
    }

    /// <summary>The name of the body mesh drawn for this character.</summary>
    public string BodyMesh { get; }

    /// <summary>Chooses the idle and walk animations.</summary>
    public UnitSexType Sex { get; }

    public string Label { get; }

    public int Index { get; }

    /// <summary>The portrait sprite's name.</summary>
    public string Icon { get; }

    /// <summary>The walking speed as it was when the model was built.</summary>
    public float NominalSpeed { get; }

    /// <summary>Set by the staff screen on the character whose slot is highlighted.</summary>
    public bool IsSelected { get; set; }

    public UnlockConditionModel UnlockModel { get; }

    public IReadOnlyDictionary<AttributeType, AttributeModel> Attributes => _attributes;

    /// <summary>The items the character carries, lowest first; filled and emptied by the utility module.</summary>
    public List<InventoryController> Inventories { get; }

    /// <summary>How many items the character can carry: the capacity value truncated toward zero.</summary>
    public int Capacity => (int)Attribute(AttributeType.Capacity).Value;

    public float WalkSpeed
    {
        get => Attribute(AttributeType.WalkSpeed).Value;
        set => Attribute(AttributeType.WalkSpeed).Value = value;
    }

    public float RotateSpeed => Attribute(AttributeType.RotateSpeed).Value;

    public bool HasInventorySpace() => Inventories.Count < Capacity;

    public bool HasInventory() => Inventories.Count > 0;

    /// <summary>The configuration of the saved character, or of character 0 when no character has that index.</summary>
    public static PlayerConfig SelectConfig(GameConfig gameConfig, int playerIndex)
    {
        ArgumentNullException.ThrowIfNull(gameConfig);
        if (gameConfig.PlayersMap.TryGetValue(playerIndex, out var config)) return config;
        return gameConfig.PlayersMap.TryGetValue((int)PlayerIndex.Player0, out var first)
            ? first
            : throw new InvalidOperationException("The game configuration has no character with index 0 to fall back to.");
    }

    private AttributeModel Attribute(AttributeType type) =>
        _attributes.TryGetValue(type, out var attribute)
            ? attribute
            : throw new InvalidOperationException($"The game configuration has no attribute {type}; every character needs all three.");
}
