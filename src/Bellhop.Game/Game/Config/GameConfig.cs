using System.Text.Json.Serialization;
using Bellhop.Engine.Resources;
using Game.Config.Players;
using Game.Config.Shop;
using Logger;

namespace Game.Config;

/// <summary>The game's global tuning with its player characters, attributes, hotels and shop products.</summary>
public sealed class GameConfig : IConfigRecord
{
    /// <summary>Name of the resource the configuration is loaded from.</summary>
    public const string ResourceName = "GameConfig";

    private const float MinSpeed = 0.1f;
    private const float MaxWalkSpeed = 100f;
    private const float MaxRotateSpeed = 1000f;

    private readonly Dictionary<int, HotelConfig> _hotelConfigMap = [];
    private readonly Dictionary<AttributeType, AttributeConfig> _attributesMap = [];
    private readonly Dictionary<int, PlayerConfig> _playersMap = [];

    /// <summary>Cash of a new game.</summary>
    [JsonRequired]
    public int DefaultCash { get; init; }

    /// <summary>Hotel scene build index of a new game.</summary>
    [JsonRequired]
    public int DefaultHotel { get; init; }

    [JsonRequired]
    public float CashPileRadius { get; init; } = 1.0f;

    [JsonRequired]
    public float ReceptionItemRadius { get; init; } = 0.75f;

    /// <summary>Radius of the purchase and upgrade spot of areas, rooms, cleaners and loaders.</summary>
    [JsonRequired]
    public float BuyUpdateRadius { get; init; } = 1.0f;

    [JsonRequired]
    public float RoomItemRadius { get; init; } = 0.75f;

    /// <summary>Radius within which the nearest toilet cabin is found.</summary>
    [JsonRequired]
    public float ToiletItemRadius { get; init; } = 0.5f;

    [JsonRequired]
    public float ToiletPaperFlyTime { get; init; } = 0.3f;

    /// <summary>Visits after which a cabin runs out of paper.</summary>
    [JsonRequired]
    public int ToiletVisitsCountMax { get; init; }

    /// <summary>Radius within which the nearest supply spot is found.</summary>
    [JsonRequired]
    public float UtilityItemRadius { get; init; } = 0.5f;

    [JsonRequired]
    public int PlayerInventoriesMax { get; init; } = 3;

    [JsonRequired]
    public float ElevatorItemRadius { get; init; } = 1.0f;

    /// <summary>Radius of the player's once-a-second search for a nearby place.</summary>
    [JsonRequired]
    public float EntityRadius { get; init; } = 3.0f;

    [JsonRequired]
    public float CustomerRotationSpeed { get; init; } = 10.0f;

    [JsonRequired]
    public float CustomerWalkSpeed { get; init; } = 3.0f;

    /// <summary>Hotels by scene build index, filled by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<int, HotelConfig> HotelConfigMap => _hotelConfigMap;

    /// <summary>Attributes by type, filled by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<AttributeType, AttributeConfig> AttributesMap => _attributesMap;

    /// <summary>Player characters by player index, filled by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<int, PlayerConfig> PlayersMap => _playersMap;

    /// <summary>Seconds the splash screen stays.</summary>
    [JsonRequired]
    public float SplashScreenDuration { get; init; } = 1.0f;

    [JsonRequired]
    public IReadOnlyList<PlayerConfig> PlayerConfigs { get; init; } = [];

    [JsonRequired]
    public IReadOnlyList<AttributeConfig> AttributeConfigs { get; init; } = [];

    [JsonRequired]
    public IReadOnlyList<HotelConfig> Hotels { get; init; } = [];

    /// <summary>Advertisement provider for development runs; not read in release builds.</summary>
    [JsonRequired]
    public AdsProviderType AdsProviderEditor { get; init; }

    /// <summary>Advertisement provider the ads manager is initialised with.</summary>
    [JsonRequired]
    public AdsProviderType AdsProviderMobile { get; init; }

    /// <summary>Hours after which all shop scenarios start over.</summary>
    [JsonRequired]
    public int AllScenariosDurationHrs { get; init; }

    /// <summary>Waiting minutes of a shop product whose scenario is empty.</summary>
    [JsonRequired]
    public int NoScenarioDurationMinutes { get; init; }

    /// <summary>The advertisement products of the shop, in display order.</summary>
    [JsonRequired]
    public IReadOnlyList<ShopProductWithScenarioConfig> ShopProducts { get; init; } = [];

    /// <summary>Where the gameplay camera sits and how wide it sees.</summary>
    public CameraFramingConfig CameraFraming { get; init; } = new();

    /// <summary>How long an absence the hotel runs through, behind the splash of the next start.</summary>
    public TimeAwayConfig TimeAway { get; init; } = new();

