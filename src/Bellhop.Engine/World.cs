using Bellhop.Engine.Animation;
using Bellhop.Engine.Input;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Platform;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Routines;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Tweens;
using Bellhop.Engine.UI;

namespace Bellhop.Engine;

/// <summary>
/// One running game: the loaded scenes, the frame loop and the services. A frame runs pending scene loads,
/// physics steps, first-frame hooks, per-frame hooks, routines, tweens, navigation agents, animators and
/// after-frame hooks, in that order.
/// </summary>
public sealed class World
{
    public const float PhysicsStepSeconds = 0.02f;

    // A long stall (a debugger, a dragged window) must not trigger a burst of catch-up steps.
    private const int MaxPhysicsStepsPerFrame = 8;

    private readonly IReadOnlyList<SceneDefinition> _buildList;
    private readonly List<Scene.Scene> _loadedScenes = [];
    private readonly List<SceneObject> _searchRoots = [];
    private Scene.Scene? _keptScene;
    private float _physicsAccumulator;
    private bool _hasQuit;

    public World(WorldServices services, IReadOnlyList<SceneDefinition> buildList)
    {
        Services = services;
        _buildList = buildList;
        Hooks = new HookRegistry(this);
        Routines = new RoutineRunner();
        Tweens = new TweenRunner();
        Navigation = new NavigationSystem();
        Animators = new AnimatorSystem();
        Rendering = new RenderRegistry();
        Pointer = new PointerEventSystem();
        Input = new InputState();
        Platform = new PlatformServices(this);
        Loads = new SceneLoads(this);
    }

    /// <summary>The queue of scene loads, which a host may hold or split.</summary>
    public SceneLoads Loads { get; }

    /// <summary>Raised when an additive or single load has finished building its scene.</summary>
    public event Action<Scene.Scene>? SceneLoaded;

    public WorldServices Services { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    public NavigationSystem Navigation { get; }

    public AnimatorSystem Animators { get; }

    public RenderRegistry Rendering { get; }

    /// <summary>The local stand-ins of the phone's advertisement, analytics, push, rating and notification packages.</summary>
    public PlatformServices Platform { get; }

    /// <summary>Pointer events of the user interface, fed by the host.</summary>
    public PointerEventSystem Pointer { get; }

    /// <summary>Keyboard and touch state of this frame, fed by the host.</summary>
    public InputState Input { get; }

    internal HookRegistry Hooks { get; }

    /// <summary>
    /// The longest frame the game runs: a host runs a longer one (a dragged window, a slow disk, a debugger) as this
    /// long, and the game's own clock counts it so, so nothing jumps across the hotel or runs ahead of the rest.
    /// </summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of frames run so far.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    public int BuildSceneCount => _buildList.Count;

    /// <summary>The scenes this world can load, by build index; another world may be made on the same list.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public IReadOnlyList<Scene.Scene> LoadedScenes => _loadedScenes;

    /// <summary>Where new objects without a parent go: the first loaded scene unless set.</summary>
    public Scene.Scene? ActiveScene { get; set; }

    /// <summary>
    /// Moves a root object out of its scene into one that no load or unload touches, so it lives as long as the world
    /// (a service object that a reload of its scene would otherwise replace). Searches still find it.
    /// </summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Transform.Parent is not null) throw new ArgumentException($"'{root.Name}' is not a root object.", nameof(root));
        if (_keptScene is null)
        {
            _keptScene = new Scene.Scene(this, -1, "Kept");
            _keptScene.MarkLoaded();
        }

        if (root.Scene == _keptScene) return;
        root.DetachFromScene();
        root.AttachToScene(_keptScene);
        root.RefreshActivation();
    }

    public Scene.Scene? GetLoadedScene(int buildIndex)
    {
        foreach (var scene in _loadedScenes)
        {
            if (scene.BuildIndex == buildIndex) return scene;
        }

        return null;
    }

    /// <summary>Queues the scene of the build list; it is built at the start of the next frame and then reported by <see cref="SceneLoaded"/>.</summary>
    public void LoadSceneAdditive(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {_buildList.Count} scenes.");
        }

