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
    private readonly SlotList<T> _items = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Slots.Count;

    public T this[int index] => _items.Slots[index]!;

    /// <summary>Adds the item at the end; an item already in the list stays where it is.</summary>
    public void Add(T item) => _items.Add(item);

    /// <summary>
    /// Puts the item after every item that does not sort after it, before those that do (a stable sorted insert into a
    /// sorted list); an item already in the list stays where it is. Costs as much as the items sorting after it.
    /// </summary>
    public void AddInOrder(T item, IComparer<T> order)
    {
        if (_items.Contains(item)) return;
        var items = _items.Slots;
        var index = items.Count;
        while (index > 0 && order.Compare(items[index - 1]!, item) > 0) index--;
        _items.Insert(index, item);
    }

    public bool Contains(T item) => _items.Contains(item);

    public bool Remove(T item) => _items.Remove(item);

    public void Clear() => _items.Clear();

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
