namespace Bellhop.Engine.Scene;

/// <summary>
/// The scene loads a world has been asked for: queued, built at the start of a frame, and woken (marked loaded, its
/// objects' hooks started, <see cref="World.SceneLoaded"/> raised) in the same frame or, split, at the start of the next.
/// </summary>
public sealed class SceneLoads
{
    private readonly World _world;
    private readonly List<int> _pending = [];
    private readonly List<Scene> _built = [];

    internal SceneLoads(World world) => _world = world;

    /// <summary>
    /// While set, queued loads wait and frames run on without them: a window holds a hotel's load behind the splash
    /// while its start is still warming the code up.
    /// </summary>
    public bool OnHold { get; set; }

    /// <summary>
    /// When set, a scene is built in one frame and woken at the start of the next, so that no one frame carries both:
    /// a window sets it so that a hotel's load is not one long frame.
    /// </summary>
    public bool Split { get; set; }

    internal void Queue(int buildIndex) => _pending.Add(buildIndex);

    internal void ClearQueue() => _pending.Clear();

    internal void Complete()
    {
        if (_built.Count > 0) WakeBuilt();
        if (_pending.Count == 0 || OnHold) return;
        var indices = _pending.ToArray();
        _pending.Clear();
        foreach (var buildIndex in indices)
        {
            if (_world.GetLoadedScene(buildIndex) is not null) continue;
            var scene = _world.Build(buildIndex);
            if (Split) _built.Add(scene);
            else _world.Wake(scene);
        }
    }

    private void WakeBuilt()
    {
        var built = _built.ToArray();
        _built.Clear();
        foreach (var scene in built)
        {
            // Unloaded before it woke: its objects are gone.
            if (_world.GetLoadedScene(scene.BuildIndex) == scene) _world.Wake(scene);
        }
    }
}
