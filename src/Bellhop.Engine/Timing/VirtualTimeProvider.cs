namespace Bellhop.Engine.Timing;

/// <summary>
/// Dates for tests and headless runs: the time starts at a given moment and moves with a <see cref="VirtualClock"/>
/// (when given) and by <see cref="Advance"/>, for jumps such as "the next day". The local time zone is settable.
/// </summary>
public sealed class VirtualTimeProvider : TimeProvider
{
    private readonly DateTimeOffset _start;
    private readonly VirtualClock? _clock;
    private TimeSpan _advanced;
    private TimeZoneInfo _localTimeZone;

    public VirtualTimeProvider(DateTimeOffset start, VirtualClock? clock = null, TimeZoneInfo? localTimeZone = null)
    {
        _start = start.ToUniversalTime();
        _clock = clock;
        _localTimeZone = localTimeZone ?? TimeZoneInfo.Utc;
    }

    public override TimeZoneInfo LocalTimeZone => _localTimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _start + Elapsed;

    /// <summary>Follows the clock only, so that timestamps never go back when the date is moved.</summary>
    public override long GetTimestamp() => (_clock?.Elapsed ?? TimeSpan.Zero).Ticks;

    /// <summary>Timers would run on real time, which this provider does not follow.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        throw new NotSupportedException("The virtual time provider has no timers; drive time with its clock instead.");

    /// <summary>Moves the date; a negative time moves it back, as when a user sets the system clock back.</summary>
    public void Advance(TimeSpan time) => _advanced += time;

    public void SetLocalTimeZone(TimeZoneInfo localTimeZone)
    {
        ArgumentNullException.ThrowIfNull(localTimeZone);
        _localTimeZone = localTimeZone;
    }

    private TimeSpan Elapsed => (_clock?.Elapsed ?? TimeSpan.Zero) + _advanced;
}
