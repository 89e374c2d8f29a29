/*
 * Checks when a view built on BehaviourWithModel starts and stops observing its model. CounterView
 * records each hook in Calls together with the model's value, so one list shows the order of
 * apply, changed and release. SceneWorld runs frames only when told to, which separates the time
 * before a view has started from the time after.
 */
using Bellhop.Game.Tests.UI;
using global::Core;
using global::Core.UI;

namespace Bellhop.Game.Tests.Core.UI;

public class BehaviourWithModelTests
{
    private sealed class Counter(int value) : Observable
    {
        public int Value { get; } = value;
    }

    private sealed class CounterView : BehaviourWithModel<Counter>
    {
        public List<string> Calls { get; } = [];

        protected override void OnModelChanged(Counter model) => Calls.Add("changed " + model.Value);

        /// <summary>
        /// A null model is recorded as "apply " with nothing after the space.
        /// </summary>
        protected override void OnApplyModel(Counter? model) => Calls.Add("apply " + model?.Value);

        protected override void OnReleaseResources() => Calls.Add("release");
    }

    private readonly Counter _first = new(1);
    private readonly Counter _second = new(2);

    [Fact]
    public void A_model_given_before_the_first_frame_is_observed_from_that_frame_on()
    {
        using var world = new SceneWorld();
        var view = world.Root("Unit").AddComponent<CounterView>();

        view.Model = _first;
        _first.SetChanged();
        // Until the first frame the model is only held: no hook runs, and the change just made
        // goes unseen.
        Assert.Empty(view.Calls);
        Assert.Same(_first, view.Model);

        world.Frame();
        Assert.Equal(["apply 1", "changed 1"], view.Calls);

        _first.SetChanged();
        Assert.Equal(["apply 1", "changed 1", "changed 1"], view.Calls);
    }

    [Fact]
    public void Replacing_the_model_of_a_started_view_applies_the_new_one_at_once_and_stops_the_old_one()
    {
        using var world = new SceneWorld();
        var view = world.Root("Unit").AddComponent<CounterView>();
        world.Frame();
        view.Model = _first;

        view.Model = _second;
        _first.SetChanged();
        _second.SetChanged();
        view.Model = null;
        _second.SetChanged();

        // Each model given to the started view brings "apply" and "changed" at once; the extra
        // "changed 2" comes from SetChanged. The old model's change leaves no entry, and null is
        // applied without a "changed".
        Assert.Equal(["apply 1", "changed 1", "apply 2", "changed 2", "changed 2", "apply "], view.Calls);
    }

    [Fact]
    public void Destroying_the_view_releases_its_resources_once_and_stops_observing()
    {
        using var world = new SceneWorld();
        var unit = world.Root("Unit");
        var view = unit.AddComponent<CounterView>();
        view.Model = _first;
        world.Frame();
        view.Calls.Clear();

        unit.Destroy();
        _first.SetChanged();
        unit.Destroy();

        // Resources are released while the model is still set, then null is applied. Neither the
        // model's later change nor the second Destroy adds an entry.
        Assert.Equal(["release", "apply "], view.Calls);
        Assert.Null(view.Model);
    }
}
