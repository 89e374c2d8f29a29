/*
 * Checks the order of steps when StateManager switches states, its cache of states made by class,
 * its logging and its errors. The test states write "init" and "dispose" entries to a Journal they
 * receive by injection, so an "init" entry also proves that injection came before Initialize. The
 * constructor injects _machine directly, while one test lets the context inject a derived machine.
 */
using Bellhop.Game.Tests.Utilities;
using global::Core;
using Injection;

namespace Bellhop.Game.Tests.Core;

public class StateManagerTests
{
    private sealed class Journal
    {
        public List<string> Entries { get; } = new();
    }

    private abstract class TestState : State
    {
        /// <summary>
        /// Filled by injection and not by a constructor; a state initialised without it would fail
        /// with a null reference on its first entry.
        /// </summary>
        [Inject] protected Journal _journal = null!;

        public int Initialized { get; private set; }

        public override void Initialize()
        {
            Initialized++;
            _journal.Entries.Add("init " + GetType().Name);
            // Called after the entry is written, so a switch started from here records its own
            // entries behind this state's "init".
            OnInitialize();
        }

        public override void Dispose() => _journal.Entries.Add("dispose " + GetType().Name);

        protected virtual void OnInitialize()
        {
        }
    }

    private sealed class IdleState : TestState;

    private sealed class WalkState : TestState;

    /// <summary>
    /// Starts another switch while its own is still running. It has no parameterless constructor,
    /// which the misuse test relies on.
    /// </summary>
    private sealed class BounceState(StateManager<TestState> machine, TestState next) : TestState
    {
        protected override void OnInitialize() => machine.SwitchToState(next);
    }

    private sealed class GameStateMachine : StateManager<TestState>;

    private readonly Journal _journal = new();
    private readonly StateManager<TestState> _machine = new();

    public StateManagerTests()
    {
        var context = new Context();
        context.Install(new Injector(context), _journal);
        context.Get<Injector>().Inject(_machine);
    }

    [Fact]
    public void A_switch_injects_the_new_state_disposes_the_old_one_then_initialises_and_reports_the_new_one()
    {
        var walk = new WalkState();
        var reported = new List<TestState>();
        _machine.CHANGE_STATE += reported.Add;
        _machine.SwitchToState(new IdleState());
        // Drops the entry of the first state so that only the steps of the second switch are
        // compared.
        _journal.Entries.Clear();

        _machine.SwitchToState(walk);

        Assert.Equal(["dispose IdleState", "init WalkState"], _journal.Entries);
        Assert.Same(walk, _machine.Current);
        Assert.Same(walk, reported[^1]);
    }

    [Fact]
    public void A_switch_from_inside_Initialize_runs_completely_and_the_newer_state_is_reported_twice()
    {
        var walk = new WalkState();
        var reported = new List<TestState>();
        _machine.CHANGE_STATE += reported.Add;

        _machine.SwitchToState(new BounceState(_machine, walk));

        Assert.Equal(["init BounceState", "dispose BounceState", "init WalkState"], _journal.Entries);
        Assert.Same(walk, _machine.Current);
        // The inner switch reports walk; then the outer one resumes and reports the current state,
        // which is walk by now. The bouncing state is never reported.
        Assert.Equal([walk, walk], reported);
    }

    [Fact]
    public void Switching_by_class_reuses_one_cached_state_which_is_initialised_again()
    {
        _machine.SwitchToState<IdleState>();
        var first = _machine.Current;
        _machine.SwitchToState(new WalkState());
        // Asking by Type and by type parameter reach the same cached object. It was disposed when
        // WalkState took over, so a cached state must cope with being initialised again after
        // Dispose.
        _machine.SwitchToState(typeof(IdleState));

        Assert.Same(first, _machine.Current);
        Assert.Equal(2, ((TestState)first!).Initialized);
    }

    [Fact]
    public void Dispose_disposes_the_current_state_and_forgets_the_cached_ones()
    {
        _machine.SwitchToState<IdleState>();
        var first = _machine.Current;

        _machine.Dispose();

        Assert.Null(_machine.Current);
        Assert.Equal("dispose IdleState", _journal.Entries[^1]);
        // The machine still works after Dispose, but has to create a new IdleState because the
        // cached one is gone.
        _machine.SwitchToState<IdleState>();
        Assert.NotSame(first, _machine.Current);
    }

    [Fact]
    public void Every_switch_is_logged_with_the_full_class_name_unless_logging_is_off()
    {
        using var log = RecordingLog.Install();

        _machine.SwitchToState(new IdleState());
        _machine.IsSendLogs = false;
        _machine.SwitchToState(new WalkState());

        // The second switch did take place, as the next check shows, yet it left no line.
        Assert.Equal(["info: Change state " + typeof(IdleState).FullName], log.Lines);
        Assert.IsType<WalkState>(_machine.Current);
    }

    [Fact]
    public void A_derived_machine_receives_its_injector_from_the_context()
    {
        var context = new Context();
        var machine = new GameStateMachine();
        context.Install(new Injector(context), _journal, machine);

        // Has to run before the first switch: a machine without an injector throws
        // InvalidOperationException, as the misuse test shows.
        context.ApplyInstall();
        machine.SwitchToState<IdleState>();

        Assert.Equal(["init IdleState"], _journal.Entries);
    }

    [Fact]
    public void Misuse_is_reported()
    {
        var uninjected = new StateManager<TestState>();

        Assert.Throws<InvalidOperationException>(() => uninjected.SwitchToState(new IdleState()));
        Assert.Throws<ArgumentNullException>(() => _machine.Current = null);
        // Journal is not a TestState at all; BounceState is one, but cannot be created without
        // arguments.
        Assert.Throws<ArgumentException>(() => _machine.SwitchToState(typeof(Journal)));
        Assert.Throws<ArgumentException>(() => _machine.SwitchToState(typeof(BounceState)));
    }
}
