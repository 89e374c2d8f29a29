/*
 * Checks the delayer against a hand-driven clock: each test queues calls while _now is 0, moves
 * _now forward, then ticks and compares what the callbacks wrote to _calls.
 */
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

public class TimerDelayerTests
{
    private float _now;
    private readonly List<string> _calls = new();

    [Fact]
    public void A_call_runs_once_its_time_is_strictly_past_in_the_order_queued()
    {
        using var delayer = new TimerDelayer(() => _now);
        delayer.DelayAction(1f, () => _calls.Add("plain"));
        delayer.DelayAction(0.5f, value => _calls.Add("one " + value), 7);
        delayer.DelayAction(2f, (a, b) => _calls.Add($"two {a} {b}"), "x", 3);

        // The call due at exactly 1 must wait while the one due at 0.5 runs, and Tick returns true
        // because two calls are still queued.
        _now = 1f;
        Assert.True(delayer.Tick());
        Assert.Equal(["one 7"], _calls);

        _now = 5f;
        Assert.False(delayer.Tick());
        Assert.False(delayer.Tick());
        Assert.Equal(["one 7", "plain", "two x 3"], _calls);
    }

    [Fact]
    public void A_call_may_queue_another_or_reset_the_delayer()
    {
        using var delayer = new TimerDelayer(() => _now);
        delayer.DelayAction(0f, () =>
        {
            _calls.Add("first");
            delayer.DelayAction(1f, () => _calls.Add("again"));
        });
        delayer.DelayAction(0f, () =>
        {
            _calls.Add("resetter");
            delayer.Reset();
        });
        delayer.DelayAction(0f, () => _calls.Add("dropped"));

        _now = 0.1f;
        // Reset, run from inside the tick, discards both the waiting "dropped" and the "again"
        // that "first" has just queued, so nothing is left and Tick returns false.
        Assert.False(delayer.Tick());
        Assert.Equal(["first", "resetter"], _calls);
    }
}
