namespace Bellhop.Engine.Storage;

/// <summary>A copy that <see cref="MemoryPreferences.CopyAside"/> kept: why it was made and what the store held.</summary>
public sealed record PreferencesCopy(string Label, string Reason, MemoryPreferences Contents);
