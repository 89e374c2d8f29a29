using System.Globalization;
using Game.Domain;
using Logger;

namespace Game.Managers;

/// <summary>Counts consecutive login days: a login 24 to 48 hours after the last counted one adds a day, a later one starts over.</summary>
public sealed class LoginManager
{
    // The round-trip form keeps the offset and every tick, and does not depend on the culture.
    private const string DateFormat = "o";

    /// <summary>Counts this boot's login; called once per boot.</summary>
    public void Initialize(GameModel gameModel)
    {
        ArgumentNullException.ThrowIfNull(gameModel);
        var last = LoadLastLoginDate();
        var now = SaveServices.LocalNow;
        var days = (now - last).Days;
        if (days == 1)
        {
            gameModel.SaveLoginDay();
            SaveLoginDate(Format(now));
        }
        else if (days >= 2)
        {
            gameModel.ResetLoginDays();
            SaveLoginDate(Format(now));
        }
    }

    /// <summary>
    /// The date-time of the last counted login. When none is stored, or the stored text cannot be read
    /// (which is logged), now is stored and returned.
    /// </summary>
    public DateTimeOffset LoadLastLoginDate()
    {
        var text = SaveServices.Preferences.GetString(GameConstants.kLoginDate);
        if (text.Length > 0)
        {
            if (DateTimeOffset.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
            Log.Error($"The saved login date \"{text}\" under \"{GameConstants.kLoginDate}\" cannot be read; login days are counted from now on.");
        }

        var now = SaveServices.LocalNow;
        SaveLoginDate(Format(now));
        return now;
    }

    public void SaveLoginDate(string date)
    {
        ArgumentNullException.ThrowIfNull(date);
        var store = SaveServices.Preferences;
        store.SetString(GameConstants.kLoginDate, date);
        store.Save();
    }

    private static string Format(DateTimeOffset date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);
}
