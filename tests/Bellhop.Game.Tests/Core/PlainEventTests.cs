/*
 * Checks that PlainEvent keeps the calling order of a C# multicast delegate, including changes
 * made while it is being raised. Script runs one sequence of adds, removes and raises against the
 * IRaiser interface and returns a journal of the calls. Multicast and Listed put the delegate and
 * the event behind that interface, so the two journals can be compared directly.
 */
using Core;

namespace Bellhop.Game.Tests.Core;

public sealed class PlainEventTests
{
    // The same script run on a multicast delegate and on the event: a callback added twice, one removed by another
    // during a raise, one added during a raise, a raise from inside a callback.
    [Fact]
    public void It_calls_what_a_multicast_delegate_would_in_the_same_order()
    {
        Assert.Equal(Script(new Multicast()), Script(new Listed()));
    }

    /// <summary>
    /// From a, b, a the last a goes, leaving a1, b1; taking out the first would give b1, a1.
    /// Removing an unknown callback and adding null leave the list alone.
    /// </summary>
    [Fact]
    public void Removing_takes_out_the_last_one_added_and_a_callback_never_added_changes_nothing()
    {
        var journal = new List<string>();
        Action<int> a = n => journal.Add($"a{n}");
        Action<int> b = n => journal.Add($"b{n}");
        var plain = new PlainEvent<int>();
        plain.Add(a);
        plain.Add(b);
        plain.Add(a);
        plain.Remove(a);
        plain.Remove(_ => { });
        plain.Add(null);

        plain.Invoke(1);

        Assert.Equal(["a1", "b1"], journal);
    }

    /// <summary>
    /// Raise(1) calls twice, leaver, twice, inner as the list stood at its start, although leaver
    /// has taken out itself and one twice. The nested Raise(2) and the later Raise(3) both see the
    /// changed list: twice, inner, late.
    /// </summary>
    private static List<string> Script(IRaiser raiser)
    {
        var journal = new List<string>();
        Action<int>? late = null;
        Action<int> twice = n => journal.Add($"twice{n}");
        Action<int> leaver = null!;
        Action<int> inner = n =>
        {
            journal.Add($"inner{n}");
            // Only the first raise nests another, otherwise inner would raise without end.
            if (n == 1) raiser.Raise(2);
        };
        leaver = n =>
        {
            journal.Add($"leaver{n}");
            raiser.Remove(leaver);
            raiser.Remove(twice);
            late ??= m => journal.Add($"late{m}");
            raiser.Add(late);
        };
        raiser.Add(twice);
        raiser.Add(leaver);
        raiser.Add(twice);
        raiser.Add(inner);

        raiser.Raise(1);
        raiser.Raise(3);
        return journal;
    }

    private interface IRaiser
    {
        void Add(Action<int> call);
        void Remove(Action<int> call);
        void Raise(int n);
    }

    private sealed class Multicast : IRaiser
    {
        private Action<int>? _event;
        public void Add(Action<int> call) => _event += call;
        public void Remove(Action<int> call) => _event -= call;
        public void Raise(int n) => _event?.Invoke(n);
    }

    private sealed class Listed : IRaiser
    {
        private readonly PlainEvent<int> _event = new();
        public void Add(Action<int> call) => _event.Add(call);
        public void Remove(Action<int> call) => _event.Remove(call);
        public void Raise(int n) => _event.Invoke(n);
    }
}
