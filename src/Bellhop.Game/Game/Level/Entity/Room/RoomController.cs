using Bellhop.Engine.Scene;
using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Entity.Area;
using Game.Level.Entity.Item;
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
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        CameraAngleSign = view.CameraAngleSign;

        var roomContext = new Context(context);
        roomContext.Install(this);
        var injector = new Injector(roomContext);
        roomContext.Install(injector);
        _stateManager = new StateManager<RoomState> { IsSendLogs = false };
        injector.Inject(_stateManager);

        _gameManager = context.Get<GameManager>();
        var gameModel = _gameManager.Model;
        var config = context.Get<GameConfig>();
        var roomConfig = view.Config;

        var id = GameModel.GenerateEntityID(gameModel.Hotel, view.Type, roomConfig.Number);
        view.SceneObject.Name = id;

        _model = new RoomModel(id, gameModel.LoadPlaceLvl(id, roomConfig.Lvls.Count), view.Type, roomConfig, gameModel.LoadPlaceVisualIndex(id, view.InsideWalls.Meshes.Length))
        {
            IsPurchased = gameModel.LoadPlaceIsPurchased(id),
            Cash = gameModel.LoadPlaceCash(id),
        };

        view.HudView.Model = _model;

        _items = new List<ItemRoomController>(view.Items.Length);
        foreach (var itemView in view.Items)
            _items.Add(new ItemRoomController(itemView.Transform, config.RoomItemRadius, itemView.Type, itemView, roomConfig.Area));

        var cashPileView = view.ItemCashPileView;
        _itemCashPile = new ItemController(cashPileView.Transform, config.CashPileRadius, cashPileView.Type);
        var buyView = view.ItemBuyUpdateView;
        _itemBuyUpdate = new ItemController(buyView.Transform, config.BuyUpdateRadius, buyView.Type);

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

    public override Transform Transform => _view.Transform;

    /// <summary>The most hotel progress the room can ever grant: its purchase and every upgrade.</summary>
    public int GetTotalReward() => _model.PurchaseProgressReward + _model.UpdateProgressReward * (_model.GetLvlLength() - 1);

    public void SwitchToState(RoomState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
