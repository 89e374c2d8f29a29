namespace Core;

/// <summary>
/// An ordered, duplicate-free list of items that can change while it is being walked:
/// a removal during a walk leaves an empty slot so that positions still to be visited do not shift, and the last walk
/// to end drops the empty slots; a removal outside any walk takes the slot out at once, so a list that is never walked
/// again keeps no dead slots.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    private static readonly Predicate<T?> IsEmpty = static item => item is null;

    private readonly List<T?> _slots = new();
    private readonly IEqualityComparer<T> _comparer;
    private int _walks;

    public SlotList(IEqualityComparer<T> comparer) => _comparer = comparer;

    /// <summary>The number of items held (empty slots not counted).</summary>
    public int Count { get; private set; }

    public int SlotCount => _slots.Count;

    public T? this[int index] => _slots[index];

    public List<T?>.Enumerator GetEnumerator() => _slots.GetEnumerator();

    public IEnumerable<T?> Slots => _slots;

    /// <summary>True when the item was not held before. A held item moves to the end unless it is the only one.</summary>
    public bool Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = IndexOf(item);
        if (index < 0)
        {
            _slots.Add(item);
            Count++;
            return true;
        }

        if (Count > 1)
        {
            Vacate(index);
            _slots.Add(item);
        }
        return false;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0) return false;
        Vacate(index);
        Count--;
        return true;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear()
    {
        _slots.Clear();
        Count = 0;
    }

    /// <summary>Starts a pass over the slots; returns how many there are now. Every call is paired with <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        _walks++;
        return _slots.Count;
    }

    /// <summary>Ends a pass; the last one to end drops the slots emptied meanwhile.</summary>
    public void EndWalk()
    {
        if (--_walks == 0 && Count != _slots.Count)
            _slots.RemoveAll(IsEmpty);
    }

    private void Vacate(int index)
    {
        if (_walks == 0) _slots.RemoveAt(index);
        else _slots[index] = null;
    }

    private int IndexOf(T item)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot is not null && _comparer.Equals(slot, item)) return i;
        }
        return -1;
    }
}
