/*
 * Wraps a single build callback in a World whose time, random seed and services are fixed, so that
 * a drawn picture depends on the scene and not on the run.
 */
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using EngineScene = Bellhop.Engine.Scene.Scene;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>Worlds of one scene for drawing tests: in-memory services, the virtual clock, a fixed seed; loaded and the ambient world.</summary>
public static class RenderWorld
{
    /// <summary>
    /// With no preferences given, each world starts from its own empty store.
    /// </summary>
    public static World Create(string name, Action<EngineScene> build, IPreferences? preferences = null)
    {
        // The services and the time provider share this clock, so ticks and date move together.
        var clock = new VirtualClock();
        var services = new WorldServices(
            new CapturingEngineLog(),
            preferences ?? new MemoryPreferences(),
            new ContentResources(ContentFolder.Locate()),
            new SeededRandom(1),
            clock,
            new VirtualTimeProvider(new DateTimeOffset(2024, 6, 1, 12, 0, 0, TimeSpan.Zero), clock));
        var world = new World(services, [new SceneDefinition(name, build)]);
        Ambient.World = world;
        world.LoadSceneAlone(0);
        world.Frame(0f);
        return world;
    }
}
