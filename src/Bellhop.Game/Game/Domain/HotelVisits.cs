using System.Globalization;

namespace Game.Domain;

/// <summary>
/// Which hotels were ever played ("HotelVisited" + hotel, 1 once played), so the hotel list keeps them open whatever
/// else is bought. Saves from before the mark count a hotel with saved progress as played.
/// </summary>
public static class HotelVisits
{
    public const string kHotelVisited = "HotelVisited";

    public static bool Load(int hotel)
    {
        var store = SaveServices.Preferences;
        return store.GetInt(Key(kHotelVisited, hotel)) == 1 || store.HasKey(Key(GameModel.kHotelProgress, hotel));
    }

    /// <summary>Marks the hotel as played; saved at once the first time.</summary>
    public static void Save(int hotel)
    {
        var store = SaveServices.Preferences;
        var key = Key(kHotelVisited, hotel);
        if (store.GetInt(key) == 1) return;
        store.SetInt(key, 1);
        store.Save();
    }

    private static string Key(string prefix, int hotel) => prefix + hotel.ToString(CultureInfo.InvariantCulture);
}
