namespace Core;

/// <summary>
/// One state of a state machine. A state takes its collaborators by injection, subscribes to what it needs
/// in <see cref="Initialize"/> and unsubscribes exactly that in <see cref="Dispose"/>.
/// </summary>
public abstract class State : IDisposable
{
    private readonly Action _tick;

    // Made with the state, so a kept state entered for the first time in play makes nothing.
    protected State() => _tick = OnTimerTick;

    /// <summary>
    /// <see cref="OnTimerTick"/> as one delegate made once per state: subscribe and unsubscribe this rather than the method
    /// group, which makes a new delegate at every += and -=.
    /// </summary>
    protected Action Tick => _tick;

    public abstract void Initialize();

    public abstract void Dispose();

    /// <summary>Called every frame while <see cref="Tick"/> is subscribed to the timer.</summary>
    protected virtual void OnTimerTick()
    {
    }
}
