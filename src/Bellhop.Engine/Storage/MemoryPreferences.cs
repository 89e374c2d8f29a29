namespace Bellhop.Engine.Storage;

/// <summary>
/// A store that lives in memory only, for tests and runs that must leave no trace.
/// It remembers what was last saved, so a test can reopen the store as a restarted game would find it.
/// </summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly List<PreferencesCopy> _copies = [];
    private readonly PreferenceTable _table;
    private readonly PreferenceTable _saved;

    public MemoryPreferences() : this(new PreferenceTable())
    {
    }

    private MemoryPreferences(PreferenceTable table)
    {
        _table = table;
        _saved = table.Copy();
    }

    /// <summary>How many times <see cref="Save"/> has been called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The copies made by <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<PreferencesCopy> Copies => _copies;

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _table.Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key) => _table.HasKey(key);

    public void DeleteKey(string key) => _table.Delete(key);

    public void DeleteAll() => _table.Clear();

    public void Save()
    {
        // Games save after every change, so the saved copy is refilled in place rather than made anew.
        _saved.ReplaceWith(_table);
        SaveCount++;
    }

    public string CopyAside(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var label = $"memory copy {_copies.Count + 1} ({reason})";
        _copies.Add(new PreferencesCopy(label, reason, new MemoryPreferences(_table.Copy())));
        return label;
    }

    /// <summary>A new store holding only what was saved: what the game would find after a restart.</summary>
    public MemoryPreferences Reopen() => new(_saved.Copy());
}
