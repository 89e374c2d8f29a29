namespace Core;

/// <summary>
/// An ordered, duplicate-free list of items that can change while it is being walked: a removal leaves an empty slot,
/// so that positions still to be visited do not shift. Each item's slot is known, so adding and removing cost the same
/// however many items there are (a large hotel's timer has hundreds of listeners, and every state switch joins or
/// leaves it); the empty slots are dropped, keeping the order, once they are a quarter of the list and no walk runs, and
/// before the slots are listed outside a walk, so a list that is never walked again keeps few dead slots.
/// </summary>
internal sealed class SlotList<T> where T : class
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

    /// <summary>True when the item was not held before. A held item moves to the end unless it is the only one.</summary>
    public bool Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_index.TryGetValue(item, out var index))
        {
            if (_index.Count == 1) return false;
            Vacate(index);
            _index[item] = _slots.Count;
            _slots.Add(item);
            DropEmptyIfMany();
            return false;
        }

        _index.Add(item, _slots.Count);
        _slots.Add(item);
        return true;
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
