/*
 * Runs the checks behind GameConfig.Validate in one pass, stopping with a thrown error at the
 * first value that cannot be used. Validate takes single values and lists in turn and hands the
 * scene indexes collected by ValidateHotels to the default hotel and player checks, so the hotels
 * have to come first. The character speed check combines two lists and follows the checks of both.
 * No state is kept between calls, and a repeated scene index is only logged. The speed limits are
 * also read by StaffLvlConfig.
 */
using Game.Config.Players;
using Game.Config.Shop;
using Logger;

namespace Game.Config;

/// <summary>
/// The checks of <see cref="GameConfig"/> as a whole: its values in range, and what its lists must agree on (the
/// default hotel and the hotel conditions name configured hotels, every attribute once, the first character there,
/// speeds that stay sane once a character's bonus is added).
/// </summary>
internal static class GameConfigChecks
{
    // Speeds in metres (or degrees) a second, also of the staff; seconds of the roll's flight and of the splash screen.
    public const float MinSpeed = 0.1f;
    /// <summary>
    /// Bounds customers, the WalkSpeed attribute and the staff level tables alike, so lowering it
    /// can make all three kinds of entry fail to load.
    /// </summary>
    public const float MaxWalkSpeed = 100f;
    /// <summary>
    /// Bounds the customers' turning and the RotateSpeed attribute; StaffLvlConfig has no turning
    /// speed to check against it.
    /// </summary>
    public const float MaxRotateSpeed = 1000f;
    private const float MaxFlySeconds = 5f;
    private const float MaxSplashSeconds = 30f;

    public static void Validate(GameConfig config, ConfigValidator validator, string path)
    {
        validator.Cash(path, nameof(GameConfig.DefaultCash), config.DefaultCash);
        ValidateRadiiAndSpeeds(config, validator, path);
        validator.Seconds(path, nameof(GameConfig.ToiletPaperFlyTime), config.ToiletPaperFlyTime, MaxFlySeconds);
        validator.AtLeast(path, nameof(GameConfig.ToiletVisitsCountMax), config.ToiletVisitsCountMax, 1);
        validator.AtLeast(path, nameof(GameConfig.PlayerInventoriesMax), config.PlayerInventoriesMax, 1);
        validator.Seconds(path, nameof(GameConfig.SplashScreenDuration), config.SplashScreenDuration, MaxSplashSeconds);
        // The set is built from the list because HotelConfigMap cannot serve here: Init fills that
        // map only after ConfigLoader.Load has returned.
        HashSet<int> sceneIndexes = ValidateHotels(config, validator, path);
        ValidateDefaultHotel(config, validator, path, sceneIndexes);
        ValidateAttributes(config, validator, path);
        ValidatePlayers(config, validator, path, sceneIndexes);
        // Placed after the attribute and player checks, so each attribute type is known to occur
        // once and exactly one nominal value applies to a bonus.
        ValidateCharacterSpeeds(config, validator, path);
        validator.AtLeast(path, nameof(GameConfig.AllScenariosDurationHrs), config.AllScenariosDurationHrs, 1);
        validator.AtLeast(path, nameof(GameConfig.NoScenarioDurationMinutes), config.NoScenarioDurationMinutes, 1);
        ValidateShopProducts(config, validator, path);
        // CameraFraming and TimeAway are not marked as required, so a file that leaves them out
        // has their default values checked here.
        config.CameraFraming.Validate(validator, ConfigValidator.Member(path, nameof(GameConfig.CameraFraming)));
        config.TimeAway.Validate(validator, ConfigValidator.Member(path, nameof(GameConfig.TimeAway)));
    }

    /// <summary>
    /// Covers the radii and the customers' speeds by name; a new radius or speed in GameConfig goes
    /// unchecked until it gets a line here. Customers have no bonus, so their speeds are compared
    /// with the limits directly.
    /// </summary>
    private static void ValidateRadiiAndSpeeds(GameConfig config, ConfigValidator validator, string path)
    {
        validator.Radius(path, nameof(GameConfig.CashPileRadius), config.CashPileRadius);
        validator.Radius(path, nameof(GameConfig.ReceptionItemRadius), config.ReceptionItemRadius);
        validator.Radius(path, nameof(GameConfig.BuyUpdateRadius), config.BuyUpdateRadius);
        validator.Radius(path, nameof(GameConfig.RoomItemRadius), config.RoomItemRadius);
        validator.Radius(path, nameof(GameConfig.ToiletItemRadius), config.ToiletItemRadius);
        validator.Radius(path, nameof(GameConfig.UtilityItemRadius), config.UtilityItemRadius);
        validator.Radius(path, nameof(GameConfig.ElevatorItemRadius), config.ElevatorItemRadius);
        validator.Radius(path, nameof(GameConfig.EntityRadius), config.EntityRadius);
        validator.InRange(path, nameof(GameConfig.CustomerRotationSpeed), config.CustomerRotationSpeed, MinSpeed, MaxRotateSpeed);
        validator.InRange(path, nameof(GameConfig.CustomerWalkSpeed), config.CustomerWalkSpeed, MinSpeed, MaxWalkSpeed);
    }

