/*
 * Checks what happens when a world quits: which components are told, in what order, and when
 * preferences are flushed. QuitRecorder writes its label to a shared journal from OnQuitting and
 * can destroy its own object there. The flush test reads a counter on the in-memory preference
 * store instead of touching a disk.
 */
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Tests.Scene;

public sealed class QuitHookTests
{
    private readonly List<string> _journal = [];
    private readonly World _world = TestWorld.Loaded();

    [Fact]
    public void Quitting_reaches_live_components_once_in_the_order_they_became_live()
    {
        var shown = _world.Root("Shown");
        shown.AddComponent(new QuitRecorder { Journal = _journal, Label = "a" });
        shown.CreateChild("Child").AddComponent(new QuitRecorder { Journal = _journal, Label = "b" });
        var disabled = shown.AddComponent(new QuitRecorder { Journal = _journal, Label = "disabled" });
        disabled.Enabled = false;
        // This component was live when added and is then hidden with its object, so having been
        // live once is not enough to be told.
        _world.Root("Hidden").AddComponent(new QuitRecorder { Journal = _journal, Label = "hidden" }).SceneObject.SetActive(false);
        var destroyed = _world.Root("Destroyed");
        destroyed.AddComponent(new QuitRecorder { Journal = _journal, Label = "destroyed" });
        destroyed.Destroy();

        _world.Quit();
        // The second call must add nothing to the journal.
        _world.Quit();

        Assert.Equal(["a:quit", "b:quit"], _journal);
    }

    [Fact]
    public void A_component_that_ends_its_own_object_while_quitting_does_not_stop_the_others()
    {
        var first = _world.Root("First");
        // The first component to be told destroys its object while the quit pass is still running;
        // b must still get its turn.
        first.AddComponent(new QuitRecorder { Journal = _journal, Label = "a", DestroyOnQuit = true });
        _world.Root("Second").AddComponent(new QuitRecorder { Journal = _journal, Label = "b" });

        _world.Quit();

        Assert.Equal(["a:quit", "b:quit"], _journal);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Quitting_and_losing_focus_put_the_save_on_disk_and_gaining_focus_does_not()
    {
        var store = (MemoryPreferences)_world.Services.Preferences;

        // Gaining focus leaves the count at 0, losing it makes it 1, and the first Quit makes it
        // 2. The repeated Quit does not flush again.
        _world.SetFocus(true);
        Assert.Equal(0, store.FlushCount);
        _world.SetFocus(false);
        Assert.Equal(1, store.FlushCount);
        _world.Quit();
        _world.Quit();
        Assert.Equal(2, store.FlushCount);
    }

    private sealed class QuitRecorder : Component
    {
        public required List<string> Journal { get; init; }

        public required string Label { get; init; }

        public bool DestroyOnQuit { get; init; }

        protected override void OnQuitting()
        {
            Journal.Add(Label + ":quit");
            if (DestroyOnQuit) SceneObject.Destroy();
        }
    }
}
