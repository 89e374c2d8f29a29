using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Bellhop.Engine.Storage;
using Core;
using Game.Config;
using Game.Level.Entity;
using Game.Level.Inventory;
using Game.Modules.GuideModule;
using Logger;

namespace Game.Domain;

/// <summary>
/// The saved game: the fields kept as JSON under <see cref="kModel"/>, and the keys of everything else
/// the game remembers (the login and advertisement counters' names are in <see cref="GameConstants"/>).
/// Nothing is cached: every load reads the store and every save writes and saves it at once.
/// </summary>
public sealed class GameModel : Observable
{
    public const string kModel = "model";
    public const string kHotelLvl = "HotelLvl";
    public const string kHotelProgress = "HotelProgress";
    public const string kLvl = "Lvl";
    public const string kIsPurchased = "IsPurchased";
    public const string kCash = "Cash";
    public const string kIsUsed = "IsUsed";
    public const string kVisualIndex = "VisualIndex";
    public const string kVisitsCount = "VisitsCount";
    public const string kScenarioIndex = "scenarioIndex";
    public const string kScenarioDate = "scenarioDate";
    public const string kAllScenariosDate = "allScenariosDate";

    // The observable base has public read-only state of its own that does not belong in the saved text.
    private static readonly JsonSerializerOptions JsonOptions = new() { IgnoreReadOnlyProperties = true };

    private readonly SaveKeys _keys = new();

    /// <summary>The selected player character (a player index).</summary>
    [JsonInclude, JsonPropertyOrder(0)]
    public int Player;

    [JsonInclude, JsonPropertyOrder(1)]
    public long Cash;

    /// <summary>Build index of the current hotel scene.</summary>
    [JsonInclude, JsonPropertyOrder(2)]
    public int Hotel;

    /// <summary>The kinds of the items the player carries, in carrying order.</summary>
    [JsonInclude, JsonPropertyOrder(3)]
    public List<InventoryType> InventoryTypes = [];

    [JsonInclude, JsonPropertyOrder(4)]
    public bool JoystickVisibility;

    // The first-minute guide and the sound switch. Saves from before them read the defaults below: a player who
    // has played already is not guided again, and hears the sound.

    /// <summary>How far the first-minute guide has come; <see cref="GuideStep.Done"/> once it has ended for good.</summary>
    [JsonInclude, JsonPropertyOrder(20)]
    public GuideStep GuideStep = GuideStep.Done;

    /// <summary>Whether the game plays its sounds and music.</summary>
    [JsonInclude, JsonPropertyOrder(21)]
    public bool IsSoundOn = true;

    /// <summary>
    /// The saved model, or a new game when there is none. A model that cannot be read restarts the whole game:
    /// the store is copied aside first, then every key is deleted.
    /// </summary>
    /// <exception cref="InvalidOperationException">The model cannot be read and the store cannot be copied aside; nothing was deleted.</exception>
    public static GameModel Load(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var store = SaveServices.Preferences;
        var json = store.GetString(kModel);
        if (json.Length == 0) return NewGame(config);

        try
        {
            return Read(json);
        }
        catch (JsonException error)
        {
            DiscardSavedState(store, error);
            return NewGame(config);
        }
    }

    /// <summary>The id of a place in the saved state, for example Hotel1Room3.</summary>
    public static string GenerateEntityID(int hotel, EntityType type, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"Hotel{hotel}{type}{number}");

    public void Save()
    {
        var store = SaveServices.Preferences;
        store.SetString(kModel, JsonSerializer.Serialize(this, JsonOptions));
        store.Save();
    }

    /// <summary>Sets the values of a new game.</summary>
    public void Prepare(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Cash = config.DefaultCash;
        Hotel = config.DefaultHotel;
        JoystickVisibility = false;
        GuideStep = GuideStep.Serve;
        IsSoundOn = true;
    }

    public void Remove()
    {
        var store = SaveServices.Preferences;
        store.DeleteKey(kModel);
        store.Save();
    }

    public int LoadLvl() => SaveServices.Preferences.GetInt(HotelKey(kHotelLvl), 1);

    public void SaveLvl(int lvl) => SaveInt(HotelKey(kHotelLvl), lvl);

    public int LoadProgress() => SaveServices.Preferences.GetInt(HotelKey(kHotelProgress));

