using System.Collections;

namespace Bellhop.Engine.Collections;

/// <summary>
/// Things that are live, each once, in the order they joined, where taking one out costs the same however many there
/// are: a full hotel has thousands of shapes, and a bill going back to its pool must not scan them all. A removal leaves
/// a hole; the holes are closed, keeping the order, when the list is read or once they are a quarter of it. Reading it
/// shows exactly what a plain list with the same adds, inserts and removes would.
/// </summary>
public sealed class LiveList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    public int Count
    {
        get
        {
            CloseHoles();
            return _items.Count;
        }
    }

    public T this[int index]
    {
        get
        {
            CloseHoles();
            return _items[index]!;
        }
    }

    /// <summary>Adds the item at the end; an item already in the list stays where it is.</summary>
    public void Add(T item)
    {
        if (_slots.TryAdd(item, _items.Count)) _items.Add(item);
    }

    /// <summary>
    /// Puts the item after every item that does not sort after it, before those that do (a stable sorted insert into a
    /// sorted list); an item already in the list stays where it is. Costs as much as the items sorting after it.
    /// </summary>
    public void AddInOrder(T item, IComparer<T> order)
    {
        if (_slots.ContainsKey(item)) return;
        var index = _items.Count;
        while (index > 0 && (_items[index - 1] is not { } before || order.Compare(before, item) > 0)) index--;
        _items.Insert(index, item);
        _slots[item] = index;
        for (var i = index + 1; i < _items.Count; i++)
        {
            if (_items[i] is { } after) _slots[after] = i;
        }
    }

    public bool Contains(T item) => _slots.ContainsKey(item);

    public bool Remove(T item)
    {
        if (!_slots.Remove(item, out var index)) return false;
        _items[index] = null;
        _holes++;
        if (_holes * 4 >= _items.Count) CloseHoles();
        return true;
    }

    public void Clear()
    {
        _items.Clear();
        _slots.Clear();
        _holes = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseHoles()
    {
        if (_holes == 0) return;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item) continue;
            if (kept != i)
            {
                _items[kept] = item;
                _slots[item] = kept;
            }

            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
