using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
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
    TimeProvider Dates);
