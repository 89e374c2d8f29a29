using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Loader.States;
using Game.Level.Entity.Offers;
using Game.Level.Inventory;
using Game.Level.Player;
using Game.Level.Units;
using Injection;

namespace Game.Level.Entity.Loader;

/// <summary>
/// A hired hand for one supply type: bought and upgraded on its spot, then walked by the utility module between the
/// supply point, the places that wait for supplies and its post.
/// </summary>
public sealed class LoaderController : StaffController, IHiredStaff
{
    private readonly LoaderModel _model;
    private readonly LoaderView _view;
    private readonly LoaderUnitView _unitView;
    private readonly StateManager<LoaderState> _stateManager;
    private readonly ItemController _itemBuyUpdate;
    private readonly Vector3 _initialPosition;
    // One of each per loader, aimed anew on every walk: a switch makes no state and no delegate.
    private readonly LoaderWalkToUtilityState _walkToUtility = new();
    private readonly LoaderWalkToItemState _walkToItem = new();
    private readonly LoaderWalkHomeState _walkHome = new();

    public LoaderController(LoaderView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        _unitView = view.UnitView;
        _initialPosition = _unitView.Position;

        _stateManager = StateManager<LoaderState>.ForController(this, context);

        var setup = new EntitySetup(context);
        _model = setup.Load(view, view.Config.Number, view.Config.Lvls.Count, (id, lvl) => new LoaderModel(id, lvl, view.Type, view.Config));
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);
        Upgrade = new StaffUpgrade(this);
    }

    public LoaderView View => _view;

    public LoaderUnitView UnitView => _unitView;

    public LoaderModel Model => _model;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public EntityHudView HudView => _view.HudView;

    /// <summary>The upgrade spot, opened by whichever working state is current.</summary>
    public StaffUpgrade Upgrade { get; }

    UnitView IHiredStaff.Unit => _unitView;

    EntityModel IHiredStaff.Model => _model;

    /// <summary>Its post, where it waits and goes home to.</summary>
    public Vector3 InitialPosition => _initialPosition;

    public override Transform InventoryHolder => _unitView.InventoryHolder;

    public override InventoryType TargetInventory => _view.TargetInventory;

    /// <summary>Loaders serve every area; the model's area only decides when the loader is for hire.</summary>
    public override int Area => -1;

    public void PlayUnitParticles() => _unitView.PlayUnitParticles();

    public override void InitializeStaff() => _stateManager.SwitchToState(new LoaderInitializeState());

    public override void Hidden() => _stateManager.SwitchToState(new LoaderHiddenState());

    public override void ReadyToPurchase() => _stateManager.SwitchToState(new LoaderReadyToPurchaseState());

    public override void Idle() => _stateManager.SwitchToState<LoaderIdleState>();

    public override void WalkToUtility(Vector3 position) => _stateManager.SwitchToState(_walkToUtility.Toward(position));

    public override void ArrivedToUtility() => _stateManager.SwitchToState<LoaderArrivedToUtilityState>();

    public override void WalkToItem(Vector3 position) => _stateManager.SwitchToState(_walkToItem.Toward(position));

    public override void WalkHome() => _stateManager.SwitchToState(_walkHome.Toward(_initialPosition));

    public override void Dispose() => _stateManager.Dispose();
}
