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
using Utilities;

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

    // Earned but not counted yet, per hotel: progress whose sprites are still flying, and the levels whose
    // level-up reward waits for its pop-up to be claimed.
    public const string kHotelProgressInFlight = "HotelProgressInFlight";
    public const string kHotelLvlRewardsDue = "HotelLvlRewardsDue";

    // The observable base has public read-only state of its own that does not belong in the saved text.
    private static readonly JsonSerializerOptions JsonOptions = new() { IgnoreReadOnlyProperties = true };

    private readonly SaveKeys _keys = new();
    private readonly HashSet<string> _reportedKeys = [];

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
        Stage();
        SaveServices.Preferences.Save();
    }

    /// <summary>
    /// Puts the model into the store without saving it, so that the next save, whoever makes it, holds the model too:
    /// for a change that must reach the disk together with another's.
    /// </summary>
    public void Stage() => SaveServices.Preferences.SetString(kModel, JsonSerializer.Serialize(this, JsonOptions));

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

    public int LoadLvl() => LoadAtLeast(HotelKey(kHotelLvl), 1, 1);

    public void SaveLvl(int lvl) => SaveInt(HotelKey(kHotelLvl), lvl);

    public int LoadProgress() => LoadAtLeast(HotelKey(kHotelProgress), 0, 0);

    public void SaveProgress(int progress) => SaveInt(HotelKey(kHotelProgress), progress);

    public bool LoadPlaceIsUsed(string id) => SaveServices.Preferences.GetInt(_keys.Place(kIsUsed, id)) == 1;

    public void SavePlaceIsUsed(string id, int isUsed) => SaveInt(_keys.Place(kIsUsed, id), isUsed);

    /// <summary>Whether the place is bought; the first area and the first room of the current hotel always are.</summary>
    public bool LoadPlaceIsPurchased(string id) =>
        IsAlwaysPurchased(id) || SaveServices.Preferences.GetInt(_keys.Place(kIsPurchased, id)) == 1;

    /// <summary>The first area and the first room of the current hotel: bought from the start, never paid for.</summary>
    public bool IsAlwaysPurchased(string id) =>
        id == GenerateEntityID(Hotel, EntityType.Area, 1) || id == GenerateEntityID(Hotel, EntityType.Room, 0);

    public void SavePlaceIsPurchased(string id) => SaveInt(_keys.Place(kIsPurchased, id), 1);

    public int LoadPlaceLvl(string id) => LoadAtLeast(_keys.Place(kLvl, id), 0, 0);

    public void SavePlaceLvl(string id, int lvl) => SaveInt(_keys.Place(kLvl, id), lvl);

    public int LoadPlaceVisualIndex(string id) => LoadAtLeast(_keys.Place(kVisualIndex, id), 0, 0);

    public void SavePlaceVisualIndex(string id, int visualIndex) => SaveInt(_keys.Place(kVisualIndex, id), visualIndex);

    /// <summary>The cash on the place's pile; a stored text that is not a whole number, or a negative one, reads as 0 and is logged.</summary>
    public long LoadPlaceCash(string id)
    {
        var key = _keys.Place(kCash, id);
        var text = SaveServices.Preferences.GetString(key, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cash))
        {
            Log.Error($"The saved cash \"{text}\" under \"{key}\" is not a whole number; it reads as 0.");
            return 0;
        }

        if (cash >= 0) return cash;
        ReportOutOfRange(key, text, "0");
        return 0;
    }

    public void SavePlaceCash(string id, long cash)
    {
        var store = SaveServices.Preferences;
        store.SetString(_keys.Place(kCash, id), cash.ToString(CultureInfo.InvariantCulture));
        store.Save();
    }

    /// <summary>Moves a cash pile's whole cash to the player in one save, so no stop can lose it or count it twice.</summary>
    public void SaveCashCollected(string id, long amount)
    {
        Cash = MathUtil.AddCash(Cash, amount);
        SaveServices.Preferences.SetString(_keys.Place(kCash, id), "0");
        Save();
    }

    public int LoadVisitsCount(string id) => LoadAtLeast(_keys.Place(kVisitsCount, id), 0, 0);

    public void SaveVisitsCount(string id, int numberOfVisits) => SaveInt(_keys.Place(kVisitsCount, id), numberOfVisits);

    public int LoadWatchAdsTimes() => LoadAtLeast(GameConstants.kWatchAdsTimes, 0, 0);

    /// <summary>Counts one more watched rewarded advertisement.</summary>
    public void SaveWatchAdsTimes() => SaveInt(GameConstants.kWatchAdsTimes, MathUtil.AddProgress(LoadWatchAdsTimes(), 1));

    public int LoadLoginDays() => LoadAtLeast(GameConstants.kLoginDays, 1, 1);

    /// <summary>Counts one more consecutive login day.</summary>
    public void SaveLoginDay() => SaveInt(GameConstants.kLoginDays, MathUtil.AddProgress(LoadLoginDays(), 1));

    public void ResetLoginDays() => SaveInt(GameConstants.kLoginDays, 1);

    // Earned but not counted yet (see kHotelProgressInFlight): each write goes out with the save that follows it.

    /// <summary>Progress points of the current hotel that were earned but whose sprites have not landed yet.</summary>
    public int LoadProgressInFlight() => LoadAtLeast(HotelKey(kHotelProgressInFlight), 0, 0);

    /// <summary>
    /// Adds points to the progress in flight without saving: the purchase that earned them saves next, so the two
    /// are written together.
    /// </summary>
    public void HoldProgressInFlight(int points)
    {
        if (points < 1) return;
        SaveServices.Preferences.SetInt(HotelKey(kHotelProgressInFlight), MathUtil.AddProgress(LoadProgressInFlight(), points));
    }

    /// <summary>Takes landed points off the progress in flight without saving; the progress they raise saves next.</summary>
    public void CountProgressInFlight(int points)
    {
        var left = LoadProgressInFlight() - points;
        SaveServices.Preferences.SetInt(HotelKey(kHotelProgressInFlight), left < 0 ? 0 : left);
    }

    /// <summary>The levels of the current hotel whose level-up reward is not claimed yet, lowest first.</summary>
    public List<int> LoadLvlRewardsDue() => LoadLvlRewardsDue(Hotel);

    /// <summary>Marks a level's reward as due without saving; the raised level saves next.</summary>
    public void HoldLvlReward(int lvl)
    {
        var due = LoadLvlRewardsDue(Hotel);
        if (due.Contains(lvl)) return;
        due.Add(lvl);
        due.Sort();
        StoreLvlRewardsDue(Hotel, due);
    }

    /// <summary>
    /// Marks a level's reward of a hotel as paid without saving; the cash it pays saves next. False when it was not
    /// due (already paid), so a reward is paid once however many pop-ups show it.
    /// </summary>
    public bool ClaimLvlReward(int hotel, int lvl)
    {
        var due = LoadLvlRewardsDue(hotel);
        if (!due.Remove(lvl)) return false;
        StoreLvlRewardsDue(hotel, due);
        return true;
    }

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
        if (model.Cash < 0)
        {
            model.ReportOutOfRange(kModel + ".Cash", model.Cash.ToString(CultureInfo.InvariantCulture), "0");
            model.Cash = 0;
        }

        return model;
    }

    private List<int> LoadLvlRewardsDue(int hotel)
    {
        var key = _keys.Hotel(kHotelLvlRewardsDue, hotel);
        var text = SaveServices.Preferences.GetString(key);
        var due = new List<int>();
        if (text.Length == 0) return due;
        foreach (var part in text.Split(','))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var lvl) && lvl > 0 && !due.Contains(lvl)) due.Add(lvl);
            else ReportOutOfRange(key, text, "its levels above 0");
        }

        due.Sort();
        return due;
    }

    private void StoreLvlRewardsDue(int hotel, List<int> due)
    {
        var key = _keys.Hotel(kHotelLvlRewardsDue, hotel);
        if (due.Count == 0) SaveServices.Preferences.DeleteKey(key);
        else SaveServices.Preferences.SetString(key, string.Join(',', due));
    }

    // A value below its range (a damaged or hand-edited store) would leave a hotel that can never move on.
    private int LoadAtLeast(string key, int min, int defaultValue)
    {
        var value = SaveServices.Preferences.GetInt(key, defaultValue);
        if (value >= min) return value;
        ReportOutOfRange(key, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture));
        return min;
    }

    private void ReportOutOfRange(string key, string found, string readAs)
    {
        if (_reportedKeys.Add(key)) Log.Warning($"The saved value {found} under \"{key}\" is out of range; it reads as {readAs}.");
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