    public void SaveProgress(int progress) => SaveInt(HotelKey(kHotelProgress), progress);

    public bool LoadPlaceIsUsed(string id) => SaveServices.Preferences.GetInt(_keys.Place(kIsUsed, id)) == 1;

    public void SavePlaceIsUsed(string id, int isUsed) => SaveInt(_keys.Place(kIsUsed, id), isUsed);

    /// <summary>Whether the place is bought; the first area and the first room of the current hotel always are.</summary>
    public bool LoadPlaceIsPurchased(string id) =>
        id == GenerateEntityID(Hotel, EntityType.Area, 1)
        || id == GenerateEntityID(Hotel, EntityType.Room, 0)
        || SaveServices.Preferences.GetInt(_keys.Place(kIsPurchased, id)) == 1;

    public void SavePlaceIsPurchased(string id) => SaveInt(_keys.Place(kIsPurchased, id), 1);

    public int LoadPlaceLvl(string id) => SaveServices.Preferences.GetInt(_keys.Place(kLvl, id));

    public void SavePlaceLvl(string id, int lvl) => SaveInt(_keys.Place(kLvl, id), lvl);

    public int LoadPlaceVisualIndex(string id) => SaveServices.Preferences.GetInt(_keys.Place(kVisualIndex, id));

    public void SavePlaceVisualIndex(string id, int visualIndex) => SaveInt(_keys.Place(kVisualIndex, id), visualIndex);

    /// <summary>The cash on the place's pile; a stored text that is not a whole number reads as 0 and is logged.</summary>
    public long LoadPlaceCash(string id)
    {
        var key = _keys.Place(kCash, id);
        var text = SaveServices.Preferences.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cash)) return cash;

        Log.Error($"The saved cash \"{text}\" under \"{key}\" is not a whole number; it reads as 0.");
        return 0;
    }

    public void SavePlaceCash(string id, long cash)
    {
        var store = SaveServices.Preferences;
        store.SetString(_keys.Place(kCash, id), cash.ToString(CultureInfo.InvariantCulture));
        store.Save();
    }

    public int LoadVisitsCount(string id) => SaveServices.Preferences.GetInt(_keys.Place(kVisitsCount, id));

    public void SaveVisitsCount(string id, int numberOfVisits) => SaveInt(_keys.Place(kVisitsCount, id), numberOfVisits);

    public int LoadWatchAdsTimes() => SaveServices.Preferences.GetInt(GameConstants.kWatchAdsTimes);

    /// <summary>Counts one more watched rewarded advertisement.</summary>
    public void SaveWatchAdsTimes() => SaveInt(GameConstants.kWatchAdsTimes, LoadWatchAdsTimes() + 1);

    public int LoadLoginDays() => SaveServices.Preferences.GetInt(GameConstants.kLoginDays, 1);

    /// <summary>Counts one more consecutive login day.</summary>
    public void SaveLoginDay() => SaveInt(GameConstants.kLoginDays, LoadLoginDays() + 1);

    public void ResetLoginDays() => SaveInt(GameConstants.kLoginDays, 1);

    private static GameModel NewGame(GameConfig config)
    {
        var model = new GameModel();
        model.Prepare(config);
        return model;
    }

    private static GameModel Read(string json)
    {
        var model = JsonSerializer.Deserialize<GameModel>(json, JsonOptions)
            ?? throw new JsonException("The saved game model is null.");
        model.InventoryTypes ??= [];
        return model;
    }

    private static void DiscardSavedState(IPreferences store, JsonException error)
    {
        string copy;
        try
        {
            copy = store.CopyAside("the saved game model cannot be read");
        }
        catch (Exception copyError)
        {
            throw new InvalidOperationException(
                $"The saved game model cannot be read ({error.Message}) and the saved state could not be copied aside, so nothing was deleted.",
                copyError);
        }

        store.DeleteAll();
        store.Save();
        Log.Error($"The saved game model cannot be read ({error.Message}); the saved state was copied to {copy} and a new game starts.");
    }

    private static void SaveInt(string key, int value)
    {
        var store = SaveServices.Preferences;
        store.SetInt(key, value);
        store.Save();
    }

    private string HotelKey(string prefix) => _keys.Hotel(prefix, Hotel);
}
