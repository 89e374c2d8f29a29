/*
 * Pins the order, equality and slot handling of OneListener, a list of callbacks that holds each
 * one once. Named callbacks write into the shared _calls list when invoked, so a test compares
 * that list with the order it expects. ToArray shows the slots themselves, including the null that
 * a removal during a pass leaves until the outermost pass ends. xUnit builds a new instance of the
 * class for each test case, so _calls and _listener start empty.
 */
using global::Core;

namespace Bellhop.Game.Tests.Core;

public class OneListenerTests
{
    /// <summary>
    /// Delegates are equal when method and target are equal, so a Recorder of its own gives each
    /// callback its own identity. Two made with the same name are still different callbacks.
    /// </summary>
    private sealed class Recorder(List<string> calls, string name)
    {
        public void Call() => calls.Add(name);
    }

    private readonly List<string> _calls = new();
    private readonly OneListener _listener = new();

    private Action Named(string name) => new Recorder(_calls, name).Call;

    [Fact]
    public void Adding_a_held_callback_again_keeps_one_copy_and_moves_it_to_the_end()
    {
        var a = Named("a");
        var b = Named("b");
        _listener.Add(a);
        _listener.Add(b);

        _listener.Add(a);
        _listener.Invoke();

        Assert.Equal(2, _listener.Count);
        Assert.Equal(["b", "a"], _calls);
    }

    /// <summary>
    /// Runs random joins and leaves on the listener and on a plain list side by side, then compares
    /// the two. The fixed seeds make a failing sequence repeat.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Over_many_joins_and_leaves_the_callbacks_are_called_in_the_order_a_plain_list_of_them_holds(int seed)
    {
        var random = new Random(seed);
        var callbacks = Enumerable.Range(0, 30).Select(n => Named(n.ToString())).ToArray();
        var names = callbacks.Select((_, n) => n.ToString()).ToArray();
        var held = new List<string>();
        for (var step = 0; step < 3000; step++)
        {
            var n = random.Next(callbacks.Length);
            if (random.Next(2) == 0)
            {
                _listener.Add(callbacks[n]);
                // The list follows the listener's rule by hand: a new name goes to the end, and a
                // held one moves there.
                if (!held.Contains(names[n])) held.Add(names[n]);
                else if (held.Count > 1)
                {
                    held.Remove(names[n]);
                    held.Add(names[n]);
                }
            }
            else
            {
                // The callback may not be held at this point, so removing an absent one is
                // exercised as well and must change nothing.
                _listener.Remove(callbacks[n]);
                held.Remove(names[n]);
            }

            // Comparing only at every 13th step lets several joins and leaves pile up between
            // passes.
            if (step % 13 != 0) continue;
            _calls.Clear();
            _listener.Invoke();
            Assert.Equal(held, _calls);
            Assert.Equal(held.Count, _listener.Count);
            Assert.DoesNotContain(null, _listener.ToArray());
        }
    }

    [Fact]
    public void Adding_the_only_callback_again_changes_nothing()
    {
        var a = Named("a");
        _listener.Add(a);

        _listener.Add(a);

        Assert.Equal(1, _listener.Count);
        Assert.Equal([a], _listener.ToArray());
    }

    /// <summary>
    /// Each use of recorder.Call makes a new delegate object, so Contains and Remove find it only
    /// by comparing target and method. The second recorder has the same name but is another target,
    /// and stays.
    /// </summary>
    [Fact]
    public void Callbacks_are_equal_when_they_call_the_same_method_on_the_same_object()
    {
        var recorder = new Recorder(_calls, "a");
        _listener.Add(recorder.Call);
        _listener.Add(new Recorder(_calls, "a").Call);

        Assert.True(_listener.Contains(recorder.Call));
        _listener.Remove(recorder.Call);

        Assert.Equal(1, _listener.Count);
        Assert.False(_listener.Contains(recorder.Call));
    }

    [Fact]
    public void A_callback_that_removes_itself_is_not_called_again_and_leaves_no_empty_slot()
    {
        // Declared before it is assigned so that the lambda can refer to itself.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            _listener.Remove(self!);
        };
        _listener.Add(self);
        _listener.Add(Named("other"));

