using Bellhop.Engine.Audio;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Engine;

/// <summary>The outside services a world runs on: real ones for the desktop, virtual ones for tests and headless runs.</summary>
public sealed record WorldServices(
    IEngineLog Log,
    IPreferences Preferences,
    IResources Resources,
    IRandomSource Random,
    ITickClock Clock,
    TimeProvider Dates)
{
    /// <summary>What the game asks of the platform and what the platform tells the game; the front end applies this instance.</summary>
    public EngineSettings Settings { get; init; } = new();

    /// <summary>The sound cues the game raises for the front end, and the sound switch.</summary>
    public SoundBoard Sound { get; init; } = new();

    /// <summary>Object templates by resource path ("Prefabs/PlayerSlot"), registered by the content that builds them.</summary>
    public Dictionary<string, ObjectTemplate> Templates { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The platform layer's own files beside the save; in memory unless the host gives a folder.</summary>
    public IDataFiles Files { get; init; } = new MemoryDataFiles();
}
