using System.Collections;
using System.Numerics;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Routines;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class FrameLoopTests
{
    /// <summary>
    /// Each case covers about 0.1 s, which is five steps of 0.02 s. At 144 frames a second, 15
    /// frames give 0.104 s, and the rest is too short for a sixth step.
    /// </summary>
    [Theory]
    [InlineData(30, 3)]
    [InlineData(50, 5)]
    [InlineData(60, 6)]
    [InlineData(100, 10)]
    [InlineData(144, 15)]
    public void Physics_steps_every_fiftieth_of_a_second_whatever_the_frame_rate(int framesPerSecond, int frames)
    {
        var world = TestWorld.Loaded();
        var counter = world.Root().AddComponent<PhysicsStepCounter>();

        world.Frames(frames, 1f / framesPerSecond);

        Assert.Equal(5, counter.Steps);
    }

    [Fact]
    public void Ten_seconds_at_sixty_frames_a_second_make_five_hundred_physics_steps()
    {
        var world = TestWorld.Loaded();
        var counter = world.Root().AddComponent<PhysicsStepCounter>();

        world.Frames(600, 1f / 60f);

        Assert.Equal(500, counter.Steps);
        Assert.Equal(600, counter.FramesSeen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Components_switched_off_and_on_between_frames_keep_the_others_hooks_each_once(int every)
    {
        // Taking components out leaves holes that are closed later; no hook may be lost, doubled or run on one that left.
        var world = TestWorld.Loaded();
        var counters = Enumerable.Range(0, 40).Select(i => world.Root($"c{i}").AddComponent<PhysicsStepCounter>()).ToList();
        world.Frame(0.01f);
        for (var i = 0; i < counters.Count; i += every) counters[i].SceneObject.SetActive(false);
        world.Frame(0.01f);
        for (var i = 0; i < counters.Count; i += 2 * every) counters[i].SceneObject.SetActive(true);
        world.Frame(0.01f);

        for (var i = 0; i < counters.Count; i++)
        {
            var expected = i % every != 0 ? 3 : i % (2 * every) == 0 ? 2 : 1;
            Assert.True(expected == counters[i].FramesSeen, $"component {i}: {counters[i].FramesSeen} frames, expected {expected}");
        }
    }

    [Fact]
    public void A_long_stall_runs_a_bounded_burst_of_physics_steps()
    {
        var world = TestWorld.Loaded();
        var counter = world.Root().AddComponent<PhysicsStepCounter>();

        // Five seconds would be 250 steps. A total of 9 after the next ordinary frame shows that
        // the excess is dropped, not carried over.
        world.Frame(5f);
        world.Frame(0.02f);

        Assert.Equal(9, counter.Steps);
    }

    [Fact]
    public void Frames_of_live_hooks_routines_tweens_and_animators_allocate_nothing_once_warm()
    {
        var world = TestWorld.Loaded();
        var obj = world.Root();
        obj.AddComponent<PhysicsStepCounter>();
        obj.AddComponent<Busy>();
        var animator = obj.AddComponent<AnimationController>();
        animator.Play("Walk");
        world.Tweens.Move(obj.Transform, new Vector3(1000f, 0f, 0f), 1000f);
        // Warming up lets one-time allocations happen before measuring. The move lasts 1000 s, so
        // it is still running throughout the roughly 18 s simulated here.
        world.Frames(100, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(1000, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frame_keeps_time_and_count()
    {
        var world = TestWorld.Loaded();

        world.Frames(3, 0.25f);
        // A negative frame counts as a frame but adds no time: the count goes from 1 to 5, and
        // time stays at 3 × 0.25.
        world.Frame(-1f);

        Assert.Equal(5, world.FrameCount);
        Assert.Equal(0f, world.DeltaTime);
        Assert.Equal(0.75, world.Time, 6);
    }

    /// <summary>
    /// Keeps two endless routines and a constantly replaced tween going. The child is made in
    /// OnCreated because OnFrame relies on GetChild(0).
    /// </summary>
    private sealed class Busy : Component
    {
        /// <summary>
        /// One shared wait object, since creating one per yield would itself allocate.
        /// </summary>
        private static readonly WaitSeconds Pause = new(0.05f);

        protected override void OnFirstFrame()
        {
            StartRoutine(Waits());
            StartRoutine(EveryFrame());
        }

        protected override void OnFrame()
        {
            // The previous frame's tween is removed first, so that tweens on the child do not pile
            // up.
            World.Tweens.KillAll(Transform.GetChild(0));
            World.Tweens.Scale(Transform.GetChild(0), 2f, 0.5f);
        }

        protected override void OnCreated() => SceneObject.CreateChild("scaled");

        private static IEnumerator Waits()
        {
            while (true) yield return Pause;
        }

        private static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }
}
