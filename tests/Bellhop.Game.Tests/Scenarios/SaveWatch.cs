using Bellhop.Engine.Storage;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>An in-memory store that tells a test of every save, so it can check what a kill at that moment would leave.</summary>
internal sealed class SaveWatch(MemoryPreferences inner) : IPreferences
{
    /// <summary>Called after each save with what a restarted game would find.</summary>
    public Action<MemoryPreferences>? Saved { get; set; }

    public MemoryPreferences Inner => inner;

    public bool SaveFailing => inner.SaveFailing;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public void SetText(string key, ReadOnlySpan<char> value) => inner.SetText(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save()
    {
        inner.Save();
        Saved?.Invoke(inner.Reopen());
    }

    public void Flush() => inner.Flush();

    public string CopyAside(string reason) => inner.CopyAside(reason);
}
