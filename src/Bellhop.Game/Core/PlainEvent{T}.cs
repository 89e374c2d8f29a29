namespace Core;

/// <summary>
/// A plain event kept in lists instead of a multicast delegate: the same rules (callbacks run in subscription order,
/// one added twice runs twice, removing takes out the last one added of it, the set is fixed when raised), but
/// subscribing and raising allocate nothing once the lists have grown, for an event subscribed at every errand.
/// </summary>
public sealed class PlainEvent<T>
{
    private readonly List<Action<T>> _calls = [];
    // One copy of the set per raise under way, so a raise from inside a callback keeps its own.
    private readonly List<Action<T>[]> _raised = [];
    private int _depth;

    public int Count => _calls.Count;

    public void Add(Action<T>? call)
    {
        if (call is not null) _calls.Add(call);
    }

    public void Remove(Action<T>? call)
    {
        if (call is null) return;
        var index = _calls.LastIndexOf(call);
        if (index >= 0) _calls.RemoveAt(index);
    }

    public void Invoke(T arg)
    {
        var count = _calls.Count;
        if (count == 0) return;
        if (_raised.Count == _depth) _raised.Add([]);
        var set = _raised[_depth];
        if (set.Length < count) _raised[_depth] = set = new Action<T>[Math.Max(count, 2 * set.Length)];
        _calls.CopyTo(set);
        _depth++;
        try
        {
            for (var i = 0; i < count; i++) set[i](arg);
        }
        finally
        {
            _depth--;
            Array.Clear(set, 0, count);
        }
    }
}
