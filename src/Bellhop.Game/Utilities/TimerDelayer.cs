namespace Utilities;

/// <summary>Calls that run once a delay of engine time has passed; the owner drives it with <see cref="Tick"/>.</summary>
public sealed class TimerDelayer : IDisposable
{
    private readonly List<IDelayItem> _items = new();
    private readonly Func<float> _engineTime;

    /// <param name="engineTime">Reads the engine time in seconds.</param>
    public TimerDelayer(Func<float> engineTime)
    {
        ArgumentNullException.ThrowIfNull(engineTime);
        _engineTime = engineTime;
    }

    public void DelayAction(float delay, Action action) =>
        _items.Add(new DelayItem(_engineTime() + delay, action));

    public void DelayAction<T>(float delay, Action<T> action, T arg) =>
        _items.Add(new DelayItem<T>(_engineTime() + delay, action, arg));

    public void DelayAction<T0, T1>(float delay, Action<T0, T1> action, T0 arg0, T1 arg1) =>
        _items.Add(new DelayItem<T0, T1>(_engineTime() + delay, action, arg0, arg1));

    /// <summary>Runs, in order, every call whose time is strictly past; true while calls remain.</summary>
    public bool Tick()
    {
        var now = _engineTime();
        var i = 0;
        while (i < _items.Count)
        {
            var item = _items[i];
            if (item.ActionTime < now)
            {
                // Removed first, so a call that delays itself again or resets the delayer leaves the list consistent.
                _items.RemoveAt(i);
                item.Invoke();
            }
            else
            {
                i++;
            }
        }
        return _items.Count > 0;
    }

    public void Reset() => _items.Clear();

    public void Dispose() => _items.Clear();
}
