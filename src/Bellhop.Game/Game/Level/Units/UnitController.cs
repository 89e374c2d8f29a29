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

    public void FireUnitRemove() => ON_REMOVE.SafeInvoke(this);

    public void Dispose() => _stateManager.Dispose();
}
