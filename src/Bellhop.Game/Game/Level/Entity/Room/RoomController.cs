using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity.Area;
using Game.Level.Entity.Item;
using Game.Level.Entity.Offers;
using Game.Level.Entity.Room.States;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Room;

/// <summary>
/// A guest room. It loads its saved state, binds its price tag, makes its cleaning, cash-pile and buy spots and
/// chooses its own first state.
/// </summary>
public sealed class RoomController : EntityController, IDisposable
{
    private readonly RoomModel _model;
    private readonly RoomView _view;
    private readonly StateManager<RoomState> _stateManager;
    private readonly List<ItemRoomController> _items;
    private readonly ItemController _itemCashPile;
    private readonly ItemController _itemBuyUpdate;
    private readonly GameManager _gameManager;
    private bool _isAvailable;

    public RoomController(RoomView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        CameraAngleSign = view.CameraAngleSign;

        _stateManager = StateManager<RoomState>.ForController(this, context);

        var setup = new EntitySetup(context);
        _gameManager = setup.Hub;
        var config = setup.Config;
        var roomConfig = view.Config;
        _model = setup.Load(view, roomConfig.Number, roomConfig.Lvls.Count,
            (id, lvl) => new RoomModel(id, lvl, view.Type, roomConfig, setup.Game.LoadPlaceVisualIndex(id, view.InsideWalls.Meshes.Length)));

        _items = new List<ItemRoomController>(view.Items.Length);
        foreach (var itemView in view.Items)
            _items.Add(new ItemRoomController(itemView.Transform, config.RoomItemRadius, itemView.Type, itemView, roomConfig.Area));

        _itemCashPile = EntitySetup.Spot(view.ItemCashPileView, config.CashPileRadius);
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);
        Upgrade = new UpgradeOffer();

        SwitchToState(new RoomInitializeState());
    }

    /// <summary>The room's area, found when the room starts; none when the hotel has no area of that number.</summary>
    public AreaController? Area { get; set; }

    /// <summary>The room is bought, clean and not reserved for a guest; the reception clears it when it reserves the room.</summary>
    public bool IsAvailable
    {
        get => _isAvailable;
        set
        {
            if (value == _isAvailable) return;
            _isAvailable = value;
            _gameManager.AvailableRooms += value ? 1 : -1;
        }
    }

    public RoomView View => _view;

    public RoomModel Model => _model;

    /// <summary>The cleaning spots, in the order of the view's spots.</summary>
    public IReadOnlyList<ItemRoomController> Items => _items;

    public ItemController ItemCashPile => _itemCashPile;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    /// <summary>The upgrade on the buy spot, opened by whichever state of the bought room is current.</summary>
    public UpgradeOffer Upgrade { get; }

    public override Transform Transform => _view.Transform;

    /// <summary>The most hotel progress the room can ever grant: its purchase and every upgrade.</summary>
    public int GetTotalReward() => _model.PurchaseProgressReward + _model.UpdateProgressReward * (_model.GetLvlLength() - 1);

    public void SwitchToState(RoomState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
