using Bellhop.Engine;
using Bellhop.Engine.Timing;

namespace Core;

/// <summary>
/// The single clock of the game logic. It reads the system's millisecond tick count every frame and raises
/// <see cref="TICK"/>, then <see cref="ONE_SECOND_TICK"/> when the reading has entered a new whole second. A frame
/// longer than <see cref="World.MaxFrameSeconds"/> counts as that long, as the world's frames do, so after a stall
/// the states on this clock keep pace with the walks, tweens and camera on the world's.
/// </summary>
public sealed class Timer
{
    private readonly ITickClock _clock;
    private readonly OneListener _tickListener = new();
    private readonly OneListener _postTickListener = new();
    private readonly OneListener _fixedTickListener = new();
    private readonly OneListener _oneSecondTickListener = new();

    private int _lastTick;
    private float _unscaledTime;
    private float _deltaTime;
    private float _scaleTime = 1f;
    private float _time;

    public Timer(ITickClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        _lastTick = clock.TickCount;
    }

    public event Action TICK
    {
        add => _tickListener.Add(value);
        remove => _tickListener.Remove(value);
    }

    public event Action POST_TICK
    {
        add => _postTickListener.Add(value);
        remove => _postTickListener.Remove(value);
    }

    public event Action FIXED_TICK
    {
        add => _fixedTickListener.Add(value);
        remove => _fixedTickListener.Remove(value);
    }

    public event Action ONE_SECOND_TICK
    {
        add => _oneSecondTickListener.Add(value);
        remove => _oneSecondTickListener.Remove(value);
    }

    /// <summary>Scaled seconds since construction.</summary>
    public float Time => _time;

    /// <summary>The scaled length of the last frame in seconds.</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>Never negative: a negative (or NaN) scale is stored as 0.</summary>
    public float TimeScale
    {
        get => _scaleTime;
        set => _scaleTime = value > 0f ? value : 0f;
    }

    /// <summary>Seconds since construction, whatever the time scale, a stall counted as one longest frame.</summary>
    public float UnscaladeTime => _unscaledTime;

    public void OnFrame()
    {
        var now = _clock.TickCount;
        // The tick count wraps from int.MaxValue to int.MinValue; the wrapped difference is still the true
        // elapsed time, so the timer never runs backwards.
        var elapsedMs = Math.Max(0, unchecked(now - _lastTick));
        var previous = _lastTick;
        _lastTick = now;

        var raw = Math.Min(elapsedMs / 1000f, World.MaxFrameSeconds);
        _deltaTime = raw * _scaleTime;
        _time += _deltaTime;
        _unscaledTime += raw;

        _tickListener.Invoke();

        if (elapsedMs > 0 && WholeSecond(now) != WholeSecond(previous))
            _oneSecondTickListener.Invoke();
    }

    public void OnPostFrame() => _postTickListener.Invoke();

    public void OnPhysicsStep() => _fixedTickListener.Invoke();

    // The clock reading in seconds, rounded down; at the wrap it jumps to another whole second, which counts as a new one.
    private static long WholeSecond(int tickCount) => (long)Math.Floor(tickCount / 1000.0);
}
