using System.Globalization;
using Bellhop.Engine.Storage;
using Game.Domain;

namespace Game.Away;

/// <summary>
/// Keeps what the run behind the splash changed in the places of its hotel (piles, used rooms, toilet visits) and
/// nothing else of its copy of the save: the player's own model, the other hotels and the outside services' keys stay
/// as the player left them. The result and the time of this start go into the save together, in one save.
/// </summary>
public static class AwayMerge
{
    /// <returns>How many keys the run changed.</returns>
    public static int Into(IPreferences save, AwayRun run, TablePreferences before, int hotel, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(run);
        var place = "Hotel" + hotel.ToString(CultureInfo.InvariantCulture);
        var changed = run.Store.CopyChangesTo(save, before, key => IsPlaceKey(key, place));
        LastPlayTime.Set(save, now);
        save.Save();
        save.Flush();
        return changed;
    }

    /// <summary>
    /// A key of a place of the hotel: a prefix, then the place id, "Hotel" + hotel + a type name + a number
    /// ("CashHotel1Room3"); "Hotel12…" is not of hotel 1, and the hotel's own keys ("HotelLvl1") are not place keys.
    /// </summary>
    public static bool IsPlaceKey(string key, string place)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length <= place.Length + 1) return false;
        var at = key.IndexOf(place, 1, StringComparison.Ordinal);
        return at > 0 && at + place.Length < key.Length && char.IsAsciiLetterUpper(key[at + place.Length]);
    }
}
