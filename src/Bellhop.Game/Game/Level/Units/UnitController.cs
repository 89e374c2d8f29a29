using System.Numerics;
using Core;
using Game.Config;
using Game.Level.Units.States;
using Injection;
using Utilities;

namespace Game.Level.Units;

/// <summary>A customer or receptionist: its view, its walking speeds and the state machine that moves it along its visit.</summary>
public sealed class UnitController : IDisposable
{
    private readonly StateManager<UnitState> _stateManager;
    private readonly UnitView _view;
    private readonly UnitModel _model;

    /// <summary>The number of the hotel area the customer belongs to; −1 once it is leaving.</summary>
    public int Area;

    public UnitController(UnitView view, int index, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        view.Index = index;

        _stateManager = StateManager<UnitState>.ForController(this, context);

        var config = context.Get<GameConfig>();
        _model = new UnitModel(config.CustomerWalkSpeed, config.CustomerRotationSpeed);
        view.NavigationAgent.Speed = config.CustomerWalkSpeed;
    }

    /// <summary>The customer has walked out of the hotel.</summary>
    public event Action<UnitController>? ON_REMOVE;

    public UnitView View => _view;

    public UnitModel Model => _model;

    public void SwitchToState(UnitState state) => _stateManager.SwitchToState(state);

    /// <summary>Switches to the controller's one instance of a state that carries no data of its own.</summary>
    public void SwitchToState<TState>() where TState : UnitState, new() => _stateManager.SwitchToState<TState>();

    /// <summary>
    /// The controller's one instance of a state, to be given its data and then switched to: a customer goes through the
    /// same states at every visit, and a pooled one through many visits, so none is made twice.
    /// </summary>
    public TState State<TState>() where TState : UnitState, new() => _stateManager.Cached<TState>();

    /// <summary>Makes every state of a guest's visit now, so that a customer's first toilet or drink makes none in play.</summary>
    public void PrepareVisit()
    {
        State<UnitWalkState>();
        State<UnitIdleState>();
        State<UnitWalkToRoomState>();
        State<UnitInRoomState>();
        State<UnitWalkToCabineState>();
        State<UnitInToiletCabineState>();
        State<UnitWalkToSodaMachineState>();
        State<UnitAtSodaMachineState>();
        State<UnitWalkToRemoveState>();
    }

    /// <summary>Walks to the point, then stands idle there.</summary>
    public void WalkTo(Vector3 position) => SwitchToState(State<UnitWalkState>().Toward(position));

    /// <summary>Stands still where it is, as on a queue place.</summary>
    public void StandIdle() => SwitchToState<UnitIdleState>();

    public void FireUnitRemove() => ON_REMOVE.SafeInvoke(this);

    /// <summary>
    /// Makes a customer that has left ready for its next visit, as a new one would be: no state and no area; its kept
    /// states stay.
    /// </summary>
    public void Reset()
    {
        _stateManager.Stop();
        Area = 0;
        _view.NavigationAgent.Speed = _model.WalkSpeed;
    }

    public void Dispose() => _stateManager.Dispose();
}
