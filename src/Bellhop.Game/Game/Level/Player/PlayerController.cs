using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level.Inventory;
using Game.Level.Player.States;
using Injection;
using Utilities;

namespace Game.Level.Player;

/// <summary>
/// The character steered by the joystick: its view, its model and its state machine. It works on the hotel only by
/// stopping on spots; the states hold all of its behaviour.
/// </summary>
public sealed class PlayerController : StaffController
{
    private const float _inventoryHeight = 0.6f;

    private readonly PlayerView _view;
    private readonly StateManager<PlayerState> _stateManager;
    private PlayerModel _model = null!;

    public PlayerController(PlayerView view, PlayerModel model, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        SetModel(model);
        _stateManager = StateManager<PlayerState>.ForController(this, context);
    }

    /// <summary>Raised whenever the player enters the idle state.</summary>
    public event Action? ON_IDLE;

    public PlayerView View => _view;

    public PlayerModel Model => _model;

    public override Transform InventoryHolder => _view.InventoryHolder;

    public override InventoryType TargetInventory => InventoryType.None;

    public override int Area => -1;

    /// <summary>Puts another character on: the view takes its body.</summary>
    public void SetModel(PlayerModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        _view.Model = model;
    }

    public void SwitchToState(PlayerState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Recorded first: a state that switches on entry records its successor after this.
        _view.CurrentState = state.GetType().Name;
        _stateManager.SwitchToState(state);
    }

    /// <summary>Switches to the controller's one instance of a state that carries no data of its own.</summary>
    public void SwitchToState<TState>() where TState : PlayerState, new()
    {
        _view.CurrentState = typeof(TState).Name;
        _stateManager.SwitchToState<TState>();
    }

    /// <summary>The controller's one instance of a state, to be given its data (the spot it works on) and then switched to.</summary>
    public TState State<TState>() where TState : PlayerState, new() => _stateManager.Cached<TState>();

    /// <summary>Where the carried item of the given slot sits: slot 0 at the holder, each further one higher.</summary>
    public Vector3 GetInventoryPosition(int index) => InventoryHolder.Position + new Vector3(0f, index * _inventoryHeight, 0f);

    public void FireIdle() => ON_IDLE.SafeInvoke();

    public override void Dispose() => _stateManager.Dispose();

    public override void InitializeStaff()
    {
    }

    public override void WalkToItem(Vector3 position)
    {
    }

    public override void WalkHome()
    {
    }

    public override void ArrivedToUtility()
    {
    }

    public override void Idle()
    {
    }

    public override void ReadyToPurchase()
    {
    }

    public override void WalkToUtility(Vector3 position)
    {
    }

    public override void Hidden()
    {
    }
}
