/*
 * Covers the animation controller's clock and state: when a requested play takes effect, how time
 * adds up, and how layers, disabling and destruction affect it. Play only makes a request, which
 * shows after the next update, whether that comes from the world's frame loop or from a direct
 * call to Update. The expected times follow from a test frame of 0.1 seconds.
 */
using Bellhop.Engine.Animation;

namespace Bellhop.Engine.Tests.Animation;

public sealed class AnimationControllerTests
{
    private readonly World _world = TestWorld.Loaded();
    private readonly AnimationController _animator;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with its own world and a
    /// controller that has played nothing.
    /// </summary>
    public AnimationControllerTests() => _animator = _world.Root("unit").AddComponent<AnimationController>();

    [Fact]
    public void A_play_shows_after_a_zero_time_update_from_its_start_time()
    {
        _animator.Play("Walk");
        _world.Frames(3);

        _animator.Play("Sleep", 0, 0.4f);
        // The request is still waiting, so the old state is reported until the update.
        Assert.Equal("Walk", _animator.CurrentState());
        // A zero step applies the request without moving time, so the start time can be compared
        // exactly.
        _animator.Update(0f);

        Assert.Equal("Sleep", _animator.CurrentState());
        Assert.Equal(0.4f, _animator.CurrentTime());
    }

    [Fact]
    public void The_frame_loop_applies_plays_and_runs_time_at_the_controllers_speed()
    {
        _animator.Play("Idle", 0, 0.25f);

        _world.Frames(3);
        Assert.Equal("Idle", _animator.CurrentState());
        // The play is applied within the first frame, which also counts in full: 0.25 + 3 × 0.1 =
        // 0.55.
        Assert.Equal(0.55f, _animator.CurrentTime(), 4);

        _animator.Speed = 2f;
        _world.Frames(2);
        // At double speed two frames add 0.4: 0.55 + 2 × 0.1 × 2 = 0.95.
        Assert.Equal(0.95f, _animator.CurrentTime(), 4);
    }

    [Fact]
    public void Replaying_the_current_state_restarts_it_at_the_given_time()
    {
        _animator.Play("Walk", 0, 0.5f);
        _world.Frames(4);

        // Walk has reached about 0.9 by now, so finding 0.5 afterwards shows that the same state
        // was started over and not left running.
        _animator.Play("Walk", 0, 0.5f);
        _animator.Update(0f);

        Assert.Equal(0.5f, _animator.CurrentTime());
    }

    [Fact]
    public void Layers_keep_their_own_state_time_and_weight()
    {
        // Layer 0 starts at full weight and a higher layer at zero, even before anything has used
        // it.
        Assert.Equal(1f, _animator.GetLayerWeight(0));
        Assert.Equal(0f, _animator.GetLayerWeight(1));

        _animator.SetLayerWeight(1, 1f);
        _animator.Play("Walk");
        _animator.Play("Carry", 1, 0.1f);
        _world.Frame(TestWorld.Frame);
        // Weights are clamped to the range 0 to 1: 3 becomes 1 and -1 becomes 0. Setting a weight
        // on layer 2 also brings that layer into being, with no state, which makes the count 3.
        _animator.SetLayerWeight(1, 3f);
        _animator.SetLayerWeight(2, -1f);

        Assert.Equal(("Walk", 0.1f), (_animator.CurrentState(0), _animator.CurrentTime(0)));
        Assert.Equal("Carry", _animator.CurrentState(1));
        Assert.Equal(0.2f, _animator.CurrentTime(1), 4);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        Assert.Equal(0f, _animator.GetLayerWeight(2));
        Assert.Null(_animator.CurrentState(2));
        Assert.Equal(3, _animator.LayerCount);
    }

    [Fact]
    public void A_controller_stops_running_while_disabled_and_picks_up_again()
    {
        _animator.Play("Walk");
        _world.Frames(2);

        _animator.SceneObject.SetActive(false);
        _world.Frames(5);
        // Two active frames of 0.1; the five inactive ones add nothing, and the state is kept for
        // the return.
        Assert.Equal(0.2f, _animator.CurrentTime(), 4);
        _animator.SceneObject.SetActive(true);
        _world.Frame(TestWorld.Frame);

        Assert.Equal(0.3f, _animator.CurrentTime(), 4);
    }

    [Fact]
    public void A_destroyed_controller_leaves_the_frame_loop()
    {
        // A second controller shows that the loop still serves the others after one is removed.
        var other = _world.Root("other").AddComponent<AnimationController>();
        other.Play("Idle");
        _animator.Play("Walk");

        _animator.SceneObject.Destroy();
        _world.Frames(2);

        Assert.Equal(0.2f, other.CurrentTime(), 4);
        // The destroyed controller reports no state, although Walk was requested just before.
        Assert.Null(_animator.CurrentState());
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        // Assert.Throws accepts only the exact type, so an empty name must give a plain
        // ArgumentException and not one derived from it.
        Assert.Throws<ArgumentException>(() => _animator.Play(""));
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.Play("Walk", -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.Play("Walk", 0, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.Speed = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.Update(-0.1f));
        // NaN is refused, whereas finite weights outside the range are clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.SetLayerWeight(1, float.NaN));
        Assert.Null(_animator.CurrentState());
    }
}
