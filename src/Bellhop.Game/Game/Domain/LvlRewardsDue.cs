using System.Globalization;

namespace Game.Domain;

/// <summary>
/// The saved list of a hotel's levels whose level-up reward waits for its pop-up, as its text "2,3". Only levels the
/// hotel has can be due; anything else is dropped, logged once and stored back.
/// </summary>
internal sealed class LvlRewardsDue(SaveKeys keys, SavedValues values)
{
    private int _boundHotel;
    private int _maxLvl = int.MaxValue;

    /// <summary>Gives the open hotel's last level; other hotels' lists are bounded only by a level's being above 0.</summary>
    public void Bound(int hotel, int maxLvl)
    {
        _boundHotel = hotel;
        _maxLvl = maxLvl;
    }

    /// <summary>The hotel's last level if it is the bound one, else no bound.</summary>
    public int MaxLvl(int hotel) => hotel == _boundHotel ? _maxLvl : int.MaxValue;

    /// <summary>The due levels of a hotel, lowest first.</summary>
    public List<int> Load(int hotel)
    {
        var key = keys.Hotel(GameModel.kHotelLvlRewardsDue, hotel);
        var text = SaveServices.Preferences.GetString(key);
        var due = new List<int>();
        if (text.Length == 0) return due;
        var maxLvl = MaxLvl(hotel);
        var parts = text.Split(',');
        // A list longer than the hotel has levels is damaged past that point, and is not read further.
        var clean = parts.Length <= maxLvl;
        for (var i = 0; i < parts.Length && i < maxLvl; i++)
        {
            if (int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var lvl) && lvl > 0 && lvl <= maxLvl && !due.Contains(lvl)) due.Add(lvl);
            else clean = false;
        }

        due.Sort();
        if (clean) return due;
        values.Report(key, text, due.Count == 0 ? "none" : string.Join(',', due));
        Store(hotel, due);
        SaveServices.Preferences.Save();
        return due;
    }

    /// <summary>Writes the list without saving; the change it goes with saves next.</summary>
    public void Store(int hotel, List<int> due)
    {
        var key = keys.Hotel(GameModel.kHotelLvlRewardsDue, hotel);
        if (due.Count == 0) SaveServices.Preferences.DeleteKey(key);
        else SaveServices.Preferences.SetString(key, string.Join(',', due));
    }
}
