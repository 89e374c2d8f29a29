/*
 * Builds a world on in-memory preferences, a fixed random seed and a virtual clock shared with its
 * time provider; tests add objects with Root and step time with Frame.
 */
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Game.Tests.UI;

/// <summary>A running world with one loaded, empty scene, set as the ambient world until disposed.</summary>
public sealed class SceneWorld : IDisposable
{
    private readonly World? _previous;

    public SceneWorld()
    {
        var clock = new VirtualClock();
        var services = new WorldServices(
            new CapturingEngineLog(), new MemoryPreferences(), new ContentResources(AppContext.BaseDirectory),
            new SeededRandom(1), clock, new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        World = new World(services, [new SceneDefinition("Boot", static _ => { })]);
        World.LoadSceneAdditive(0);
        // A zero-length frame, so tests start past the first frame with no time added.
        World.Frame(0f);
        _previous = Ambient.World;
        Ambient.World = World;
    }

    public World World { get; }

    public SceneObject Root(string name) => World.LoadedScenes[0].CreateRoot(name);

    public void Frame() => World.Frame(1f / 60f);

    /// <summary>
    /// Puts back the world that was ambient before, so nested instances must be disposed in reverse
    /// order.
    /// </summary>
    public void Dispose() => Ambient.World = _previous;
}