    /// <summary>Loads, validates and initialises the configuration stored as the "GameConfig" resource.</summary>
    public static GameConfig Load(IResources resources)
    {
        GameConfig config = ConfigLoader.Load<GameConfig>(resources, ResourceName);
        config.Init();
        return config;
    }

    /// <summary>Fills the maps from the lists; a later entry with the same key replaces an earlier one.</summary>
    public void Init()
    {
        _hotelConfigMap.Clear();
        foreach (HotelConfig hotel in Hotels)
        {
            _hotelConfigMap[hotel.SceneIndex] = hotel;
        }

        _attributesMap.Clear();
        foreach (AttributeConfig attribute in AttributeConfigs)
        {
            _attributesMap[attribute.Type] = attribute;
        }

        _playersMap.Clear();
        foreach (PlayerConfig player in PlayerConfigs)
        {
            player.Init();
            _playersMap[(int)player.Index] = player;
        }
    }

    public void Validate(ConfigValidator validator, string path)
    {
        validator.AtLeast(path, nameof(DefaultCash), DefaultCash, 0);
        ValidateRadiiAndSpeeds(validator, path);
        validator.AtLeast(path, nameof(ToiletPaperFlyTime), ToiletPaperFlyTime, 0f);
        validator.AtLeast(path, nameof(ToiletVisitsCountMax), ToiletVisitsCountMax, 1);
        validator.AtLeast(path, nameof(PlayerInventoriesMax), PlayerInventoriesMax, 1);
        validator.AtLeast(path, nameof(SplashScreenDuration), SplashScreenDuration, 0f);
        HashSet<int> sceneIndexes = ValidateHotels(validator, path);
        ValidateDefaultHotel(validator, path, sceneIndexes);
        ValidateAttributes(validator, path);
        ValidatePlayers(validator, path, sceneIndexes);
        ValidateCharacterSpeeds(validator, path);
        validator.AtLeast(path, nameof(AllScenariosDurationHrs), AllScenariosDurationHrs, 1);
        validator.AtLeast(path, nameof(NoScenarioDurationMinutes), NoScenarioDurationMinutes, 1);
        ValidateShopProducts(validator, path);
        CameraFraming.Validate(validator, ConfigValidator.Member(path, nameof(CameraFraming)));
        TimeAway.Validate(validator, ConfigValidator.Member(path, nameof(TimeAway)));
    }

    private void ValidateRadiiAndSpeeds(ConfigValidator validator, string path)
    {
        validator.Positive(path, nameof(CashPileRadius), CashPileRadius);
        validator.Positive(path, nameof(ReceptionItemRadius), ReceptionItemRadius);
        validator.Positive(path, nameof(BuyUpdateRadius), BuyUpdateRadius);
        validator.Positive(path, nameof(RoomItemRadius), RoomItemRadius);
        validator.Positive(path, nameof(ToiletItemRadius), ToiletItemRadius);
        validator.Positive(path, nameof(UtilityItemRadius), UtilityItemRadius);
        validator.Positive(path, nameof(ElevatorItemRadius), ElevatorItemRadius);
        validator.Positive(path, nameof(EntityRadius), EntityRadius);
        validator.InRange(path, nameof(CustomerRotationSpeed), CustomerRotationSpeed, MinSpeed, MaxRotateSpeed);
        validator.InRange(path, nameof(CustomerWalkSpeed), CustomerWalkSpeed, MinSpeed, MaxWalkSpeed);
    }

    // A character's speed once its bonus is added: near zero it never arrives, far up it crosses a hotel in a frame.
    private void ValidateCharacterSpeeds(ConfigValidator validator, string path)
    {
        for (int a = 0; a < AttributeConfigs.Count; a++)
        {
            AttributeConfig attribute = AttributeConfigs[a];
            float max = attribute.Type switch
            {
                AttributeType.WalkSpeed => MaxWalkSpeed,
                AttributeType.RotateSpeed => MaxRotateSpeed,
                _ => float.NaN,
            };
            if (float.IsNaN(max)) continue;
            validator.InRange(ConfigValidator.Element(path, nameof(AttributeConfigs), a), nameof(AttributeConfig.NominalValue), attribute.NominalValue, MinSpeed, max);
            for (int p = 0; p < PlayerConfigs.Count; p++)
            {
                IReadOnlyList<AttributeInfo> infos = PlayerConfigs[p].Infos;
                for (int i = 0; i < infos.Count; i++)
                {
                    if (infos[i].Type != attribute.Type) continue;
                    float value = attribute.NominalValue + infos[i].AddValue;
                    if (value >= MinSpeed && value <= max) continue;
                    string infoPath = ConfigValidator.Element(ConfigValidator.Element(path, nameof(PlayerConfigs), p), nameof(PlayerConfig.Infos), i);
                    throw validator.Error(
                        ConfigValidator.Member(infoPath, nameof(AttributeInfo.AddValue)),
                        "a bonus that keeps " + ConfigValidator.Format(attribute.Type) + " from " + ConfigValidator.Format(MinSpeed) + " to " + ConfigValidator.Format(max) + " (nominal " + ConfigValidator.Format(attribute.NominalValue) + ")",
                        ConfigValidator.Format(infos[i].AddValue));
                }
            }
        }
    }

