using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class SceneLoadingTests
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// Nothing is created here: the callback runs when the scene loads, naming the root after the
    /// scene, such as "hotel-root".
    /// </summary>
    private SceneDefinition Recorded(string name) =>
        new(name, scene => scene.CreateRoot(name + "-root").AddComponent(new HookRecorder { Journal = _journal, Label = name }));

    [Fact]
    public void An_additive_load_completes_on_the_next_frame_and_then_reports_the_scene()
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel"));
        var loaded = new List<string>();
        world.SceneLoaded += scene =>
        {
            Assert.True(scene.IsLoaded);
            loaded.Add($"{scene.BuildIndex}:{scene.Name}");
            _journal.Add("loaded:" + scene.Name);
        };

        world.LoadSceneAdditive(1);
        // The request alone neither lists the scene nor builds its objects.
        Assert.Null(world.GetLoadedScene(1));
        Assert.Empty(_journal);
        world.Frame(TestWorld.Frame);

        Assert.Equal(["1:hotel"], loaded);
        // SceneLoaded is raised after the scene's objects are created and enabled but before their
        // first-frame hooks, so a handler sees a built scene that has not run a frame.
        Assert.Equal(["hotel:created", "hotel:enabled", "loaded:hotel", "hotel:first", "hotel:frame", "hotel:after"], _journal);
        Assert.Equal("hotel-root", world.GetLoadedScene(1)!.RootObjects[0].Name);
        Assert.Equal(2, world.BuildSceneCount);
    }

    [Fact]
    public void A_load_on_hold_waits_in_the_queue_until_the_hold_is_let_go()
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel"));
        world.LoadSceneAdditive(1);
        world.Loads.OnHold = true;
        world.Frames(3);

        Assert.Null(world.GetLoadedScene(1));
        Assert.Empty(_journal);

        world.Loads.OnHold = false;
        world.Frame(TestWorld.Frame);
        Assert.Equal(["hotel:created", "hotel:enabled", "hotel:first", "hotel:frame", "hotel:after"], _journal);
    }

    [Fact]
    public void A_split_load_builds_in_one_frame_and_wakes_whole_at_the_start_of_the_next()
    {
        var world = TestWorld.Create(Recorded("boot"), new SceneDefinition("hotel", scene =>
        {
            var root = scene.CreateRoot("hotel-root");
            root.AddComponent(new HookRecorder { Journal = _journal, Label = "hotel" });
            root.CreateChild("child").AddComponent(new HookRecorder { Journal = _journal, Label = "child" });
        }));
        world.SceneLoaded += scene => _journal.Add("loaded:" + scene.Name);
        world.Loads.Split = true;
        world.LoadSceneAdditive(1);

        world.Frame(TestWorld.Frame);
        var built = world.GetLoadedScene(1)!;
        Assert.False(built.IsLoaded);
        Assert.False(built.RootObjects[0].ActiveInHierarchy);
        Assert.Empty(_journal);

        world.Frame(TestWorld.Frame);
        Assert.True(built.IsLoaded);
        Assert.Equal(
            ["hotel:created", "hotel:enabled", "child:created", "child:enabled", "loaded:hotel", "hotel:first", "child:first", "hotel:frame", "child:frame", "hotel:after", "child:after"],
            _journal);
    }

    [Fact]
    public void A_split_load_unloaded_before_it_wakes_never_wakes()
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel"));
        var loaded = new List<string>();
        world.SceneLoaded += scene => loaded.Add(scene.Name);
        world.Loads.Split = true;
        world.LoadSceneAdditive(1);
        world.Frame(TestWorld.Frame);

        Assert.True(world.UnloadScene(1));
        world.Frames(2);

        Assert.Empty(loaded);
        Assert.Empty(_journal);
        Assert.Empty(world.LoadedScenes);
    }

    [Fact]
    public void A_load_asked_for_twice_loads_the_scene_once()
    {
        var world = TestWorld.Create(Recorded("boot"));
        world.LoadSceneAdditive(0);
        // Repeats the request while the first is still pending; the one after the frame repeats it
        // when the scene is already loaded. Neither may add a second copy.
        world.LoadSceneAdditive(0);
        world.Frame(0f);
        world.LoadSceneAdditive(0);
        world.Frame(0f);

        Assert.Single(world.LoadedScenes);
        Assert.Single(world.LoadedScenes[0].RootObjects);
    }

    [Fact]
    public void Unloading_destroys_every_object_of_the_scene_and_only_that_scene()
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel"));
        world.LoadSceneAdditive(0);
        world.LoadSceneAdditive(1);
        world.Frame(0f);
        var hotelRoot = world.GetLoadedScene(1)!.RootObjects[0];
        _journal.Clear();

        Assert.True(world.UnloadScene(1));
        // The scene is already gone, so the second call reports false and runs no hooks.
        Assert.False(world.UnloadScene(1));

        Assert.Equal(["hotel:disabled", "hotel:destroyed"], _journal);
        Assert.True(hotelRoot.IsDestroyed);
        Assert.Equal(["boot"], world.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Unloading_survives_destroy_hooks_that_destroy_other_roots()
    {
        var world = TestWorld.Create(new SceneDefinition("hotel", scene =>
        {
            var first = scene.CreateRoot("first");
            scene.CreateRoot("second");
            // The third root destroys the first from its own destroyed hook, so the scene's roots
            // change while the scene is being unloaded.
            scene.CreateRoot("third").AddComponent(new DestroysOnDestroy { Other = first });
        }));
        world.LoadSceneAdditive(0);
        world.Frame(0f);
        // Taken before unloading, so the roots can still be checked afterwards.
        var roots = world.LoadedScenes[0].RootObjects.ToArray();

        world.UnloadScene(0);

        Assert.All(roots, root => Assert.True(root.IsDestroyed));
        Assert.Null(world.ActiveScene);
    }

    [Fact]
    public void Loading_alone_replaces_every_loaded_scene()
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel1"), Recorded("hotel2"));
        world.LoadSceneAdditive(0);
        world.LoadSceneAdditive(1);
        world.Frame(0f);
        _journal.Clear();

        world.LoadSceneAlone(2);
        // The old scenes go within the call while the new one waits for the next frame, so for a
        // moment no scene is loaded.
        Assert.Empty(world.LoadedScenes);
        world.Frame(0f);

        Assert.Equal(["hotel2"], world.LoadedScenes.Select(s => s.Name));
        // Old scenes are unloaded in reverse order of loading, hotel1 before boot, and both are
        // finished before hotel2 creates anything.
        Assert.Equal(
            ["hotel1:disabled", "hotel1:destroyed", "boot:disabled", "boot:destroyed", "hotel2:created", "hotel2:enabled", "hotel2:first", "hotel2:frame", "hotel2:after"],
            _journal);
        Assert.Same(world.LoadedScenes[0], world.ActiveScene);
    }

    [Fact]
    public void Objects_created_in_code_go_to_the_active_scene()
    {
        var world = TestWorld.Create(new SceneDefinition("boot", _ => { }), new SceneDefinition("hotel", _ => { }));
        world.LoadSceneAdditive(0);
        world.LoadSceneAdditive(1);
        world.Frame(0f);

        var obj = world.CreateObject("loose");

        // The active scene is the one loaded first, and it receives the loose object. Roots and
        // children made through a scene stay in that scene even when it is not the active one.
        Assert.Same(world.GetLoadedScene(0), world.ActiveScene);
        Assert.Same(world.GetLoadedScene(0), obj.Scene);
        Assert.Same(world.GetLoadedScene(1), world.GetLoadedScene(1)!.CreateRoot("r").CreateChild("c").Scene);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Loading_outside_the_build_list_is_refused(int buildIndex)
    {
        var world = TestWorld.Create(Recorded("boot"), Recorded("hotel"));

        Assert.Throws<ArgumentOutOfRangeException>(() => world.LoadSceneAdditive(buildIndex));
    }

    [Fact]
    public void Without_a_loaded_scene_objects_cannot_be_created()
    {
        // The scene is in the build list but was never loaded, so there is no active scene to take
        // the object.
        var world = TestWorld.Create(Recorded("boot"));

        Assert.Throws<InvalidOperationException>(() => world.CreateObject("nowhere"));
    }

    private sealed class DestroysOnDestroy : Component
    {
        public required SceneObject Other { get; init; }

        protected override void OnDestroyed() => Other.Destroy();
    }
}
