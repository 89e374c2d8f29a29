/*
 * Forwards typed reads, writes and deletes to one in-memory PreferenceTable, while derived stores
 * supply saving, flushing and copying. Setters and deletes change that table alone and do not call
 * Save. A key holds one value of one type: SetFloat("a", 2f) after SetInt("a", 1) replaces it, and
 * GetInt("a") then gives its default.
 */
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

    public bool HasKey(string key) => Table.HasKey(key);

    public void DeleteKey(string key) => Table.Delete(key);

    public void DeleteAll() => Table.Clear();

    public abstract void Save();

    public abstract void Flush();

    public abstract bool SaveFailing { get; }

    public abstract string CopyAside(string reason);
}
