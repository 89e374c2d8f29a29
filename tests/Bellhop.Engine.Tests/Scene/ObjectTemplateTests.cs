/*
 * Checks that an ObjectTemplate builds a separate object tree for each instance and holds back
 * component hooks until that tree is complete. The tests share one static template, whose build
 * callback runs against a new root per Instantiate call, and each test works in its own world.
 */
using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class ObjectTemplateTests
{
    private readonly World _world = TestWorld.Loaded();

    private static readonly ObjectTemplate Guest = new("Guest", root =>
    {
        // Added before the body exists, so its created hook can find the body only if hooks wait
        // for the whole callback to finish.
        root.AddComponent<SeesItsTree>();
        var body = root.CreateChild("Body");
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent(new Marker { Tag = "body" });
    });

    [Fact]
    public void Components_wake_only_once_the_whole_tree_is_built()
    {
        var guest = _world.Instantiate(Guest);

        var root = guest.GetComponent<SeesItsTree>()!;
        Assert.True(root.SawBodyOnCreated);
        Assert.Equal("Guest", guest.Name);
        Assert.True(guest.ActiveInHierarchy);
    }

    [Fact]
    public void Every_instance_is_a_fresh_tree_under_the_given_parent()
    {
        var holder = _world.Root("holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);

        var first = _world.Instantiate(Guest, holder.Transform);
        var second = _world.Instantiate(Guest, holder.Transform);
        // Moves only the first body. The second must still stand at (10, 0, 0) + (0, 1, 0) = (10,
        // 1, 0); a shared body would read (10, 0, 0).
        first.Transform.Find("Body")!.LocalPosition = Vector3.Zero;

        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(10f, 1f, 0f), second.Transform.Find("Body")!.Position);
        Assert.Equal(2, holder.Transform.ChildCount);
        var markers = new List<Marker>();
        holder.GetComponentsInChildren(markers);
        Assert.Equal(2, markers.Count);
    }

    private sealed class SeesItsTree : Component
    {
        public bool SawBodyOnCreated { get; private set; }

        protected override void OnCreated() =>
            SawBodyOnCreated = Transform.Find("Body")?.SceneObject.GetComponent<Marker>() is not null;
    }
}
