using System.Globalization;
using System.Text.Json.Serialization;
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

    private readonly SaveKeys _keys;
    private readonly GameModelText _text = new();
    private readonly SavedValues _values = new();
    private readonly LvlRewardsDue _rewardsDue;

    public GameModel()
    {
        _keys = new SaveKeys();
        _rewardsDue = new LvlRewardsDue(_keys, _values);
    }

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
    /// The saved model, or a new game when there is none; a damaged one keeps what reads cleanly (see <see cref="SavedModelReader"/>).
    /// </summary>
    public static GameModel Load(GameConfig config) => SavedModelReader.Load(config);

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
    public void Stage() => SaveServices.Preferences.SetText(kModel, _text.Of(this));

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

    /// <summary>
    /// Bounds the current hotel's saved level and progress by what the open hotel has: its levels and the progress all
    /// its places can earn. Until it is called, only their lower bounds hold.
    /// </summary>
    public void BoundHotel(int maxLvl, int maxProgress)
    {
        _rewardsDue.Bound(Hotel, Math.Max(1, maxLvl));
        _boundHotel = Hotel;
        _maxProgress = Math.Max(0, maxProgress);
    }

    public void Remove()
    {
        var store = SaveServices.Preferences;
        store.DeleteKey(kModel);
        store.Save();
    }

    /// <summary>The current hotel's level, from 1 to its last once the hotel has said how many it has.</summary>
    public int LoadLvl() => _values.InRange(HotelKey(kHotelLvl), 1, _rewardsDue.MaxLvl(Hotel), 1);

    public void SaveLvl(int lvl) => SaveInt(HotelKey(kHotelLvl), lvl);

    /// <summary>The current hotel's progress, from 0 to all its places can earn once the hotel has said how much that is.</summary>
    public int LoadProgress() => _values.InRange(HotelKey(kHotelProgress), 0, MaxProgress, 0);

    public void SaveProgress(int progress) => SaveInt(HotelKey(kHotelProgress), progress);

    public bool LoadPlaceIsUsed(string id) => _values.Flag(_keys.Place(kIsUsed, id));

    public void SavePlaceIsUsed(string id, int isUsed) => SaveInt(_keys.Place(kIsUsed, id), isUsed);

    /// <summary>Whether the place is bought; the first area and the first room of the current hotel always are.</summary>
    public bool LoadPlaceIsPurchased(string id) =>
        IsAlwaysPurchased(id) || _values.Flag(_keys.Place(kIsPurchased, id));

    /// <summary>The first area and the first room of the current hotel: bought from the start, never paid for.</summary>
    public bool IsAlwaysPurchased(string id) =>
        id == GenerateEntityID(Hotel, EntityType.Area, 1) || id == GenerateEntityID(Hotel, EntityType.Room, 0);

    public void SavePlaceIsPurchased(string id) => SaveInt(_keys.Place(kIsPurchased, id), 1);

    /// <summary>The place's level, from 0 to the last of its <paramref name="lvlCount"/> levels.</summary>
    public int LoadPlaceLvl(string id, int lvlCount) => _values.InRange(_keys.Place(kLvl, id), 0, Math.Max(0, lvlCount - 1), 0);

    public void SavePlaceLvl(string id, int lvl) => SaveInt(_keys.Place(kLvl, id), lvl);

    /// <summary>The place's style, one of its <paramref name="styleCount"/> styles.</summary>
    public int LoadPlaceVisualIndex(string id, int styleCount) => _values.InRange(_keys.Place(kVisualIndex, id), 0, Math.Max(0, styleCount - 1), 0);

    public void SavePlaceVisualIndex(string id, int visualIndex) => SaveInt(_keys.Place(kVisualIndex, id), visualIndex);

    /// <summary>The cash on the place's pile; a stored text that is not a whole number, or a negative one, reads as 0 and is logged; a negative one is stored back as 0.</summary>
    public long LoadPlaceCash(string id)
    {
        var key = _keys.Place(kCash, id);
        var text = SaveServices.Preferences.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cash) && cash >= 0) return cash;
        // A text that is no number stays as it is, for a person to read; a negative number is simply wrong.
        if (cash >= 0)
        {
            Log.Error($"The saved cash \"{SavedValues.Quote(text)}\" under \"{key}\" is not a whole number; it reads as 0.");
            return 0;
        }

        _values.Report(key, text, "0");
        SavePlaceCash(id, 0);
        return 0;
    }

    /// <summary>Stores the pile's cash as its decimal text (the saved form), written from a stack buffer: piles change at every guest.</summary>
    public void SavePlaceCash(string id, long cash)
    {
        StagePlaceCash(id, cash);
        SaveServices.Preferences.Save();
    }

    /// <summary>Moves a cash pile's whole cash to the player in one save, so no stop can lose it or count it twice.</summary>
    public void SaveCashCollected(string id, long amount)
    {
        Cash = MathUtil.AddCash(Cash, amount);
        StagePlaceCash(id, 0);
        Save();
    }

    private void StagePlaceCash(string id, long cash)
    {
        Span<char> text = stackalloc char[20];
        cash.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        SaveServices.Preferences.SetText(_keys.Place(kCash, id), text[..length]);
    }

    /// <summary>A cabin's visits since its last roll, from 0 to the <paramref name="max"/> that empties it.</summary>
    public int LoadVisitsCount(string id, int max) => _values.InRange(_keys.Place(kVisitsCount, id), 0, max, 0);

    public void SaveVisitsCount(string id, int numberOfVisits) => SaveInt(_keys.Place(kVisitsCount, id), numberOfVisits);

    public int LoadWatchAdsTimes() => _values.InRange(GameConstants.kWatchAdsTimes, 0, int.MaxValue, 0);

    /// <summary>Counts one more watched rewarded advertisement.</summary>
    public void SaveWatchAdsTimes() => SaveInt(GameConstants.kWatchAdsTimes, MathUtil.AddProgress(LoadWatchAdsTimes(), 1));

    public int LoadLoginDays() => _values.InRange(GameConstants.kLoginDays, 1, int.MaxValue, 1);

    /// <summary>Counts one more consecutive login day.</summary>
    public void SaveLoginDay() => SaveInt(GameConstants.kLoginDays, MathUtil.AddProgress(LoadLoginDays(), 1));

    public void ResetLoginDays() => SaveInt(GameConstants.kLoginDays, 1);

    // Earned but not counted yet (see kHotelProgressInFlight): each write goes out with the save that follows it.

    /// <summary>Progress points of the current hotel that were earned but whose sprites have not landed yet.</summary>
    public int LoadProgressInFlight() => _values.InRange(HotelKey(kHotelProgressInFlight), 0, MaxProgress, 0);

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
    public List<int> LoadLvlRewardsDue() => _rewardsDue.Load(Hotel);

    /// <summary>Marks a level's reward as due without saving; the raised level saves next.</summary>
    public void HoldLvlReward(int lvl)
    {
        var due = _rewardsDue.Load(Hotel);
        if (due.Contains(lvl)) return;
        due.Add(lvl);
        due.Sort();
        _rewardsDue.Store(Hotel, due);
    }

    /// <summary>
    /// Marks a level's reward of a hotel as paid without saving; the cash it pays saves next. False when it was not
    /// due (already paid), so a reward is paid once however many pop-ups show it.
    /// </summary>
    public bool ClaimLvlReward(int hotel, int lvl)
    {
        var due = _rewardsDue.Load(hotel);
        if (!due.Remove(lvl)) return false;
        _rewardsDue.Store(hotel, due);
        return true;
    }

    internal static GameModel NewGame(GameConfig config)
    {
        var model = new GameModel();
        model.Prepare(config);
        return model;
    }

    private static void SaveInt(string key, int value)
    {
        var store = SaveServices.Preferences;
        store.SetInt(key, value);
        store.Save();
    }

    // The bounds hold for the hotel they were given for; a model whose hotel has changed since knows none.
    private int _boundHotel;
    private int _maxProgress = int.MaxValue;

    private int MaxProgress => Hotel == _boundHotel ? _maxProgress : int.MaxValue;

    private string HotelKey(string prefix) => _keys.Hotel(prefix, Hotel);
}
