using Bellhop.Autoplay;
using Bellhop.Content;
using Bellhop.Engine;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Managers;

namespace Bellhop.Bench;

/// <summary>
/// The real game on virtual services, as the headless host runs it: the game's build list and content, the given
/// store, a virtual clock of one 1/60 s tick per frame and a fixed seed. The boot scene is queued at once.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public const int Seed = 1;
    public const float FrameSeconds = 1f / VirtualClock.DefaultFramesPerSecond;
    public const int FramesToBoot = 600;

    private static readonly DateTimeOffset Start = new(2024, 3, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly World? _previous;

    /// <param name="resources">The content; the shipped files when null.</param>
    /// <param name="scenes">The build list; the game's whose boot checks the hotel files when null.</param>
    public BenchGame(IPreferences preferences, IResources? resources = null, IReadOnlyList<SceneDefinition>? scenes = null)
    {
        var dates = new VirtualTimeProvider(Start, Clock, TimeZoneInfo.Utc);
        var services = new WorldServices(Log, preferences, resources ?? ShippedContent(), new SeededRandom(Seed), Clock, dates);
        World = new World(services, scenes ?? GameScenes.Create());
        _previous = Ambient.World;
        Ambient.World = World;
        World.LoadSceneAlone(0);
    }

    public World World { get; }

    public SilentLog Log { get; } = new();

    public VirtualClock Clock { get; } = new();

    public static IResources ShippedContent() => new ContentResources(ContentFolder.Locate());

    public void Frame()
    {
        Clock.Advance();
        World.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until a hotel is being played, and returns its level hub.</summary>
    public GameManager RunUntilPlaying()
    {
        for (var frame = 0; frame < FramesToBoot; frame++)
        {
            Frame();
            if (Playing() is { } manager) return manager;
        }

        throw new InvalidOperationException($"No hotel was being played after {FramesToBoot} frames.");
    }

    /// <summary>The level hub once a hotel is being played, else null.</summary>
    public GameManager? Playing() => PlaySession.Playing(World);

    public void Dispose() => Ambient.World = _previous;
}
