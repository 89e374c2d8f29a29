using Bellhop.Content;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Game.Tests.Config;
using Game;
using Game.Config;
using Game.Domain;
using Game.Level;
using Game.Managers;
using Game.UI;
using Injection;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The real game booted headless: the game's build list and content, an in-memory store, a virtual clock and a
/// fixed seed. The boot scene is queued at once; nothing runs until the first frame, so the store can be prepared first.
/// The world is the ambient one until disposed.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const int Seed = 1;
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly World? _previous;

    /// <param name="realTimeWork">Whether the game takes its clock for a real one (see <see cref="WallClockStandIn"/>).</param>
    public GameFixture(
        IPreferences? preferences = null,
        IResources? resources = null,
        IReadOnlyList<SceneDefinition>? buildList = null,
        IDataFiles? files = null,
        DateTimeOffset? start = null,
        bool realTimeWork = false)
    {
        Preferences = preferences ?? new MemoryPreferences();
        Files = files ?? new MemoryDataFiles();
        Dates = new VirtualTimeProvider(start ?? Start, Clock, TimeZoneInfo.Utc);
        var services = new WorldServices(
            Log,
            Preferences,
            resources ?? new ContentResources(RealContent.Folder),
            new SeededRandom(Seed),
            realTimeWork ? new WallClockStandIn(Clock) : Clock,
            Dates)
        {
            Files = Files,
        };
        World = new World(services, buildList ?? GameScenes.Create());
        _previous = Ambient.World;
        Ambient.World = World;
        World.LoadSceneAlone(0);
    }

    public World World { get; }

    public CapturingEngineLog Log { get; } = new();

    public IPreferences Preferences { get; }

    /// <summary>The platform packages' files (crash reports, the reminder schedule), kept apart from the save.</summary>
    public IDataFiles Files { get; }

    public VirtualClock Clock { get; } = new();

    public VirtualTimeProvider Dates { get; }

    public GameStartBehaviour Boot =>
        World.FindComponent<GameStartBehaviour>() ?? throw new InvalidOperationException("The boot scene is not loaded.");

    /// <summary>The root context of the running boot.</summary>
    public Context Context => Boot.Context ?? throw new InvalidOperationException("The game has not booted yet.");

    public IReadOnlyList<string> InfoLines => Log.MessagesAt(LogLevel.Info);

    /// <summary>The level hub of the hotel being played.</summary>
    public GameManager Hub => Context.Get<GameManager>();

    public GameView GameView => Context.Get<GameView>();

    public LevelView LevelView => Context.Get<LevelView>();

    /// <summary>
    /// Writes a saved game before the first frame, as an earlier session would have left it: a new game's model with
    /// this cash, and the first hotel's level and progress.
    /// </summary>
    /// <summary>Saves hotel 1's elevator as bought, which opens the hotels list and with it every hotel.</summary>
    public void OpenEveryHotel()
    {
        Preferences.SetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(1, global::Game.Level.Entity.EntityType.Elevator, 2), 1);
        Preferences.Save();
    }

    public void SaveGame(long cash, int lvl = 1, int progress = 0)
    {
        var model = LoadModel();
        model.Cash = cash;
        model.Save();
        Preferences.SetInt(GameModel.kHotelLvl + model.Hotel, lvl);
        Preferences.SetInt(GameModel.kHotelProgress + model.Hotel, progress);
        Preferences.Save();
    }

    /// <summary>Runs frames of one virtual-clock tick each (1/60 s).</summary>
    public void RunFrames(int frames)
    {
        var frameSeconds = 1f / Clock.FramesPerSecond;
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance();
            World.Frame(frameSeconds);
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Runs frames until the condition holds; returns the simulated seconds that took.</summary>
    /// <exception cref="Xunit.Sdk.XunitException">The condition still fails after <paramref name="maxSeconds"/>.</exception>
    public double RunUntil(Func<bool> condition, double maxSeconds, string what)
    {
        var start = World.Time;
        while (!condition())
        {
            if (World.Time - start > maxSeconds) throw new Xunit.Sdk.XunitException($"Waited {maxSeconds} s for {what}.");
            RunFrames(1);
        }

        return World.Time - start;
    }

    /// <summary>The saved model as the game would read it now.</summary>
    public GameModel LoadModel() => GameModel.Load(LoadConfig());

    public GameConfig LoadConfig() => GameConfig.Load(World.Services.Resources);

    public void Dispose() => Ambient.World = _previous;

    // Reads the virtual clock, but is not one: the game then works as under a window's clock, where long work such as
    // the time away's run goes to a worker thread while frames go on.
    private sealed class WallClockStandIn(VirtualClock clock) : ITickClock
    {
        public int TickCount => clock.TickCount;
    }
}
