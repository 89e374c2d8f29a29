/*
 * Builds a World from in-memory or movable services and publishes it through the static
 * Ambient.World, so code that reads the ambient world sees this one. The constructor remembers the
 * world it displaces and Dispose puts that one back, so nested instances must be disposed in
 * reverse order of creation. Tests reach the store, log and dates through the properties, while
 * Config is built once and shared by all instances.
 */
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Config;

namespace Bellhop.Game.Tests.Domain;

/// <summary>A running world over an in-memory store and movable dates, set as the ambient world until disposed.</summary>
public sealed class SavedStateWorld : IDisposable
{
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly World? _previous;

    public SavedStateWorld(IPreferences? preferences = null, TimeZoneInfo? localTimeZone = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Dates = new VirtualTimeProvider(Start, localTimeZone: localTimeZone);
        var services = new WorldServices(Log, Preferences, new ContentResources(AppContext.BaseDirectory), new SeededRandom(1), new VirtualClock(), Dates);
        _previous = Ambient.World;
        Ambient.World = new World(services, []);
    }

    public CapturingEngineLog Log { get; } = new();

    public IPreferences Preferences { get; }

    /// <summary>
    /// The cast throws InvalidCastException when the constructor was given a preferences object of
    /// another class.
    /// </summary>
    public MemoryPreferences Memory => (MemoryPreferences)Preferences;

    public VirtualTimeProvider Dates { get; }

    /// <summary>Three hotels and every character, so saved hotels and characters have something to be checked against.</summary>
    public static GameConfig Config { get; } = MakeConfig();

    public void Dispose() => Ambient.World = _previous;

    private static GameConfig MakeConfig()
    {
        // Range(1, 3) yields scene indexes 1, 2 and 3, so DefaultHotel 1 matches the first.
        var config = new GameConfig
        {
            DefaultCash = 75,
            DefaultHotel = 1,
            Hotels = [.. Enumerable.Range(1, 3).Select(hotel => new HotelConfig { SceneIndex = hotel, Icon = "Hotel", Label = "Hotel" })],
            PlayerConfigs = [.. Enum.GetValues<global::Game.Config.Players.PlayerIndex>().Select(index => new global::Game.Config.Players.PlayerConfig { Index = index })],
        };
        config.Init();
        return config;
    }
}
