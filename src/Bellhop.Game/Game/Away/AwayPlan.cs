using Game.Config;

namespace Game.Away;

/// <summary>How long the player was away, and how much of it the hotel runs through (the absence up to the cap).</summary>
public sealed record AwayPlan(TimeSpan Away, TimeSpan Run)
{
    /// <summary>The absence was longer than the cap, so only the cap is run.</summary>
    public bool IsCapped => Run < Away;

    /// <summary>
    /// The plan for an absence from <paramref name="lastPlay"/> to <paramref name="now"/>; none when there was no
    /// earlier play, when the absence is short, or when the clock reads earlier than the last play (set back: nothing
    /// is earned, and the save stays as it is).
    /// </summary>
    public static AwayPlan? For(DateTimeOffset? lastPlay, DateTimeOffset now, TimeAwayConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (lastPlay is not { } last) return null;
        var away = now - last;
        if (away <= config.Minimum) return null;
        return new AwayPlan(away, away < config.Cap ? away : config.Cap);
    }
}
