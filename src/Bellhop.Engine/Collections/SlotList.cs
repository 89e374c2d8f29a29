namespace Bellhop.Engine.Collections;

/// <summary>
/// An ordered, duplicate-free list of items that can change while it is being walked: a removal leaves an empty slot,
/// so that positions still to be visited do not shift. Each item's slot is known, so adding and removing cost the same
/// however many items there are (a full hotel has thousands of shapes and hundreds of timer listeners, and every bill
/// back in its pool or state switch takes one out); the empty slots are dropped, keeping the order, once they are a
/// quarter of the list and no walk runs, and before the slots are listed outside a walk, so a list that is never walked
/// again keeps few dead slots.
/// </summary>
public sealed class SlotList<T> where T : class
{
    private readonly List<T?> _slots = new();
    private readonly Dictionary<T, int> _index;
    private int _walks;
    private int _empty;

    public SlotList(IEqualityComparer<T> comparer) => _index = new Dictionary<T, int>(comparer);

    /// <summary>The number of items held (empty slots not counted).</summary>
    public int Count => _index.Count;

    public int SlotCount => _slots.Count;

    public T? this[int index] => _slots[index];

    /// <summary>The slots in order; outside a walk, without empty ones.</summary>
    public List<T?>.Enumerator GetEnumerator() => Slots.GetEnumerator();

    /// <summary>The slots in order; outside a walk, without empty ones.</summary>
    public List<T?> Slots
    {
        get
        {
            if (_walks == 0) DropEmpty();
            return _slots;
        }
    }

    /// <summary>Adds the item at the end; false, and the item stays where it is, when it is held already.</summary>
    public bool Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_index.TryAdd(item, _slots.Count)) return false;
        _slots.Add(item);
        return true;
    }

    /// <summary>Puts the item at the given position of <see cref="Slots"/>, outside a walk.</summary>
    /// <exception cref="InvalidOperationException">A walk is running.</exception>
    public void Insert(int index, T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_walks > 0) throw new InvalidOperationException("Slots cannot be inserted while they are walked.");
        DropEmpty();
        if (!_index.TryAdd(item, index)) return;
        _slots.Insert(index, item);
        for (var i = index + 1; i < _slots.Count; i++) _index[_slots[i]!] = i;
    }

    /// <summary>A held item moves to the end unless it is the only one.</summary>
    public void MoveToEnd(T item)
    {
        if (_index.Count == 1 || !_index.TryGetValue(item, out var index)) return;
        Vacate(index);
        _index[item] = _slots.Count;
        _slots.Add(item);
        DropEmptyIfMany();
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var index)) return false;
        Vacate(index);
        DropEmptyIfMany();
        return true;
    }

    public bool Contains(T item) => _index.ContainsKey(item);

    public void Clear()
    {
        _slots.Clear();
        _index.Clear();
        _empty = 0;
    }

    /// <summary>Starts a pass over the slots; returns how many there are now. Every call is paired with <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        _walks++;
        return _slots.Count;
    }

    /// <summary>Ends a pass; the last one to end may drop the slots emptied meanwhile.</summary>
    public void EndWalk()
    {
        _walks--;
        DropEmptyIfMany();
    }

    private void Vacate(int index)
    {
        _slots[index] = null;
        _empty++;
    }

    private void DropEmptyIfMany()
    {
        if (_empty * 4 >= _slots.Count) DropEmpty();
    }

    private void DropEmpty()
    {
        if (_walks > 0 || _empty == 0) return;
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is not { } item) continue;
            if (kept != i)
            {
                _slots[kept] = item;
                _index[item] = kept;
            }

            kept++;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _empty = 0;
    }
}