    private HashSet<int> ValidateHotels(ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(Hotels), Hotels);
        validator.Each(path, nameof(Hotels), Hotels);
        var sceneIndexes = new HashSet<int>();
        for (int i = 0; i < Hotels.Count; i++)
        {
            // The later entry replaces the earlier one in the map; worth a word, not a refusal.
            if (!sceneIndexes.Add(Hotels[i].SceneIndex))
            {
                Log.Warning(validator.FilePath + ": " + ConfigValidator.Member(ConfigValidator.Element(path, nameof(Hotels), i), nameof(HotelConfig.SceneIndex))
                    + ": the scene index " + Hotels[i].SceneIndex + " is configured before; this later hotel replaces the earlier one.");
            }
        }

        return sceneIndexes;
    }

    private void ValidateDefaultHotel(ConfigValidator validator, string path, HashSet<int> sceneIndexes)
    {
        validator.AtLeast(path, nameof(DefaultHotel), DefaultHotel, 1);
        if (!sceneIndexes.Contains(DefaultHotel))
        {
            throw validator.Error(
                ConfigValidator.Member(path, nameof(DefaultHotel)),
                "the sceneIndex of a configured hotel (" + string.Join(", ", sceneIndexes) + ")",
                ConfigValidator.Format(DefaultHotel));
        }
    }

    // Every character is built with all three attributes, so each must be configured exactly once.
    private void ValidateAttributes(ConfigValidator validator, string path)
    {
        validator.Each(path, nameof(AttributeConfigs), AttributeConfigs);
        var types = new HashSet<AttributeType>();
        for (int i = 0; i < AttributeConfigs.Count; i++)
        {
            validator.Unique(types, AttributeConfigs[i].Type, ConfigValidator.Element(path, nameof(AttributeConfigs), i), nameof(AttributeConfig.Type));
        }

        foreach (AttributeType type in Enum.GetValues<AttributeType>())
        {
            if (!types.Contains(type))
            {
                throw validator.Error(ConfigValidator.Member(path, nameof(AttributeConfigs)), "an entry of type " + ConfigValidator.Format(type), "none");
            }
        }
    }

    // The play state falls back to the first character, and a hotel-purchase condition names its hotel by label.
    private void ValidatePlayers(ConfigValidator validator, string path, HashSet<int> sceneIndexes)
    {
        validator.NotEmpty(path, nameof(PlayerConfigs), PlayerConfigs);
        validator.Each(path, nameof(PlayerConfigs), PlayerConfigs);
        var indexes = new HashSet<PlayerIndex>();
        for (int i = 0; i < PlayerConfigs.Count; i++)
        {
            string playerPath = ConfigValidator.Element(path, nameof(PlayerConfigs), i);
            validator.Unique(indexes, PlayerConfigs[i].Index, playerPath, nameof(PlayerConfig.Index));
            if (PlayerConfigs[i].UnlockConditionConfig is HotelPurchaseConditionConfig condition
                && !sceneIndexes.Contains(condition.HotelIndex))
            {
                string conditionPath = ConfigValidator.Member(playerPath, nameof(PlayerConfig.UnlockConditionConfig));
                throw validator.Error(
                    ConfigValidator.Member(conditionPath, nameof(HotelPurchaseConditionConfig.HotelIndex)),
                    "the sceneIndex of a configured hotel (" + string.Join(", ", sceneIndexes) + ")",
                    ConfigValidator.Format(condition.HotelIndex));
            }
        }

        if (!indexes.Contains(PlayerIndex.Player0))
        {
            throw validator.Error(ConfigValidator.Member(path, nameof(PlayerConfigs)), "a character with index " + ConfigValidator.Format(PlayerIndex.Player0), "none");
        }
    }

    private void ValidateShopProducts(ConfigValidator validator, string path)
    {
        validator.Each(path, nameof(ShopProducts), ShopProducts);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < ShopProducts.Count; i++)
        {
            validator.Unique(ids, ShopProducts[i].ID, ConfigValidator.Element(path, nameof(ShopProducts), i), nameof(ShopProductConfig.ID));
        }
    }
}