    // A character's speed once its bonus is added: near zero it never arrives, far up it crosses a hotel in a frame.
    private static void ValidateCharacterSpeeds(GameConfig config, ConfigValidator validator, string path)
    {
        for (int a = 0; a < config.AttributeConfigs.Count; a++)
        {
            AttributeConfig attribute = config.AttributeConfigs[a];
            // NaN marks an attribute type that has no speed limits and is skipped below. A new
            // speed attribute needs its own case here, or its bonuses pass unchecked.
            float max = attribute.Type switch
            {
                AttributeType.WalkSpeed => MaxWalkSpeed,
                AttributeType.RotateSpeed => MaxRotateSpeed,
                _ => float.NaN,
            };
            // IsNaN is needed because NaN compares unequal to everything, itself included.
            if (float.IsNaN(max)) continue;
            // The nominal value has to lie within the limits by itself, even when no character
            // lists a bonus for this type.
            validator.InRange(ConfigValidator.Element(path, nameof(GameConfig.AttributeConfigs), a), nameof(AttributeConfig.NominalValue), attribute.NominalValue, MinSpeed, max);
            for (int p = 0; p < config.PlayerConfigs.Count; p++)
            {
                IReadOnlyList<AttributeInfo> infos = config.PlayerConfigs[p].Infos;
                for (int i = 0; i < infos.Count; i++)
                {
                    if (infos[i].Type != attribute.Type) continue;
                    float value = attribute.NominalValue + infos[i].AddValue;
                    // Both limits are allowed values. With a nominal walk speed of 3, a bonus of
                    // -2 gives 1 and passes, while -2.95 gives about 0.05 and is refused. A NaN
                    // sum fails both comparisons and so reaches the throw as well.
                    if (value >= MinSpeed && value <= max) continue;
                    string infoPath = ConfigValidator.Element(ConfigValidator.Element(path, nameof(GameConfig.PlayerConfigs), p), nameof(PlayerConfig.Infos), i);
                    // The path points at the bonus, since the nominal value has already passed;
                    // the message repeats the nominal because the bonus alone does not show why
                    // the sum is out of range.
                    throw validator.Error(
                        ConfigValidator.Member(infoPath, nameof(AttributeInfo.AddValue)),
                        "a bonus that keeps " + ConfigValidator.Format(attribute.Type) + " from " + ConfigValidator.Format(MinSpeed) + " to " + ConfigValidator.Format(max) + " (nominal " + ConfigValidator.Format(attribute.NominalValue) + ")",
                        ConfigValidator.Format(infos[i].AddValue));
                }
            }
        }
    }

    private static HashSet<int> ValidateHotels(GameConfig config, ConfigValidator validator, string path)
    {
        validator.NotEmpty(path, nameof(GameConfig.Hotels), config.Hotels);
        validator.Each(path, nameof(GameConfig.Hotels), config.Hotels);
        var sceneIndexes = new HashSet<int>();
        // Add returns false for a repeat: for scene indexes 1, 2, 2 the warning names entry 2 and
        // the set ends up holding 1 and 2.
        for (int i = 0; i < config.Hotels.Count; i++)
        {
            // The later entry replaces the earlier one in the map; worth a word, not a refusal.
            if (!sceneIndexes.Add(config.Hotels[i].SceneIndex))
            {
                Log.Warning(validator.FilePath + ": " + ConfigValidator.Member(ConfigValidator.Element(path, nameof(GameConfig.Hotels), i), nameof(HotelConfig.SceneIndex))
                    + ": the scene index " + config.Hotels[i].SceneIndex + " is configured before; this later hotel replaces the earlier one.");
            }
        }

        return sceneIndexes;
    }