        Loads.Queue(buildIndex);
    }

    /// <summary>Unloads every scene, then queues this one.</summary>
    public void LoadSceneAlone(int buildIndex)
    {
        for (var i = _loadedScenes.Count - 1; i >= 0; i--) UnloadScene(_loadedScenes[i].BuildIndex);
        Loads.ClearQueue();
        LoadSceneAdditive(buildIndex);
    }

    /// <summary>Destroys every object of the loaded scene; false when it is not loaded.</summary>
    public bool UnloadScene(int buildIndex)
    {
        var scene = GetLoadedScene(buildIndex);
        if (scene is null) return false;
        _loadedScenes.Remove(scene);

        // Objects made by the destroy hooks go to a scene that stays.
        if (ActiveScene == scene) ActiveScene = _loadedScenes.Count > 0 ? _loadedScenes[0] : null;
        scene.DestroyAll();
        return true;
    }

    public SceneObject CreateObject(string name, Transform? parent = null) => CreateObject(name, parent, active: true);

    /// <summary>A fresh copy of the template's tree; its components wake up only once the whole tree is built.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        var root = CreateObject(template.Name, parent, active: false);
        template.Build(root);
        root.SetActive(true);
        return root;
    }

    /// <summary>Components of type T on active objects of all loaded scenes, depth first in hierarchy order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        foreach (var scene in _loadedScenes) FindComponents(scene, results);
        if (_keptScene is not null) FindComponents(_keptScene, results);
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var scene in _loadedScenes)
        {
            if (FindComponent<T>(scene) is { } found) return found;
        }

        return _keptScene is null ? null : FindComponent<T>(_keptScene);
    }

    public void Frame(float deltaSeconds)
    {
        DeltaTime = Math.Max(0f, deltaSeconds);
        Time += DeltaTime;
        FrameCount++;
        Loads.Complete();

        _physicsAccumulator += DeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= PhysicsStepSeconds && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= PhysicsStepSeconds;
            steps++;
            Hooks.RunPhysicsSteps();
        }

        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0f;

        if (Rendering.CameraMoveWaiters.Count > 0) Rendering.CameraMoveWaiters.WakeIfMoved(Rendering.MainCamera);
        Hooks.RunFirstFrames();
        Hooks.RunFrames();
        Routines.Step(DeltaTime);
        Tweens.Step(DeltaTime);
        Navigation.Step(DeltaTime);
        Animators.Step(DeltaTime);
        Hooks.RunAfterFrames();
        Platform.Ads.Step();
    }

    /// <summary>The window gained or lost focus; on a loss the save is put on disk, as the player may not come back.</summary>
    public void SetFocus(bool hasFocus)
    {
        Hooks.RunFocusChanged(hasFocus);
        if (hasFocus) return;
        Services.Preferences.Flush();
        Platform.Ads.SaveClock();
    }

    public void SetPaused(bool isPaused) => Hooks.RunPauseChanged(isPaused);

    /// <summary>
    /// The application is ending: live components get their quitting hook, once however often this is called, and
    /// what they saved is put on disk before this returns.
    /// </summary>
    public void Quit()
    {
        if (_hasQuit) return;
        _hasQuit = true;
        try
        {
            Hooks.RunQuitting();
        }
        finally
        {
            Services.Preferences.Flush();
            Platform.Ads.SaveClock();
        }
    }

    internal Scene.Scene ActiveSceneOrThrow() =>
        ActiveScene ?? throw new InvalidOperationException("No scene is loaded to hold a new object.");

    private SceneObject CreateObject(string name, Transform? parent, bool active)
    {
        var created = new SceneObject(this, name);
        if (!active) created.SetActive(false);
        if (parent is null) created.AttachToScene(ActiveSceneOrThrow());
        else parent.AttachChild(created.Transform);
        created.RefreshActivation();
        return created;
    }

    private void FindComponents<T>(Scene.Scene scene, List<T> results) where T : class
    {
        _searchRoots.AddRange(scene.RootObjects);
        foreach (var root in _searchRoots) root.GetComponentsInChildren(results);
        _searchRoots.Clear();
    }

    private static T? FindComponent<T>(Scene.Scene scene) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }

        return null;
    }

    internal Scene.Scene Build(int buildIndex)
    {
        var definition = _buildList[buildIndex];
        var scene = new Scene.Scene(this, buildIndex, definition.Name);
        _loadedScenes.Add(scene);
        ActiveScene ??= scene;
        var previous = ActiveScene;
        ActiveScene = scene;
        definition.Build(scene);
        ActiveScene = previous;
        return scene;
    }

    internal void Wake(Scene.Scene scene)
    {
        scene.MarkLoaded();
        SceneLoaded?.Invoke(scene);
    }
}
