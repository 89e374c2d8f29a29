using Bellhop.Engine.Storage;
using Logger;

namespace Game.Domain;

/// <summary>
/// The wall-clock time of the last play, kept in the save as whole seconds since 2020-01-01 UTC (a 32-bit count lasts
/// until 2088). It is set without a save of its own: the next save of anything carries it, so the time always
/// belongs to the state saved with it.
/// </summary>
public static class LastPlayTime
{
    public const string kLastPlayTime = "LastPlayTime";

    private static readonly DateTimeOffset _epoch = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The time saved; none when the save has none, or one below the range (read as none, with a warning).</summary>
    public static DateTimeOffset? Load(IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!preferences.HasKey(kLastPlayTime)) return null;
        var seconds = preferences.GetInt(kLastPlayTime, -1);
        if (seconds >= 0) return _epoch.AddSeconds(seconds);
        Log.Warning($"The saved {kLastPlayTime} is not a time after 2020 (read {seconds}); the time away is not counted.");
        return null;
    }

    /// <summary>Puts the time in the store; a time outside the range is kept at its nearest end.</summary>
    public static void Set(IPreferences preferences, DateTimeOffset time)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var seconds = Math.Clamp(Math.Floor((time - _epoch).TotalSeconds), 0, int.MaxValue);
        preferences.SetInt(kLastPlayTime, (int)seconds);
    }
}
