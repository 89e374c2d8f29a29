using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using EngineScene = Bellhop.Engine.Scene.Scene;

namespace Bellhop.Engine.Tests;

/// <summary>Worlds for tests: in-memory services, a capturing log, and scenes built from lambdas.</summary>
public static class TestWorld
{
    /// <summary>A comfortable frame length for tests: round numbers of frames make round numbers of seconds.</summary>
    public const float Frame = 0.1f;

    public static World Create(params SceneDefinition[] buildList) => new(Services(), buildList);

    /// <summary>A world whose scene 0 (built by <paramref name="build"/>, empty by default) has loaded in a first zero-length frame.</summary>
    public static World Loaded(Action<EngineScene>? build = null)
    {
        var world = Create(new SceneDefinition("Test", build ?? (static _ => { })));
        world.LoadSceneAdditive(0);
        world.Frame(0f);
        return world;
    }

    public static WorldServices Services()
    {
        var clock = new VirtualClock();
        return new WorldServices(
            new CapturingEngineLog(),
            new MemoryPreferences(),
            new NoResources(),
            new SeededRandom(1),
            clock,
            new VirtualTimeProvider(new DateTimeOffset(2024, 1, 1, 12, 0, 0, TimeSpan.Zero), clock));
    }

    public static void Frames(this World world, int count, float seconds = Frame)
    {
        for (var i = 0; i < count; i++) world.Frame(seconds);
    }

    public static SceneObject Root(this World world, string name = "Object") => world.LoadedScenes[0].CreateRoot(name);

    private sealed class NoResources : IResources
    {
        public string? LoadText(string name) => null;

        public string PathOf(string name) => name;
    }
}