    private static void ValidateDefaultHotel(GameConfig config, ConfigValidator validator, string path, HashSet<int> sceneIndexes)
    {
        // Checked before the lookup, so a zero or negative index is reported as out of range and
        // not as an unknown hotel.
        validator.AtLeast(path, nameof(GameConfig.DefaultHotel), config.DefaultHotel, 1);
        if (!sceneIndexes.Contains(config.DefaultHotel))
        {
            throw validator.Error(
                ConfigValidator.Member(path, nameof(GameConfig.DefaultHotel)),
                "the sceneIndex of a configured hotel (" + string.Join(", ", sceneIndexes) + ")",
                ConfigValidator.Format(config.DefaultHotel));
        }
    }

    // Every character is built with all three attributes, so each must be configured exactly once.
    private static void ValidateAttributes(GameConfig config, ConfigValidator validator, string path)
    {
        validator.Each(path, nameof(GameConfig.AttributeConfigs), config.AttributeConfigs);
        var types = new HashSet<AttributeType>();
        for (int i = 0; i < config.AttributeConfigs.Count; i++)
        {
            // Unique also records the type in the set, which the search for missing types below
            // relies on.
            validator.Unique(types, config.AttributeConfigs[i].Type, ConfigValidator.Element(path, nameof(GameConfig.AttributeConfigs), i), nameof(AttributeConfig.Type));
        }

        // Goes through the enum itself, so adding a member to AttributeType makes a configuration
        // without an entry for it fail to load.
        foreach (AttributeType type in Enum.GetValues<AttributeType>())
        {
            if (!types.Contains(type))
            {
                throw validator.Error(ConfigValidator.Member(path, nameof(GameConfig.AttributeConfigs)), "an entry of type " + ConfigValidator.Format(type), "none");
            }
        }
    }

    // The play state falls back to the first character, and a hotel-purchase condition names its hotel by label.
    private static void ValidatePlayers(GameConfig config, ConfigValidator validator, string path, HashSet<int> sceneIndexes)
    {
        validator.NotEmpty(path, nameof(GameConfig.PlayerConfigs), config.PlayerConfigs);
        validator.Each(path, nameof(GameConfig.PlayerConfigs), config.PlayerConfigs);
        var indexes = new HashSet<PlayerIndex>();
        for (int i = 0; i < config.PlayerConfigs.Count; i++)
        {
            string playerPath = ConfigValidator.Element(path, nameof(GameConfig.PlayerConfigs), i);
            validator.Unique(indexes, config.PlayerConfigs[i].Index, playerPath, nameof(PlayerConfig.Index));
            // The condition's own check only asks for an index of at least 1. With hotels 1 and 2
            // configured, a HotelIndex of 3 passes there and is caught here. Other kinds of
            // condition name no hotel and fall through.
            if (config.PlayerConfigs[i].UnlockConditionConfig is HotelPurchaseConditionConfig condition
                && !sceneIndexes.Contains(condition.HotelIndex))
            {
                string conditionPath = ConfigValidator.Member(playerPath, nameof(PlayerConfig.UnlockConditionConfig));
                throw validator.Error(
                    ConfigValidator.Member(conditionPath, nameof(HotelPurchaseConditionConfig.HotelIndex)),
                    "the sceneIndex of a configured hotel (" + string.Join(", ", sceneIndexes) + ")",
                    ConfigValidator.Format(condition.HotelIndex));
            }
        }

        // Looks for the index value, not the list position, so Player0 may stand anywhere in the
        // list.
        if (!indexes.Contains(PlayerIndex.Player0))
        {
            throw validator.Error(ConfigValidator.Member(path, nameof(GameConfig.PlayerConfigs)), "a character with index " + ConfigValidator.Format(PlayerIndex.Player0), "none");
        }
    }

    private static void ValidateShopProducts(GameConfig config, ConfigValidator validator, string path)
    {
        // Unlike hotels and players, the product list may be empty.
        validator.Each(path, nameof(GameConfig.ShopProducts), config.ShopProducts);
        // Ordinal comparison keeps ids that differ only in case apart. Ids must be unique because
        // they prefix the saved shop keys, and two products with one id would share their saved
        // state.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < config.ShopProducts.Count; i++)
        {
            validator.Unique(ids, config.ShopProducts[i].ID, ConfigValidator.Element(path, nameof(GameConfig.ShopProducts), i), nameof(ShopProductConfig.ID));
        }
    }
}
