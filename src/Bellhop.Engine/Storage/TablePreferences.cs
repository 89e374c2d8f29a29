namespace Bellhop.Engine.Storage;

/// <summary>The typed values of a store held in memory; stores differ only in how they save and copy them.</summary>
public abstract class TablePreferences : IPreferences
{
    private protected TablePreferences()
    {
    }

    private protected PreferenceTable Table { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Table.Set checks only the key, and GetString counts on stored text not being null.
        ArgumentNullException.ThrowIfNull(value);
        Table.Set(key, PreferenceValue.Of(value));
    }

    public void SetText(string key, ReadOnlySpan<char> value) => Table.SetText(key, value);

    public bool HasKey(string key) => Table.HasKey(key);

    public void DeleteKey(string key) => Table.Delete(key);

    public void DeleteAll() => Table.Clear();

    public abstract void Save();

    public abstract void Flush();

    public abstract bool SaveFailing { get; }

    public abstract string CopyAside(string reason);

    /// <summary>A store in memory that holds what this one holds now; what is done to either leaves the other as it is.</summary>
    public MemoryPreferences CopyInMemory() => MemoryPreferences.Holding(Table.Copy());

    /// <summary>
    /// Sets in <paramref name="target"/> every key of this store that <paramref name="include"/> accepts and that
    /// <paramref name="since"/> does not hold with the same value; returns how many. Keys deleted here are not reported.
    /// </summary>
    public int CopyChangesTo(IPreferences target, TablePreferences since, Func<string, bool> include)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(since);
        ArgumentNullException.ThrowIfNull(include);
        var keys = new List<string>();
        Table.CopyKeysTo(keys);
        var copied = 0;
        foreach (var key in keys)
        {
            var value = Table.ValueOf(key);
            if (!include(key) || (since.Table.HasKey(key) && since.Table.ValueOf(key).SameAs(value))) continue;
            switch (value.Kind)
            {
                case PreferenceKind.Int: target.SetInt(key, value.Int); break;
                case PreferenceKind.Float: target.SetFloat(key, value.Float); break;
                default: target.SetText(key, value.Chars); break;
            }

            copied++;
        }

        return copied;
    }
}
