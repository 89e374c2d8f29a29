namespace Bellhop.Engine.Storage;

/// <summary>The typed keys and values shared by the preference stores.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values;
    // The keys set or deleted since the last ApplyChangesTo, when changes are tracked; a clear drops them all.
    private HashSet<string>? _changed;
    private bool _clearedSinceApplied;

    public PreferenceTable() => _values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.AsString() : defaultValue;

    /// <summary>The value under a key that is known to be there.</summary>
    public PreferenceValue ValueOf(string key) => _values[key];

    /// <summary>Fills <paramref name="keys"/> with every key, reusing the list.</summary>
    public void CopyKeysTo(List<string> keys)
    {
        keys.Clear();
        foreach (var key in _values.Keys) keys.Add(key);
    }

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(key, value);
        _changed?.Add(key);
    }

    /// <summary>
    /// Sets a string value from characters: a key that holds its characters in a buffer already has them copied into
    /// it, so a value rewritten often makes no new object once its buffer is large enough.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<char> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var held) && held.Text is { } text)
        {
            if (!text.Span.SequenceEqual(value)) text.Assign(value);
        }
        else
        {
            _values[key] = PreferenceValue.Of(new PreferenceText(value));
        }

        _changed?.Add(key);
    }

    /// <summary>Adds a key read from a file; false when the key is already there under another type.</summary>
    public bool TryAdd(string key, PreferenceValue value) => _values.TryAdd(key, value);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
        _changed?.Add(key);
    }

    public void Clear()
    {
        _values.Clear();
        if (_changed is null) return;
        _changed.Clear();
        _clearedSinceApplied = true;
    }

    /// <summary>From now on the table notes which keys change, for <see cref="ApplyChangesTo"/>.</summary>
    public void TrackChanges() => _changed ??= new HashSet<string>(_values.Comparer);

    /// <summary>
    /// Makes a copy that held this table's values at the last call hold them again, touching only the keys changed since:
    /// a store that saves after every change copies a few values, not the whole table. Allocates nothing once every key
    /// has been seen. The copy must hold the table's values when tracking starts; a copy that tracks its own changes
    /// notes these keys, so it can be passed on the same way.
    /// </summary>
    public void ApplyChangesTo(PreferenceTable copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (_changed is null) throw new InvalidOperationException("The table does not track its changes.");
        if (_clearedSinceApplied) copy.Clear();
        foreach (var key in _changed)
        {
            if (_values.TryGetValue(key, out var value)) copy.Put(key, value);
            else copy._values.Remove(key);
            copy._changed?.Add(key);
        }

        _changed.Clear();
        _clearedSinceApplied = false;
    }

    public PreferenceTable Copy()
    {
        var copy = new PreferenceTable();
        copy.ReplaceWith(this);
        return copy;
    }

    /// <summary>Makes this table hold exactly the other's values, reusing its own storage (its text buffers included).</summary>
    public void ReplaceWith(PreferenceTable other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var key in _values.Keys)
        {
            if (!other._values.ContainsKey(key)) _values.Remove(key);
        }

        foreach (var (key, value) in other._values) Put(key, value);
    }

    // A value held as a buffer is another table's: its characters go into this table's own buffer for the key.
    private void Put(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out var held) && held.Text is { } own && value.Kind == PreferenceKind.String)
        {
            own.Assign(value.Chars);
            return;
        }

        _values[key] = value.Text is { } text ? PreferenceValue.Of(new PreferenceText(text.Span)) : value;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }
}
