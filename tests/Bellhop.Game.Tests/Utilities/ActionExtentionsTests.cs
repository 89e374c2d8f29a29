/*
 * Checks SafeInvoke, the extension that calls a delegate which may be null. The tests cover unset
 * callbacks, changes to an event while it is being raised, double subscription and exceptions.
 * Publisher raises its event through the same call.
 */
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

public class ActionExtentionsTests
{
    private sealed class Publisher
    {
        public event Action<int>? Changed;

        public void FireChanged(int value) => Changed.SafeInvoke(value);
    }

    [Fact]
    public void SafeInvoke_of_an_unset_callback_does_nothing()
    {
        Action? none = null;
        Action<int, int, int, int>? noneWithArgs = null;

        none.SafeInvoke();
        noneWithArgs.SafeInvoke(1, 2, 3, 4);
        none.SafeInvoke(_ => Assert.Fail("no error expected"));
        new Publisher().FireChanged(1);
    }

    [Fact]
    public void The_subscribers_of_a_plain_event_are_fixed_when_it_is_raised()
    {
        var publisher = new Publisher();
        var calls = new List<string>();
        Action<int> late = value => calls.Add("late " + value);
        Action<int> removed = value => calls.Add("removed " + value);
        publisher.Changed += value =>
        {
            calls.Add("first " + value);
            // Delegates are immutable, so these changes wait for the next raise: removed still
            // runs for 1, and late first runs for 2. The second raise adds late once more, after
            // its own list of subscribers is fixed.
            publisher.Changed += late;
            publisher.Changed -= removed;
        };
        publisher.Changed += removed;

        publisher.FireChanged(1);
        calls.Add("|");
        publisher.FireChanged(2);

        Assert.Equal(["first 1", "removed 1", "|", "first 2", "late 2"], calls);
    }

    [Fact]
    public void A_callback_subscribed_twice_is_called_twice_and_one_unsubscribe_removes_one_copy()
    {
        var publisher = new Publisher();
        var calls = 0;
        Action<int> callback = _ => calls++;
        publisher.Changed += callback;
        publisher.Changed += callback;

        publisher.FireChanged(0);
        publisher.Changed -= callback;
        publisher.FireChanged(0);

        // Two calls from the first raise and one from the second.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void An_error_in_the_callback_goes_to_the_error_callback()
    {
        var failure = new InvalidOperationException("boom");
        Action<int, string> failing = (_, _) => throw failure;
        Exception? reported = null;

        failing.SafeInvoke(1, "x", error => reported = error);

        // With an error callback the very same exception is handed over; without one it reaches
        // the caller.
        Assert.Same(failure, reported);
        Assert.Throws<InvalidOperationException>(() => failing.SafeInvoke(1, "x"));
    }
}
