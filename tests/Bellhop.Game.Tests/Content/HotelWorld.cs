/*
 * Builds an engine world for tests that need a real hotel, with a virtual clock, in-memory
 * preferences and a fixed random seed so that runs repeat. The constructor makes the world
 * ambient, loads the hotel scene and runs one frame, after which Parts and Surface can be used.
 * Each instance restores the ambient world it found, so nested ones must be disposed in reverse
 * order.
 */
using Bellhop.Content.Hotels;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Navigation;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Game.Tests.Config;

namespace Bellhop.Game.Tests.Content;

/// <summary>A world that has loaded one real hotel scene from the content folder, ambient until disposed.</summary>
public sealed class HotelWorld : IDisposable
{
    private readonly World? _previous;

    public HotelWorld(int number, IResources? resources = null)
    {
        var clock = new VirtualClock();
        var services = new WorldServices(
            new CapturingEngineLog(), new MemoryPreferences(), resources ?? new ContentResources(RealContent.Folder),
            new SeededRandom(1), clock, new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        HotelParts? parts = null;
        World = new World(services, [new SceneDefinition("Boot", static _ => { }), new SceneDefinition("Hotel", scene => parts = HotelSceneBuilder.Build(scene, number))]);
        _previous = Ambient.World;
        Ambient.World = World;
        // Scene 1 is "Hotel", the second definition above; its callback fills parts, which is null
        // until then. The world is already ambient, so scene code that reads Ambient.World gets
        // this one.
        World.LoadSceneAlone(1);
        World.Frame(1f / 60f);
        Parts = parts!;
    }

    public World World { get; }

    public HotelParts Parts { get; }

    public NavSurface Surface => Parts.Root.GetComponent<LevelNavigation>()!.Surface;

    /// <summary>Takes away every wall between areas, as buying them all does.</summary>
    public void OpenAllAreas()
    {
        foreach (var area in Parts.Areas)
        {
            foreach (var wall in area.HidingWalls) wall.SceneObject.SetActive(false);
        }
    }

    public void Dispose() => Ambient.World = _previous;
}
