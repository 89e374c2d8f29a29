using Bellhop.Engine.Scene;
using Core;
using Game.Config;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet.States;
using Game.Level.Inventory;
using Game.Level.Units.States;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Toilet;

/// <summary>
/// A toilet (or a soda machine, built the same way): cabins that take one customer each, a queue in front, a fee per
/// visit onto its pile, and cabins that close after their last visit until a refill is delivered.
/// </summary>
public sealed class ToiletController : EntityController, IDisposable
{
    private readonly ToiletModel _model;
    private readonly ToiletView _view;
    private readonly StateManager<ToiletState> _stateManager;
    private readonly OrderedDictionary<ItemToiletController, bool> _cabinesMap;
    private readonly ItemController _itemBuyUpdate;
    private readonly ItemController _itemCashPile;
    private readonly LineController _line;
    private readonly GameManager _gameManager;
    private readonly GameConfig _config;
    private readonly Action<ItemController> _onUnitLeftToiletCabine;
    private readonly Action<ItemController> _onToiletPaperDelivered;

    public ToiletController(ToiletView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        CameraAngleSign = view.CameraAngleSign;
        _onUnitLeftToiletCabine = OnUnitLeftToiletCabine;
        _onToiletPaperDelivered = OnToiletPaperDelivered;

        _stateManager = StateManager<ToiletState>.ForController(this, context);

        var setup = new EntitySetup(context);
        _gameManager = setup.Hub;
        _config = setup.Config;
        var gameModel = setup.Game;
        var toiletConfig = view.Config;
        _model = setup.Load(view, toiletConfig.Number, 0,
            (id, lvl) => new ToiletModel(id, lvl, view.Type, toiletConfig, gameModel.LoadPlaceVisualIndex(id, view.Items.Length == 0 ? 1 : view.Items[0].Available.Meshes.Length)));
        var id = _model.ID;

        _cabinesMap = new OrderedDictionary<ItemToiletController, bool>(view.Items.Length);
        for (var i = 0; i < view.Items.Length; i++)
        {
            var cabineView = view.Items[i];
            var cabineId = id + cabineView.Type + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cabine = new ItemToiletController(cabineView.Transform, _config.ToiletItemRadius, cabineView.Type, cabineView, cabineId, _model.Area)
            {
                StayDuration = _model.StayDuration,
                VisitsCountMax = _config.ToiletVisitsCountMax,
                VisitsCount = gameModel.LoadVisitsCount(cabineId, _config.ToiletVisitsCountMax),
            };
            _cabinesMap.Add(cabine, cabine.IsAvailable);
        }

        _itemCashPile = EntitySetup.Spot(view.ItemCashPileView, _config.CashPileRadius);
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);

        _line = new LineController(view.Line);
        SwitchToState(new ToiletInitializeState());
    }

    public ToiletModel Model => _model;

    public ToiletView View => _view;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public ItemController ItemCashPile => _itemCashPile;

    /// <summary>Each cabin, in cabin order, and whether it can take a customer now.</summary>
    public OrderedDictionary<ItemToiletController, bool> CabinesMap => _cabinesMap;

    public LineController Line => _line;

    public override Transform Transform => _view.Transform;

    /// <summary>The supply the cabins take: toilet paper for a toilet, soda cans for a machine.</summary>
    public InventoryType TargetInventory => _view.Items.Length > 0 ? _view.Items[0].TargetInventory : InventoryType.None;

    public int GetTotalReward() => _model.PurchaseProgressReward;

    /// <summary>The first cabin in cabin order that can take a customer now, or none.</summary>
    public ItemToiletController? GetAvailableCabine()
    {
        for (var i = 0; i < _cabinesMap.Count; i++)
        {
            var (cabine, isFree) = _cabinesMap.GetAt(i);
            if (isFree) return cabine;
        }

        return null;
    }

    public void SwitchToState(ToiletState state) => _stateManager.SwitchToState(state);

    /// <summary>Shows the cabin stocked and waits for the customer who will use it to leave.</summary>
    public void SetCabineAvailable(ItemToiletController cabine)
    {
        cabine.View.SetVisual(true, _model.VisualIndex);
        cabine.UNIT_LEFT_TOILET_CABINE -= _onUnitLeftToiletCabine;
        cabine.UNIT_LEFT_TOILET_CABINE += _onUnitLeftToiletCabine;
    }

    /// <summary>Shows the cabin empty and offers it for a delivery.</summary>
    public void SetCabineUsed(ItemToiletController cabine)
    {
        cabine.View.SetVisual(false, _model.VisualIndex);
        var model = cabine.Model;
        model.Duration = _config.ToiletPaperFlyTime;
        model.DurationNominal = _config.ToiletPaperFlyTime;
        model.SetChanged();
        _gameManager.AddItem(cabine);
        cabine.ITEM_FINISHED -= _onToiletPaperDelivered;
        cabine.ITEM_FINISHED += _onToiletPaperDelivered;
    }

    /// <summary>The first queued customer walks to a free cabin, and the queue moves up.</summary>
    public void CheckIfCustomerCanProceedToilet()
    {
        var customer = _line.GetFirstCustomer();
        var cabine = GetAvailableCabine();
        if (customer is null || cabine is null) return;
        customer.SwitchToState(customer.State<UnitWalkToCabineState>().To(this, cabine));
        _line.RearrangeCustomersLine();
    }

    public void Dispose() => _stateManager.Dispose();

    private void OnUnitLeftToiletCabine(ItemController item)
    {
        var cabine = (ItemToiletController)item;
        cabine.UNIT_LEFT_TOILET_CABINE -= _onUnitLeftToiletCabine;

        var gameModel = _gameManager.Model;
        _model.Cash += _model.StayFee;
        _model.SetChanged();
        gameModel.SavePlaceCash(_model.ID, _model.Cash);

        cabine.VisitsCount += 1;
        gameModel.SaveVisitsCount(cabine.ID, cabine.VisitsCount);

        var isAvailable = cabine.IsAvailable;
        _cabinesMap[cabine] = isAvailable;
        if (isAvailable) SetCabineAvailable(cabine);
        else SetCabineUsed(cabine);
        CheckIfCustomerCanProceedToilet();
    }

    // The refilled cabin leaves the registry, so that running out again registers it anew and calls a loader again.
    private void OnToiletPaperDelivered(ItemController item)
    {
        var cabine = (ItemToiletController)item;
        cabine.ITEM_FINISHED -= _onToiletPaperDelivered;
        _gameManager.RemoveItem(cabine);
        cabine.VisitsCount = 0;
        _gameManager.Model.SaveVisitsCount(cabine.ID, 0);
        _cabinesMap[cabine] = true;
        SetCabineAvailable(cabine);
        CheckIfCustomerCanProceedToilet();
    }
}
