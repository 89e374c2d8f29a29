namespace Bellhop.Engine.Tests.Scene;

public sealed class LifecycleHookTests
{
    private readonly List<string> _journal = [];
    private readonly World _world = TestWorld.Loaded();

    [Fact]
    public void Hooks_run_in_lifecycle_order()
    {
        var obj = _world.Root();
        obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        // Both hooks have already run inside AddComponent, before any frame.
        Assert.Equal(["a:created", "a:enabled"], _journal);

        _world.Frames(2);
        obj.SetActive(false);
        obj.SetActive(true);
        obj.Destroy();

        // The second frame has no "first" entry, and switching the object off and on repeats only
        // the disabled and enabled pair. Destroying a live object disables it before the destroyed
        // hook.
        Assert.Equal(
            [
                "a:created", "a:enabled",
                "a:first", "a:frame", "a:after",
                "a:frame", "a:after",
                "a:disabled", "a:enabled",
                "a:disabled", "a:destroyed",
            ],
            _journal);
    }

    [Fact]
    public void Every_first_frame_hook_runs_before_the_first_per_frame_hook()
    {
        var obj = _world.Root();
        obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        obj.AddComponent(new HookRecorder { Journal = _journal, Label = "b" });
        _journal.Clear();

        _world.Frame(TestWorld.Frame);

        // Each kind of hook finishes for both components before the next kind starts, so a frame
        // hook can rely on first-frame work done by a component added later.
        Assert.Equal(["a:first", "b:first", "a:frame", "b:frame", "a:after", "b:after"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_reactivating_restores_only_active_children()
    {
        var parent = _world.Root("parent");
        var child = parent.CreateChild("child");
        var idle = parent.CreateChild("idle");
        child.AddComponent(new HookRecorder { Journal = _journal, Label = "child" });
        idle.AddComponent(new HookRecorder { Journal = _journal, Label = "idle" });
        // The child is switched off by itself before the parent is, so reactivating the parent
        // must not bring it back.
        idle.SetActive(false);
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf keeps the child's own setting while ActiveInHierarchy also takes in the
        // parent. That kept setting is what lets the child come back when the parent does.
        Assert.True(child.ActiveSelf);
        _world.Frame(TestWorld.Frame);
        parent.SetActive(true);

        // The frame run while the parent was inactive adds nothing between the two entries.
        Assert.Equal(["child:disabled", "child:enabled"], _journal);
        Assert.False(idle.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_when_the_object_first_becomes_active()
    {
        var obj = _world.Root();
        // The object must be inactive before the component is added; otherwise created and enabled
        // would run at once inside AddComponent.
        obj.SetActive(false);
        var recorder = obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        _world.Frame(TestWorld.Frame);
        Assert.Empty(_journal);
        Assert.False(recorder.IsActiveAndEnabled);

        obj.SetActive(true);
        _world.Frame(TestWorld.Frame);

        Assert.Equal(["a:created", "a:enabled", "a:first", "a:frame", "a:after"], _journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_hooks_and_keeps_its_first_frame_for_later()
    {
        var recorder = _world.Root().AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        // Disabled before any frame has run, so the first-frame hook is still owed. It arrives in
        // the second frame, after the component is enabled again.
        recorder.Enabled = false;
        _world.Frame(TestWorld.Frame);
        recorder.Enabled = true;
        _world.Frame(TestWorld.Frame);

        Assert.Equal(["a:created", "a:enabled", "a:disabled", "a:enabled", "a:first", "a:frame", "a:after"], _journal);
    }

    [Fact]
    public void A_component_without_frames_keeps_its_other_hooks_and_stays_without_across_a_deactivation()
    {
        var obj = _world.Root();
        var recorder = obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        // Turning frames off holds back only the per-frame hook: the first frame still gives
        // "a:first" and "a:after".
        recorder.ReceivesFrames = false;
        _world.Frames(1);
        obj.SetActive(false);
        obj.SetActive(true);
        _world.Frames(1);
        recorder.ReceivesFrames = true;
        _world.Frames(1);
        // Setting the flag when it is already true must not register the component twice; the last
        // frame still shows a single "a:frame".
        recorder.ReceivesFrames = true;
        _world.Frames(1);

        Assert.Equal(
            [
                "a:created", "a:enabled",
                "a:first", "a:after",
                "a:disabled", "a:enabled",
                "a:after",
                "a:frame", "a:after",
                "a:frame", "a:after",
            ],
            _journal);
    }

    [Fact]
    public void An_object_destroyed_inside_a_hook_pass_gets_no_more_hooks_that_pass()
    {
        var first = _world.Root("first");
        var second = _world.Root("second");
        first.AddComponent(new HookRecorder
        {
            Journal = _journal,
            Label = "a",
            OnFrameAction = _ => second.Destroy(),
        });
        second.AddComponent(new HookRecorder { Journal = _journal, Label = "b" });
        _world.Frame(TestWorld.Frame);
        // Clearing here drops the entries of the frame that destroyed the second object. The
        // comparison covers the two frames after it, in which "b" must not appear.
        _journal.Clear();

        _world.Frames(2);

        Assert.Equal(["a:frame", "a:after", "a:frame", "a:after"], _journal);
        Assert.True(second.IsDestroyed);
        Assert.Equal([first], _world.LoadedScenes[0].RootObjects);
    }

    [Fact]
    public void A_component_destroying_its_own_object_in_its_frame_hook_stops_cleanly()
    {
        var obj = _world.Root();
        obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a", OnFrameAction = r => r.SceneObject.Destroy() });
        obj.AddComponent(new HookRecorder { Journal = _journal, Label = "b" });
        _journal.Clear();

        _world.Frames(2);

        // Destroy takes effect inside a's frame hook: both components are disabled before either
        // is destroyed. b never reaches its frame hook, neither gets an after hook, and the second
        // frame adds nothing.
        Assert.Equal(["a:first", "b:first", "a:frame", "a:disabled", "b:disabled", "a:destroyed", "b:destroyed"], _journal);
    }

    [Fact]
    public void A_component_added_during_the_frame_pass_starts_its_hooks_on_the_next_frame()
    {
        var obj = _world.Root();
        var added = false;
        obj.AddComponent(new HookRecorder
        {
            Journal = _journal,
            Label = "a",
            OnFrameAction = r =>
            {
                // The frame hook runs again in the second frame, so without this guard another "b"
                // would be added there.
                if (added) return;
                added = true;
                r.SceneObject.AddComponent(new HookRecorder { Journal = _journal, Label = "b" });
            },
        });
        _journal.Clear();

        _world.Frames(2);

        // b is created and enabled at once, in the middle of the pass, but joins neither the frame
        // nor the after pass of that frame. Its first-frame hook opens the next frame, ahead of
        // a:frame.
        Assert.Equal(
            [
                "a:first", "a:frame", "b:created", "b:enabled", "a:after",
                "b:first", "a:frame", "b:frame", "a:after", "b:after",
            ],
            _journal);
    }

    [Fact]
    public void Focus_and_pause_reach_live_components_only()
    {
        _world.Root().AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        var off = _world.Root().AddComponent(new HookRecorder { Journal = _journal, Label = "b" });
        // Disabled before the focus and pause changes, so b must stay out of the journal.
        off.Enabled = false;
        _journal.Clear();

        _world.SetFocus(false);
        _world.SetPaused(true);
        _world.SetPaused(false);
        _world.SetFocus(true);

        Assert.Equal(["a:blur", "a:pause", "a:resume", "a:focus"], _journal);
    }

    [Fact]
    public void Removing_a_component_destroys_it_and_leaves_the_object()
    {
        var obj = _world.Root();
        var recorder = obj.AddComponent(new HookRecorder { Journal = _journal, Label = "a" });
        _journal.Clear();

        // Removal disables and destroys the component straight away; the frame that follows adds
        // nothing.
        obj.RemoveComponent(recorder);
        _world.Frame(TestWorld.Frame);

        Assert.Equal(["a:disabled", "a:destroyed"], _journal);
        Assert.Null(obj.GetComponent<HookRecorder>());
        Assert.False(obj.IsDestroyed);
    }
}
