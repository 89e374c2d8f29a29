/*
 * Drives tweens through a real world: a test creates them on the world's runner, steps frames of
 * 0.1 seconds, and reads the transform. The tests pin when a tween starts, what value it starts
 * from, how it ends, and whether its completion callback runs. Values in mid-flight are compared
 * with a tolerance, while landed ones are often compared exactly, because a finished tween must
 * sit on its target.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Tweens;

namespace Bellhop.Engine.Tests.Tweens;

public sealed class TweenRunnerTests
{
    private const float Tolerance = 1e-4f;
    private readonly World _world = TestWorld.Loaded();
    /// <summary>
    /// Set in the constructor because it is created inside the world of this test instance.
    /// </summary>
    private readonly Transform _target;

    public TweenRunnerTests() => _target = _world.Root("target").Transform;

    private TweenRunner Tweens => _world.Tweens;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance, $"Expected {expected}, got {actual}");

    [Fact]
    public void A_linear_move_is_halfway_at_half_time_and_exactly_on_target_at_the_end()
    {
        _target.Position = new Vector3(0f, 0f, 0f);
        var completed = 0;
        var tween = Tweens.Move(_target, new Vector3(10f, 2f, -4f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        // Five frames of 0.1 s are half of the one-second move.
        _world.Frames(5);
        Near(new Vector3(5f, 1f, -2f), _target.Position);
        Assert.True(tween.IsActive);
        _world.Frames(5);

        // Exact on purpose: ten steps of 0.1f do not add up to exactly 1, so the last step has to
        // land on the target itself.
        Assert.Equal(new Vector3(10f, 2f, -4f), _target.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // Further frames must not run the callback again.
        _world.Frames(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_move_reaches_its_world_target_under_a_moved_parent()
    {
        var parent = _world.Root("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        _target.SetParent(parent, keepWorldPose: false);

        Tweens.Move(_target, new Vector3(104f, 0f, 0f), 0.4f);
        _world.Frames(4);

        Near(new Vector3(104f, 0f, 0f), _target.Position);
        // The parent sits at 100 with scale 2, so world 104 is local (104 − 100) / 2 = 2.
        Near(new Vector3(2f, 0f, 0f), _target.LocalPosition);
    }

    [Fact]
    public void Vertical_and_local_z_moves_leave_the_other_axes_to_others()
    {
        _target.Position = new Vector3(1f, 0f, 3f);
        Tweens.MoveY(_target, 4f, 0.4f).SetEase(Ease.Linear);
        Tweens.MoveLocalZ(_target, 7f, 0.4f).SetEase(Ease.Linear);

        _world.Frames(2);
        // Moves X by hand in mid-tween. A tween that wrote the whole position would put X back to
        // 1 on the next frame.
        _target.Position = _target.Position with { X = 9f };
        Near(new Vector3(9f, 2f, 5f), _target.Position);
        _world.Frames(2);

        Assert.Equal(new Vector3(9f, 4f, 7f), _target.Position);
    }

    [Fact]
    public void A_scale_tween_starts_from_the_scale_at_its_start()
    {
        _target.LocalScale = new Vector3(0f);
        Tweens.Scale(_target, 2.5f, 0.2f).SetEase(Ease.Linear);

        _world.Frame(TestWorld.Frame);
        Near(new Vector3(1.25f), _target.LocalScale);
        _world.Frame(TestWorld.Frame);

        Assert.Equal(new Vector3(2.5f), _target.LocalScale);
    }

    [Fact]
    public void A_tween_created_during_a_frame_starts_moving_on_the_next_frame()
    {
        _world.Root().AddComponent(new MovesOnFirstFrame { Target = _target });

        _world.Frame(TestWorld.Frame);
        // The tween was created inside this frame; had it also advanced in it, the target would
        // already be at 5.
        Assert.Equal(Vector3.Zero, _target.Position);
        _world.Frame(TestWorld.Frame);

        Near(new Vector3(5f, 0f, 0f), _target.Position);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_has_passed()
    {
        Tweens.Move(_target, new Vector3(4f, 0f, 0f), 0.4f).SetEase(Ease.Linear).SetDelay(0.3f);

        _world.Frames(2);
        // Moved during the delay to show that the start value is read when the delay ends, not
        // when the tween is created.
        _target.Position = new Vector3(2f, 0f, 0f);
        _world.Frame(TestWorld.Frame);
        Assert.Equal(new Vector3(2f, 0f, 0f), _target.Position);
        _world.Frames(2);

        // 0.5 s less the 0.3 s delay is half of the 0.4 s move, so the target is midway between 2
        // and 4. A start taken at creation would give 2.
        Near(new Vector3(3f, 0f, 0f), _target.Position);
        _world.Frames(2);
        Assert.Equal(new Vector3(4f, 0f, 0f), _target.Position);
    }

    [Fact]
    public void Killing_stops_where_it_is_without_the_callback_unless_asked_to_complete()
    {
        var stopped = _world.Root("stopped").Transform;
        var completedCalls = new List<string>();
        var killed = Tweens.Move(stopped, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completedCalls.Add("killed"));
        var finished = Tweens.Move(_target, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completedCalls.Add("finished"));

        _world.Frames(3);
        // After 0.3 s of a linear one-second move to 10 the object is at 3, and it must stay there
        // through the later frames.
        killed.Kill();
        finished.Kill(complete: true);
        _world.Frames(3);

        Near(new Vector3(3f, 0f, 0f), stopped.Position);
        Assert.Equal(new Vector3(10f, 0f, 0f), _target.Position);
        Assert.Equal(["finished"], completedCalls);
        Assert.False(killed.IsActive);
        Assert.False(finished.IsActive);
    }

    [Fact]
    public void Killing_all_tweens_of_a_transform_spares_the_others()
    {
        var other = _world.Root("other").Transform;
        Tweens.Move(_target, new Vector3(10f, 0f, 0f), 1f);
        Tweens.Scale(_target, 3f, 1f);
        var spared = Tweens.Move(other, new Vector3(10f, 0f, 0f), 1f);

        // No frame has run yet, so both tweens of the target must leave its starting values
        // untouched.
        Tweens.KillAll(_target);
        _world.Frames(2);

        Assert.Equal(Vector3.Zero, _target.Position);
        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.True(spared.IsActive);
        Assert.NotEqual(Vector3.Zero, other.Position);
    }

    [Fact]
    public void Killing_all_with_completion_lands_every_tween_and_calls_back_in_order()
    {
        var calls = new List<string>();
        Tweens.Move(_target, new Vector3(1f, 0f, 0f), 1f).OnComplete(() => calls.Add("move"));
        Tweens.Scale(_target, 2f, 1f).OnComplete(() => calls.Add("scale"));

        // No frame follows, so the final values and the callbacks, in order of creation, must come
        // from this call itself.
        Tweens.KillAll(_target, complete: true);

        Assert.Equal(["move", "scale"], calls);
        Assert.Equal(new Vector3(1f, 0f, 0f), _target.Position);
        Assert.Equal(new Vector3(2f), _target.LocalScale);
    }

    [Fact]
    public void A_completion_callback_can_chain_the_next_tween()
    {
        // The callback adds a tween while the runner is completing another. The new one takes its
        // full two frames afterwards, starting from where the first landed.
        Tweens.Move(_target, new Vector3(1f, 0f, 0f), 0.2f)
            .OnComplete(() => Tweens.Move(_target, new Vector3(1f, 5f, 0f), 0.2f).SetEase(Ease.Linear));

        _world.Frames(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), _target.Position);
        _world.Frames(2);

        Near(new Vector3(1f, 5f, 0f), _target.Position);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_silently()
    {
        var completed = false;
        var tween = Tweens.Move(_target, new Vector3(1f, 0f, 0f), 0.2f).OnComplete(() => completed = true);
        _world.Frame(TestWorld.Frame);

        // Destroyed after one of two frames: the tween ends without its callback, and stepping on
        // must not throw.
        _target.SceneObject.Destroy();
        _world.Frames(3);

        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_handle_to_an_ended_tween_cannot_touch_the_tween_that_reuses_its_slot()
    {
        // Zero length, so one frame ends it and frees its slot for the next tween.
        var old = Tweens.Move(_target, new Vector3(1f, 0f, 0f), 0f);
        _world.Frame(TestWorld.Frame);
        var completed = false;
        var current = Tweens.Move(_target, new Vector3(2f, 0f, 0f), 0.2f).OnComplete(() => completed = true);

        // Both calls go through the stale handle. If they reached the live tween, it would be
        // stopped or given a callback that throws.
        old.Kill();
        old.OnComplete(() => throw new InvalidOperationException("stale handle reached a live tween"));
        _world.Frames(2);

        Assert.True(completed);
        Assert.Equal(new Vector3(2f, 0f, 0f), _target.Position);
        Assert.False(current.IsActive);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_the_next_frame()
    {
        var tween = Tweens.Scale(_target, 4f, 0f);
        // Even with no duration, nothing changes until a frame runs.
        Assert.Equal(Vector3.One, _target.LocalScale);

        _world.Frame(TestWorld.Frame);

        Assert.Equal(new Vector3(4f), _target.LocalScale);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_duration_must_be_a_finite_time(float duration)
    {
        // The bad duration is refused when the tween is created, before any frame; zero is valid,
        // as the test above shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Move(_target, Vector3.One, duration));
    }

    [Fact]
    public void The_default_ease_decelerates()
    {
        Tweens.Move(_target, new Vector3(1f, 0f, 0f), 1f);

        _world.Frames(5);

        // Half of the duration has passed, so the distance covered equals the default curve at
        // 0.5; being beyond the midpoint means that it slows down later.
        Near(new Vector3(EaseCurves.Evaluate(Tween.DefaultEase, 0.5f), 0f, 0f), _target.Position);
        Assert.True(_target.Position.X > 0.5f);
    }

    [Fact]
    public void An_overshooting_ease_passes_the_target_and_settles_on_it()
    {
        Tweens.Scale(_target, 2f, 1f).SetEase(Ease.OutBack, 1.70158f);
        var largest = 0f;

        for (var i = 0; i < 10; i++)
        {
            _world.Frame(TestWorld.Frame);
            largest = Math.Max(largest, _target.LocalScale.X);
        }

        // The scale runs from 1 to 2, so passing 2.05 means overshooting by more than 5 % of the
        // way.
        Assert.True(largest > 2.05f, $"largest scale {largest}");
        Assert.Equal(new Vector3(2f), _target.LocalScale);
    }

    /// <summary>
    /// Starts its tween from inside a frame rather than between frames. One step is half of its 0.2
    /// s, which moves the target 5 of the 10 units.
    /// </summary>
    private sealed class MovesOnFirstFrame : Component
    {
        public required Transform Target { get; init; }

        protected override void OnFirstFrame() => World.Tweens.Move(Target, new Vector3(10f, 0f, 0f), 0.2f).SetEase(Ease.Linear);
    }
}
