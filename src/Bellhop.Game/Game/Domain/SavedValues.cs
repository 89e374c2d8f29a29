using System.Globalization;
using Logger;

namespace Game.Domain;

/// <summary>
/// Reads saved integers within the range the content gives them. A value outside it (a damaged or hand-edited save)
/// is corrected, logged once and stored back, so the next start reads it clean and says nothing more.
/// </summary>
internal sealed class SavedValues
{
    /// <summary>How much of a bad saved text a log line quotes.</summary>
    public const int QuotedLength = 200;

    private readonly HashSet<string> _reportedKeys = [];

    /// <summary>The value under <paramref name="key"/> (<paramref name="defaultValue"/> when absent) within [min, max].</summary>
    public int InRange(string key, int min, int max, int defaultValue)
    {
        var store = SaveServices.Preferences;
        var value = store.GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        var corrected = value < min ? min : max;
        Correct(key, value.ToString(CultureInfo.InvariantCulture), corrected);
        return corrected;
    }

    /// <summary>A 0-or-1 flag; any other number reads as set, because a set flag (a bought place) must not be lost.</summary>
    public bool Flag(string key)
    {
        var value = SaveServices.Preferences.GetInt(key);
        if (value is 0 or 1) return value == 1;
        Correct(key, value.ToString(CultureInfo.InvariantCulture), 1);
        return true;
    }

    /// <summary>Logs a saved value read as something else, once per key.</summary>
    public void Report(string key, string found, string readAs)
    {
        if (_reportedKeys.Add(key)) Log.Warning($"The saved value {Quote(found)} under \"{key}\" is out of range; it reads as {readAs}.");
    }

    public static string Quote(string text) => text.Length <= QuotedLength ? text : text[..QuotedLength] + "…";

    private void Correct(string key, string found, int corrected)
    {
        Report(key, found, corrected.ToString(CultureInfo.InvariantCulture));
        var store = SaveServices.Preferences;
        store.SetInt(key, corrected);
        store.Save();
    }
}
