using System.Text.Json.Serialization;
using Bellhop.Engine.Resources;
using Game.Config.Players;
using Game.Config.Shop;

namespace Game.Config;

/// <summary>The game's global tuning with its player characters, attributes, hotels and shop products.</summary>
public sealed class GameConfig : IConfigRecord
{
    /// <summary>Name of the resource the configuration is loaded from.</summary>
    public const string ResourceName = "GameConfig";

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

    public void Validate(ConfigValidator validator, string path) => GameConfigChecks.Validate(this, validator, path);
}
