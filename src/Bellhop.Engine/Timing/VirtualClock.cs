namespace Bellhop.Engine.Timing;

/// <summary>
/// A clock for tests and headless runs that moves only when told to: one frame per <see cref="Advance()"/>.
/// Elapsed time is derived from the frame count each time, so milliseconds never drift (60 frames are exactly 1000 ms).
/// </summary>
public sealed class VirtualClock : ITickClock
{
    public const int DefaultFramesPerSecond = 60;

    private readonly int _startTickCount;
    private long _frames;
    private long _extraTicks;

    /// <param name="startTickCount">The tick count at the start; near <see cref="int.MaxValue"/> to test the wrap.</param>
    /// <param name="framesPerSecond">Frames per second; one frame lasts 1 / framesPerSecond seconds.</param>
    public VirtualClock(int startTickCount = 0, int framesPerSecond = DefaultFramesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        _startTickCount = startTickCount;
        FramesPerSecond = framesPerSecond;
    }

    public int FramesPerSecond { get; }

    /// <summary>The frames advanced so far.</summary>
    public long FrameCount => _frames;

    /// <summary>Time since the start, to the 100-nanosecond tick.</summary>
    public TimeSpan Elapsed => new(_frames * TimeSpan.TicksPerSecond / FramesPerSecond + _extraTicks);

    /// <summary>The start tick count plus the elapsed whole milliseconds, wrapping like the system's.</summary>
    public int TickCount => unchecked((int)(_startTickCount + Elapsed.Ticks / TimeSpan.TicksPerMillisecond));

    public void Advance() => _frames++;

    public void Advance(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        _frames += frames;
    }

    /// <summary>Lets time pass without frames, as while the application is paused.</summary>
    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        _extraTicks += time.Ticks;
    }
}
