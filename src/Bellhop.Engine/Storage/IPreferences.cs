namespace Bellhop.Engine.Storage;

/// <summary>
/// Key-value store of the saved game. Changes stay in memory until <see cref="Save"/>, which may reach the disk a
/// moment later; <see cref="Flush"/> waits until the last save is there.
/// A key holds one value of one type; setting it with another type replaces it, and reading it as another type gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>
    /// Sets a string value from characters the store copies: for a value rewritten often (the saved model, a pile's
    /// cash), which then makes no new string. <see cref="GetString"/> reads it as a string of those characters.
    /// </summary>
    void SetText(string key, ReadOnlySpan<char> value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();

    /// <summary>Puts what the last <see cref="Save"/> held on disk now and waits for it: at quit, focus loss and hotel switch.</summary>
    void Flush();

    /// <summary>True while saves cannot be written (a full disk, a read-only folder); false again once one is.</summary>
    bool SaveFailing { get; }

    /// <summary>
    /// Keeps a copy of every key as it is now, before the caller throws the contents away.
    /// Returns where the copy is (a file path, or a label for an in-memory copy); throws when the copy cannot be made,
    /// so that nothing is deleted without a copy.
    /// </summary>
    string CopyAside(string reason);
}
