/*
 * Checks the order of hooks when an inactive parent is switched on: the children count as active
 * before the parent's hooks run, and those hooks may still change what happens to a child. Each
 * test builds the tree under an inactive parent, so that its single SetActive(true) sets off the
 * hooks being checked.
 */
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class ActivationOrderTests
{
    [Fact]
    public void A_waking_parent_already_sees_its_active_children()
    {
        var world = TestWorld.Loaded();
        var parent = world.Root("Parent");
        parent.SetActive(false);
        var probe = parent.AddComponent<ActiveChildProbe>();
        parent.CreateChild("Child").AddComponent<Marker>();

        parent.SetActive(true);

        // The probe was added before the marker existed, so a count of 1 also shows that OnCreated
        // waited for the activation.
        Assert.Equal(1, probe.MarkersSeenOnCreated);
        Assert.Equal(1, probe.MarkersSeenOnEnabled);
    }

    [Fact]
    public void A_child_switched_off_by_its_parents_hook_runs_no_enable_hook()
    {
        var world = TestWorld.Loaded();
        var parent = world.Root("Parent");
        parent.SetActive(false);
        var child = parent.CreateChild("Child");
        var journal = new List<string>();
        child.AddComponent(new HookRecorder { Journal = journal, Label = "child" });
        parent.AddComponent(new ChildSwitcher(child));

        // The parent's OnEnabled switches the child off in the middle of this call, so the child's
        // own enable hook must be skipped.
        parent.SetActive(true);

        Assert.False(child.ActiveInHierarchy);
        Assert.DoesNotContain("child:enabled", journal);
    }

    private sealed class ActiveChildProbe : Component
    {
        private readonly List<Marker> _found = [];

        public int MarkersSeenOnCreated { get; private set; }

        public int MarkersSeenOnEnabled { get; private set; }

        protected override void OnCreated() => MarkersSeenOnCreated = Count();

        protected override void OnEnabled() => MarkersSeenOnEnabled = Count();

        private int Count()
        {
            // Both hooks share this list, so it is emptied to count one search only.
            _found.Clear();
            SceneObject.GetComponentsInChildren(_found);
            return _found.Count;
        }
    }

    private sealed class ChildSwitcher(SceneObject child) : Component
    {
        protected override void OnEnabled() => child.SetActive(false);
    }
}