        _listener.Invoke();
        _listener.Invoke();

        // The first pass gives self and other, the second only other: a removal during the pass
        // does not cost the next callback its turn.
        Assert.Equal(["self", "other", "other"], _calls);
        Assert.Equal(1, _listener.Count);
        Assert.DoesNotContain(null, _listener.ToArray());
    }

    [Fact]
    public void A_callback_removed_before_its_turn_is_skipped_in_that_pass()
    {
        var victim = Named("victim");
        _listener.Add(() =>
        {
            _calls.Add("remover");
            _listener.Remove(victim);
        });
        _listener.Add(victim);
        _listener.Add(Named("last"));

        _listener.Invoke();

        Assert.Equal(["remover", "last"], _calls);
    }

    /// <summary>
    /// If a newcomer were reached in the pass that added it, late would be called in both passes
    /// and appear twice.
    /// </summary>
    [Fact]
    public void A_callback_added_during_a_pass_is_called_from_the_next_pass_on()
    {
        var late = Named("late");
        Action? adder = null;
        adder = () =>
        {
            _calls.Add("adder");
            _listener.Remove(adder!);
            _listener.Add(late);
        };
        _listener.Add(adder);

        _listener.Invoke();
        _listener.Invoke();

        Assert.Equal(["adder", "late"], _calls);
    }

    /// <summary>
    /// The callback still waiting for its turn must not run once the set has been emptied.
    /// </summary>
    [Fact]
    public void Emptying_the_set_during_a_pass_ends_the_pass()
    {
        _listener.Add(() =>
        {
            _calls.Add("clearer");
            _listener.RemoveAll();
        });
        _listener.Add(Named("never"));

        _listener.Invoke();

        Assert.Equal(["clearer"], _calls);
        Assert.Equal(0, _listener.Count);
    }

    [Fact]
    public void A_callback_removed_outside_a_pass_leaves_no_slot_behind()
    {
        // A list whose event no longer fires (a hotel at its last level) must not grow with every listener that leaves.
        var kept = Named("kept");
        _listener.Add(kept);
        for (var i = 0; i < 1000; i++)
        {
            var passing = Named("passing");
            _listener.Add(passing);
            _listener.Remove(passing);
        }

        Assert.Equal([kept], _listener.ToArray());
    }

    /// <summary>
    /// The inner pass calls a and b, then a is removed while the outer pass is still running, so
    /// its slot stays as null. The outer pass skips that slot and calls b again, which gives a, b,
    /// b.
    /// </summary>
    [Fact]
    public void A_slot_emptied_in_a_nested_pass_goes_when_the_outer_pass_ends()
    {
        var a = Named("a");
        var b = Named("b");
        var nested = false;
        _listener.Add(() =>
        {
            if (nested) return;
            nested = true;
            _listener.Invoke();
            _listener.Remove(a);
            Assert.Contains(null, _listener.ToArray());
        });
        _listener.Add(a);
        _listener.Add(b);

        _listener.Invoke();

        Assert.Equal(["a", "b", "b"], _calls);
        Assert.DoesNotContain(null, _listener.ToArray());
    }

    /// <summary>
    /// The removal shows whether the pass was closed after the exception: were it still counted as
    /// running, a would leave a null slot and the array would hold two entries.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_does_not_leave_the_list_in_a_pass()
    {
        var a = Named("a");
        _listener.Add(() => throw new InvalidOperationException("boom"));
        _listener.Add(a);

        Assert.Throws<InvalidOperationException>(() => _listener.Invoke());
        _listener.Remove(a);

        Assert.Single(_listener.ToArray());
    }

    [Fact]
    public void Invoke_passes_its_arguments_to_every_callback()
    {
        var listener = new OneListener<int, string, bool, double>();
        var received = new List<string>();
        listener.Add((a, b, c, d) => received.Add($"{a} {b} {c} {d}"));
        listener.Add((a, b, c, d) => received.Add("second " + a));

        listener.Invoke(1, "two", true, 4.5);

        Assert.Equal(["1 two True 4.5", "second 1"], received);
    }
}
