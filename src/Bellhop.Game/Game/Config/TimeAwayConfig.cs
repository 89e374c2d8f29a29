namespace Game.Config;

/// <summary>How the hotel runs while the game is closed: from how long an absence on, and for how long at most.</summary>
public sealed class TimeAwayConfig : IConfigRecord
{
    /// <summary>An absence of this many seconds or fewer is not run: a restart is not time away.</summary>
    public int MinimumSeconds { get; init; } = 60;

    /// <summary>The longest absence that is run; a longer one counts as this long.</summary>
    public int CapMinutes { get; init; } = 120;

    public TimeSpan Minimum => TimeSpan.FromSeconds(MinimumSeconds);

    public TimeSpan Cap => TimeSpan.FromMinutes(CapMinutes);

    public void Validate(ConfigValidator validator, string path)
    {
        // A day at most: the run behind the splash takes wall time in proportion.
        validator.InRange(path, nameof(MinimumSeconds), MinimumSeconds, 0, 3600);
        validator.InRange(path, nameof(CapMinutes), CapMinutes, 1, 24 * 60);
    }
}
