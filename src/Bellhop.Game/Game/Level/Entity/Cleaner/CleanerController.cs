using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity.Cleaner.States;
using Game.Level.Entity.Item;
using Game.Level.Entity.Offers;
using Game.Level.Units;
using Injection;

namespace Game.Level.Entity.Cleaner;

/// <summary>
/// A cleaner bound to one area. It loads its saved purchase and level, binds its price tag, makes its buy and upgrade
/// spot and chooses its first state; once bought it cleans the used rooms of its area by itself.
/// </summary>
public sealed class CleanerController : EntityController, IHiredStaff, IDisposable
{
    private readonly CleanerModel _model;
    private readonly CleanerView _view;
    private readonly CleanerUnitView _unitView;
    private readonly StateManager<CleanerState> _stateManager;
    private readonly ItemController _itemBuyUpdate;

    public CleanerController(CleanerView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        _unitView = view.UnitView;
        InitialPosition = _unitView.Position;

        _stateManager = StateManager<CleanerState>.ForController(this, context);

        var setup = new EntitySetup(context);
        _model = setup.Load(view, view.Config.Number, view.Config.Lvls.Count, (id, lvl) => new CleanerModel(id, lvl, view.Type, view.Config));
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);
        Upgrade = new StaffUpgrade(this);

        SwitchToState(new CleanerInitializeState());
    }

    public CleanerView View => _view;

    public CleanerUnitView UnitView => _unitView;

    public CleanerModel Model => _model;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public EntityHudView HudView => _view.HudView;

    /// <summary>The upgrade spot, opened by whichever working state is current.</summary>
    public StaffUpgrade Upgrade { get; }

    UnitView IHiredStaff.Unit => _unitView;

    EntityModel IHiredStaff.Model => _model;

    /// <summary>Where the cleaner stands at its post between jobs.</summary>
    public Vector3 InitialPosition { get; set; }

    public override Transform Transform => _view.Transform;

    public void PlayUnitParticles() => _unitView.PlayUnitParticles();

    public void SwitchToState(CleanerState state) => _stateManager.SwitchToState(state);

    /// <summary>Switches to the controller's one instance of a state that carries no data of its own.</summary>
    public void SwitchToState<TState>() where TState : CleanerState, new() => _stateManager.SwitchToState<TState>();

    /// <summary>The controller's one instance of a state, to be given its data (the spot of a job) and then switched to.</summary>
    public TState State<TState>() where TState : CleanerState, new() => _stateManager.Cached<TState>();

    public void Dispose() => _stateManager.Dispose();
}
