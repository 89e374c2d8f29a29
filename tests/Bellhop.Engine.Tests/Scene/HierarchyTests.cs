/*
 * Checks the scene tree: the order and reach of component searches, sibling order, and
 * destruction. Several tests share the tree from BuildTree, where tagged markers let a search
 * result be compared as a list of names. Changes are checked without running a frame, so they must
 * take effect at once.
 */
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class HierarchyTests
{
    private readonly World _world = TestWorld.Loaded();

    // root(m) ─ a ─ a1(m)
    //         ├ b (inactive, m) ─ b1(m)
    //         └ c(m, m)
    private SceneObject BuildTree()
    {
        var root = _world.Root("root");
        root.AddComponent(new Marker { Tag = "root" });
        var a = root.CreateChild("a");
        a.CreateChild("a1").AddComponent(new Marker { Tag = "a1" });
        var b = root.CreateChild("b");
        b.AddComponent(new Marker { Tag = "b" });
        b.CreateChild("b1").AddComponent(new Marker { Tag = "b1" });
        b.SetActive(false);
        var c = root.CreateChild("c");
        c.AddComponent(new Marker { Tag = "c" });
        c.AddComponent(new Marker { Tag = "c'" });
        return root;
    }

    /// <summary>
    /// Turns a search result into its tags, keeping the order found, so comparisons cover order as
    /// well as content.
    /// </summary>
    private static string[] Tags(List<Marker> markers) => markers.ConvertAll(m => m.Tag).ToArray();

    [Fact]
    public void Searches_in_children_go_depth_first_in_hierarchy_order_and_skip_inactive_objects()
    {
        var root = BuildTree();
        var active = new List<Marker>();
        var all = new List<Marker>();

        root.GetComponentsInChildren(active);
        root.GetComponentsInChildren(all, includeInactive: true);

        // The inactive b hides its whole subtree: b1 was not switched off itself, but is skipped
        // with its parent.
        Assert.Equal(["root", "a1", "c", "c'"], Tags(active));
        Assert.Equal(["root", "a1", "b", "b1", "c", "c'"], Tags(all));
        Assert.Equal("a1", root.Transform.Find("a")!.SceneObject.GetComponentInChildren<Marker>()!.Tag);
        // The rule holds for the starting object too: a search that begins at the inactive b finds
        // nothing unless inactive objects are included.
        Assert.Null(root.Transform.Find("b")!.SceneObject.GetComponentInChildren<Marker>());
        Assert.Equal("b", root.Transform.Find("b")!.SceneObject.GetComponentInChildren<Marker>(includeInactive: true)!.Tag);
    }

    [Fact]
    public void A_disabled_component_on_an_active_object_is_still_found()
    {
        var obj = _world.Root();
        var marker = obj.AddComponent(new Marker { Tag = "off" });
        // Inactive objects are what a search leaves out; a component's own Enabled flag plays no
        // part.
        marker.Enabled = false;

        Assert.Same(marker, obj.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void World_searches_cover_every_loaded_scene_in_load_order()
    {
        var world = TestWorld.Create(
            new SceneDefinition("first", s => s.CreateRoot("x").AddComponent(new Marker { Tag = "first" })),
            new SceneDefinition("second", s => s.CreateRoot("y").AddComponent(new Marker { Tag = "second" })));
        world.LoadSceneAdditive(0);
        world.LoadSceneAdditive(1);
        world.Frame(0f);
        var found = new List<Marker>();

        // Searching from the world crosses scene borders, and the scene loaded first supplies the
        // first results.
        world.FindComponents(found);

        Assert.Equal(["first", "second"], Tags(found));
        Assert.Equal("first", world.FindComponent<Marker>()!.Tag);
    }

    [Fact]
    public void Sibling_index_follows_creation_order_and_can_be_moved()
    {
        var root = BuildTree();
        var c = root.Transform.Find("c")!;

        Assert.Equal(2, c.SiblingIndex);
        // Moving c to the front shifts a and b back by one, without changing their order between
        // themselves.
        c.SiblingIndex = 0;

        Assert.Equal(["c", "a", "b"], Names(root.Transform));
        Assert.Equal(0, c.SiblingIndex);
        // An index past the end is accepted and means last place, so c returns behind b.
        c.SiblingIndex = 99;
        Assert.Equal(["a", "b", "c"], Names(root.Transform));
        var found = new List<Marker>();
        root.GetComponentsInChildren(found);
        // Searches follow the current sibling order, so after both moves the result matches that
        // of the untouched tree.
        Assert.Equal(["root", "a1", "c", "c'"], Tags(found));
    }

    [Fact]
    public void Root_objects_keep_their_order_in_the_scene_and_can_be_moved()
    {
        var first = _world.Root("first");
        var second = _world.Root("second");

        // Root objects have no parent, so their sibling index is their place in the scene's root
        // list.
        second.Transform.SiblingIndex = 0;

        Assert.Equal([second, first], _world.LoadedScenes[0].RootObjects);
        Assert.Equal(1, first.Transform.SiblingIndex);
    }

    [Fact]
    public void Destroying_an_object_destroys_its_subtree_and_removes_it_from_its_parent()
    {
        var root = BuildTree();
        var a = root.Transform.Find("a")!.SceneObject;
        // The child is fetched beforehand, because after the destruction it can no longer be
        // reached through the tree.
        var a1 = a.Transform.GetChild(0).SceneObject;

        a.Destroy();

        Assert.True(a1.IsDestroyed);
        // A destroyed object still hands out its component, which lets the test see that the
        // component was destroyed with it.
        Assert.True(a1.GetComponent<Marker>()!.IsDestroyed);
        Assert.Equal(["b", "c"], Names(root.Transform));
    }

    [Fact]
    public void Destroyed_objects_refuse_new_components()
    {
        var obj = _world.Root();
        obj.Destroy();

        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Marker>());
    }

    /// <summary>
    /// Reads the direct children by index, so the result shows the sibling order and nothing
    /// deeper.
    /// </summary>
    private static string[] Names(Transform parent)
    {
        var names = new string[parent.ChildCount];
        for (var i = 0; i < names.Length; i++) names[i] = parent.GetChild(i).SceneObject.Name;
        return names;
    }
}
