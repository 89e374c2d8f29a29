using System.Collections;
using Bellhop.Engine.Collections;

namespace Core;

/// <summary>
/// An ordered set of callbacks without duplicates that may be changed while it is being invoked:
/// a callback added during a pass waits for the next one, a callback removed before its turn is skipped.
/// </summary>
public abstract class BaseOneListener<T> : IEnumerable<T?> where T : Delegate
{
    // Delegate equality: the same method on the same target.
    private protected readonly SlotList<T> _list = new(EqualityComparer<T>.Default);

    public int Count => _list.Count;

    /// <summary>Adds the callback at the end; one held already moves to the end.</summary>
    public void Add(T action)
    {
        if (!_list.Add(action)) _list.MoveToEnd(action);
    }

    public void Remove(T action) => _list.Remove(action);

    public void RemoveAll() => _list.Clear();

    public bool Contains(T action) => _list.Contains(action);

    /// <summary>The slots in calling order, empty ones (null) included.</summary>
    public List<T?>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T?> IEnumerable<T?>.GetEnumerator() => _list.Slots.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.Slots.GetEnumerator();
}
