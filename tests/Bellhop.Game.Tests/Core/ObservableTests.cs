/*
 * Pins down how Observable marks changes, notifies its observers and counts them. Model records
 * each count handed to its hook, and Observer adds its name to the shared _calls list, so the
 * order of notification is compared as a list of names. xUnit creates the class anew for each
 * test, so both lists start empty.
 */
using global::Core;

namespace Bellhop.Game.Tests.Core;

public class ObservableTests
{
    private sealed class Model : Observable
    {
        public List<int> ObserverCounts { get; } = new();

        protected override void OnObserversChanged(int count) => ObserverCounts.Add(count);
    }

    /// <summary>
    /// The optional action runs inside the notification, after the name is recorded, which lets a
    /// test change the observer list halfway through a pass.
    /// </summary>
    private sealed class Observer(List<string> calls, string name, Action? onChanged = null) : IObserver
    {
        public Observable? Last { get; private set; }

        public void OnObjectChanged(Observable observable)
        {
            Last = observable;
            calls.Add(name);
            onChanged?.Invoke();
        }
    }

    private readonly List<string> _calls = new();
    private readonly Model _model = new();

    [Fact]
    public void SetChanged_notifies_observers_in_order_and_stays_changed_until_committed()
    {
        var a = new Observer(_calls, "a");
        _model.AddObserver(a);
        _model.AddObserver(new Observer(_calls, "b"));

        _model.SetChanged();

        Assert.Equal(["a", "b"], _calls);
        Assert.Same(_model, a.Last);
        Assert.True(_model.IsChanged);
        _model.Commit();
        Assert.False(_model.IsChanged);
        _model.SetChangedAndCommit();
        Assert.False(_model.IsChanged);
    }

    [Fact]
    public void SetChanged_without_observers_only_marks_the_model()
    {
        _model.SetChanged();

        Assert.True(_model.IsChanged);
        Assert.Empty(_model.ObserverCounts);
    }

    [Fact]
    public void The_observer_count_is_reported_only_when_it_changes()
    {
        var a = new Observer(_calls, "a");
        var b = new Observer(_calls, "b");

        _model.AddObserver(a);
        _model.AddObserver(b);
        _model.AddObserver(a);
        _model.RemoveObserver(new Observer(_calls, "stranger"));
        _model.RemoveObserver(b);
        _model.Clear();

        // Adding a and b reports 1 and 2. Adding a again and removing a stranger leave the count
        // at 2 and report nothing; removing b gives 1 and Clear gives 0.
        Assert.Equal([1, 2, 1, 0], _model.ObserverCounts);
    }

    [Fact]
    public void Re_adding_an_observer_moves_it_to_the_end()
    {
        var a = new Observer(_calls, "a");
        _model.AddObserver(a);
        _model.AddObserver(new Observer(_calls, "b"));

        _model.AddObserver(a);
        _model.SetChanged();

        Assert.Equal(["b", "a"], _calls);
    }

    [Fact]
    public void Observers_may_leave_and_join_during_a_notification()
    {
        Observer? second = null;
        var late = new Observer(_calls, "late");
        // Limits the swap to the first notification; without it the second pass would move late to
        // the end again.
        var done = false;
        var first = new Observer(_calls, "first", () =>
        {
            if (done) return;
            done = true;
            _model.RemoveObserver(second!);
            _model.AddObserver(late);
        });
        second = new Observer(_calls, "second");
        _model.AddObserver(first);
        _model.AddObserver(second);

        _model.SetChanged();
        _model.SetChanged();

        // In the first pass second is removed before its turn, and late, though already added, has
        // to wait. The second pass then calls first and late.
        Assert.Equal(["first", "first", "late"], _calls);
    }
}
