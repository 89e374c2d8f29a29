using System.Collections;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Routines;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Routines;

public sealed class RoutineRunnerTests
{
    private readonly World _world = TestWorld.Loaded();
    private readonly List<string> _journal = [];
    private readonly RoutineHost _host;

    public RoutineRunnerTests() => _host = _world.Root("host").AddComponent<RoutineHost>();

    private CapturingEngineLog Log => (CapturingEngineLog)_world.Services.Log;

    /// <summary>
    /// Yields the given values in turn and notes each resumption by the index of the value it
    /// waited on. An iterator's body does not run until it is first advanced, so the start line
    /// marks the runner's first step and not this call.
    /// </summary>
    private IEnumerator Steps(params object?[] yields)
    {
        _journal.Add($"start@{_world.FrameCount}");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            _journal.Add($"{i}@{_world.FrameCount}");
        }
    }

    [Fact]
    public void The_first_segment_runs_at_once_and_each_null_waits_one_frame()
    {
        _host.StartRoutine(Steps(null, null));
        Assert.Equal(["start@1"], _journal);

        _world.Frames(3);

        Assert.Equal(["start@1", "0@2", "1@3"], _journal);
    }

    [Fact]
    public void A_routine_started_inside_a_frame_resumes_on_the_next_frame()
    {
        // The brackets matter: a bare null would be taken as the whole params array, and reading
        // its length would throw.
        var starter = _world.Root().AddComponent(new StartsRoutineOnFirstFrame { Routine = Steps([null]) });

        _world.Frames(2);

        Assert.Equal(["start@2", "0@3"], _journal);
        Assert.True(starter.IsActiveAndEnabled);
    }

    /// <summary>
    /// The wait ends in the first frame whose summed time reaches it: 0.25 at 0.1 a frame takes 3
    /// frames, as 0.2 is too little. Zero still waits one frame. In the rows at 1 / 60, rounding in
    /// the sum must not cost an extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.1f, 1f / 60f, 6)]
    [InlineData(2f, 1f / 60f, 120)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 0.1f, 1)]
    public void A_wait_resumes_in_the_first_frame_that_completes_its_time(float seconds, float frame, int frames)
    {
        _host.StartRoutine(Steps(new WaitSeconds(seconds)));

        // Stops one frame short to show that the wait does not end early either.
        _world.Frames(frames - 1, frame);
        Assert.Equal(["start@1"], _journal);
        _world.Frame(frame);

        Assert.Equal(["start@1", $"0@{1 + frames}"], _journal);
    }

    [Fact]
    public void One_wait_object_can_be_yielded_again_and_again()
    {
        // Each wait takes two frames, 1 to 3 and 3 to 5, so the second use must not find the time
        // already spent by the first.
        var wait = new WaitSeconds(0.2f);
        _host.StartRoutine(Steps(wait, wait));

        _world.Frames(4);

        Assert.Equal(["start@1", "0@3", "1@5"], _journal);
    }

    [Fact]
    public void A_kept_delayed_action_started_again_waits_anew_each_time_as_a_new_iterator_would()
    {
        var later = new DelayedAction(0.2f, () => _journal.Add($"done@{_world.FrameCount}"));
        _host.StartRoutine(later.Restart());
        _world.Frames(4);
        Assert.Equal(["done@3"], _journal);

        // Started again after it ended, then replaced while it waits: the replacement's wait counts from its own start.
        _host.StartRoutine(later.Restart());
        _world.Frames(1);
        _host.StopRoutines();
        // Started at frame 6, so its two frames end at 8. Had it kept the time counted by the
        // stopped run, which began at frame 5, it would be done at 7.
        _host.StartRoutine(later.Restart());
        _world.Frames(4);

        Assert.Equal(["done@3", "done@8"], _journal);
    }

    [Fact]
    public void Stopping_by_iterator_ends_only_that_routine()
    {
        var stopped = Steps(null, null);
        _host.StartRoutine(stopped);
        _host.StartRoutine(Counter("other", 2));

        // The routine is found by its iterator, so the test keeps hold of the object it started.
        // Its start line stays in the journal, as that segment ran before the stop.
        _world.Routines.Stop(stopped);
        _world.Frames(2);

        Assert.Equal(["start@1", "other@2", "other@3"], _journal);
    }

    /// <summary>
    /// Five ways to end the routines of one component while those of another go on. Afterwards the
    /// component is switched on again, to show that ended routines do not come back with it.
    /// </summary>
    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("stop all")]
    public void Routines_end_with_their_component(string how)
    {
        var parent = _world.Root("parent");
        var host = parent.CreateChild("child").AddComponent<RoutineHost>();
        host.StartRoutine(Counter("a", 5));
        _host.StartRoutine(Counter("b", 5));
        _world.Frame(TestWorld.Frame);

        switch (how)
        {
            case "disable component": host.Enabled = false; break;
            case "deactivate object": host.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": host.SceneObject.Destroy(); break;
            default: host.StopRoutines(); break;
        }

        _world.Frames(2);
        // A destroyed component can't be brought back, so that case skips the switching on.
        if (!host.IsDestroyed)
        {
            host.Enabled = true;
            host.SceneObject.SetActive(true);
            parent.SetActive(true);
        }

        _world.Frame(TestWorld.Frame);

        // The line a@2 comes from the frame before the end; b goes on through the four frames.
        Assert.Equal(["a@2", "b@2", "b@3", "b@4", "b@5"], _journal.Where(line => !line.Contains("start")));
    }

    /// <summary>
    /// The routine is ended from inside its own segment: that segment runs on to its next yield,
    /// and nothing resumes it after that.
    /// </summary>
    [Fact]
    public void A_routine_that_disables_its_own_component_stops_there()
    {
        _host.StartRoutine(DisablesHostThenContinues());

        _world.Frames(3);

        Assert.Equal(["disabling"], _journal);
    }

    [Fact]
    public void A_routine_may_start_another_which_runs_its_first_segment_at_once()
    {
        _host.StartRoutine(StartsAnother());

        _world.Frames(2);

        // The inner routine's start line falls between the two outer ones, so its first segment
        // ran inside the StartRoutine call. Its first null then waits for frame 3, not for the
        // rest of frame 2.
        Assert.Equal(["outer@2", "start@2", "outer after@2", "0@3"], _journal);
    }

    [Fact]
    public void Starting_on_an_inactive_component_is_refused()
    {
        _host.Enabled = false;

        var error = Assert.Throws<InvalidOperationException>(() => _host.StartRoutine(Steps([null])));
        Assert.Contains("'host'", error.Message);
        // An empty journal shows that the iterator was not advanced before the refusal.
        Assert.Empty(_journal);
    }

    [Fact]
    public void Yielding_something_else_ends_the_routine_and_is_logged()
    {
        // The null brings it to frame 2, where it yields a boxed 5 and is ended, so no line for
        // index 1 is written.
        _host.StartRoutine(Steps(null, 5, null));

        _world.Frames(3);

        Assert.Equal(["start@1", "0@2"], _journal);
        var logged = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Exception, logged.Level);
        Assert.Contains("yielded Int32", logged.Message);
    }

    [Fact]
    public void A_routine_that_throws_ends_and_the_others_keep_running()
    {
        _host.StartRoutine(Throws());
        // Started after the failing routine, so its b@2 shows that the rest of that frame's
        // routines still ran.
        _host.StartRoutine(Counter("b", 3));

        _world.Frames(3);

        Assert.Equal(["b@2", "b@3", "b@4"], _journal);
        Assert.IsType<FormatException>(Assert.Single(Log.Entries).Exception);
    }

    /// <summary>
    /// The first segment runs inside StartRoutine, so its failure is thrown there and not logged.
    /// The frame run afterwards shows that the failed routine was not kept.
    /// </summary>
    [Fact]
    public void A_failure_in_the_first_segment_reaches_the_caller()
    {
        Assert.Throws<InvalidOperationException>(() => _host.StartRoutine(Steps(7)));
        _world.Frame(TestWorld.Frame);

        Assert.Equal(["start@1"], _journal);
        Assert.Empty(Log.Entries);
    }

    private IEnumerator Counter(string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
            _journal.Add($"{name}@{_world.FrameCount}");
        }
    }

    private IEnumerator DisablesHostThenContinues()
    {
        yield return null;
        _journal.Add("disabling");
        _host.Enabled = false;
        yield return null;
        _journal.Add("still running");
    }

    private IEnumerator StartsAnother()
    {
        yield return null;
        _journal.Add($"outer@{_world.FrameCount}");
        _host.StartRoutine(Steps([null]));
        _journal.Add($"outer after@{_world.FrameCount}");
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new FormatException("broken routine");
    }

    /// <summary>
    /// Starts its routine from within a running frame, which a test method calling StartRoutine
    /// between frames can't do.
    /// </summary>
    private sealed class StartsRoutineOnFirstFrame : Component
    {
        public required IEnumerator Routine { get; init; }

        protected override void OnFirstFrame() => StartRoutine(Routine);
    }
}
