using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level;
using Game.Level.Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Reception;
using Game.Level.Entity.Room;
using Game.Level.Units;
using Game.Level.Units.States;
using Game.Managers;
using Injection;

namespace Game.Modules.ReceptionModule;

/// <summary>
/// The front of the hotel: it opens and staffs the desk positions, reserves a free room for each active position and
/// serves the first queued customer when the position's countdown ends (the player standing there, or a
/// receptionist). The guests themselves, from the street to the street, are <see cref="ReceptionCustomers"/>.
/// </summary>
public sealed class ReceptionModule : Module<ReceptionModuleView>, IObserver
{
    [Inject] private Timer _timer = null!;
    [Inject] private Context _context = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;

    // Both maps keep insertion order, which is desk-position order; entries are never removed.
    private readonly OrderedDictionary<ItemController, RoomController?> _itemsMap;
    private readonly OrderedDictionary<ItemController, UnitController> _receptionistMap;
    private readonly Action _onTick;
    private readonly Action<ItemController> _onItemFinished;
    private ReceptionController _reception = null!;
    private ReceptionCustomers _customers = null!;
    private int _receptionLvl;

    public ReceptionModule(ReceptionModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _itemsMap = [];
        _receptionistMap = [];
        _onTick = OnTick;
        _onItemFinished = OnItemFinished;
    }

    /// <summary>The customers walking or waiting in the hotel, oldest first.</summary>
    public IReadOnlyList<UnitController> Customers => _customers.Customers;

    public override void Initialize()
    {
        _reception = new ReceptionController(_view.ReceptionView, _context);
        _gameManager.Reception = _reception;
        _customers = new ReceptionCustomers(_view, _reception, _gameManager, _levelView, _context);
        _receptionLvl = _reception.Model.Lvl;
        UpdateReceptionistsCount();
        AddCustomerToLine();
        _reception.Model.AddObserver(this);
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _reception.Model.RemoveObserver(this);
        _timer.TICK -= _onTick;

        foreach (var receptionist in _receptionistMap.Values.ToArray()) receptionist.Dispose();
        _view.Receptionist.ReleaseAllInstances();

        _customers.Dispose();
        _reception.Dispose();
    }

    public void OnObjectChanged(Observable observable)
    {
        var lvl = _reception.Model.Lvl;
        if (lvl == _receptionLvl) return;
        _receptionLvl = lvl;
        UpdateReceptionistsCount();
    }

    /// <summary>
    /// Opens as many desk positions as the level has receptionists (at least one, for the player) and staffs them;
    /// a level with more receptionists than positions is cut back to the positions there are.
    /// </summary>
    public void UpdateReceptionistsCount()
    {
        var model = _reception.Model;
        var items = _reception.Items;
        var count = model.ReceptionistCount;
        if (count >= 1 && count <= items.Count)
        {
            model.ItemsToShow = count;
        }
        else if (count > items.Count)
        {
            model.ReceptionistCount = items.Count;
            model.ItemsToShow = items.Count;
        }

        // A desk without positions in its scene shows none, rather than failing on the one kept for the player.
        var shown = Math.Min(model.ItemsToShow, items.Count);
        for (var i = 0; i < shown; i++) _itemsMap.TryAdd(items[i], null);

        for (var i = 0; i < model.ReceptionistCount; i++)
        {
            var item = items[i];
            if (_receptionistMap.ContainsKey(item)) continue;
            _gameManager.RemoveItem(item);
            CreateReceptionist(item, item.Transform.Position);
        }
    }

    /// <summary>Reserves a free room for every desk position waiting for one, then lets the receptionists work.</summary>
    public void OnTick()
    {
        for (var i = 0; i < _itemsMap.Count; i++)
        {
            var (item, reserved) = _itemsMap.GetAt(i);
            if (reserved is not null) continue;
            var room = _gameManager.FindAvailableRoom();
            if (room is null) continue;

            room.IsAvailable = false;
            _itemsMap.SetAt(i, room);
            var model = item.Model;
            model.Duration = _reception.Model.UnitProceedTime;
            model.DurationNominal = _reception.Model.UnitProceedTime;
            model.SetChanged();
            item.ITEM_FINISHED += _onItemFinished;
            if (!_receptionistMap.ContainsKey(item)) _gameManager.AddItem(item);
        }

        var deltaTime = _timer.DeltaTime;
        for (var i = 0; i < _receptionistMap.Count; i++)
        {
            var item = _receptionistMap.GetAt(i).Key;
            if (!_itemsMap.TryGetValue(item, out var reserved) || reserved is null) continue;
            var model = item.Model;
            model.Duration -= deltaTime;
            model.SetChanged();
            if (model.Duration <= 0f) item.FireItemFinished();
        }
    }

    public void OnItemFinished(ItemController item)
    {
        item.ITEM_FINISHED -= _onItemFinished;
        var index = _itemsMap.IndexOf(item);
        if (index < 0) return;
        var room = _itemsMap.GetAt(index).Value;
        _itemsMap.SetAt(index, null);
        if (room is not null) OnCustomerWalkIn(room);
    }

    /// <summary>Sends the first queued customer to the room, moves the queue up, spawns a new customer and takes the entrance fee.</summary>
    public void OnCustomerWalkIn(RoomController room) => _customers.OnCustomerWalkIn(room);

    /// <summary>Creates a customer for every free queue place, in route order.</summary>
    public void AddCustomerToLine() => _customers.AddCustomerToLine();

    /// <summary>A customer of a random look, appearing at the spawn point and walking to the queue place.</summary>
    public void CreateCustomer(Transform place) => _customers.CreateCustomer(place);

    /// <summary>The customer has left the hotel: its controller goes and its view returns to its look's pool.</summary>
    public void OnCustomerRemove(UnitController customer) => _customers.OnCustomerRemove(customer);

    /// <summary>A receptionist standing at the desk position for good.</summary>
    public void CreateReceptionist(ItemController item, Vector3 startPosition)
    {
        ArgumentNullException.ThrowIfNull(item);
        var view = UnitPool.Take(_view.Receptionist);
        var receptionist = new UnitController(view, 0, _context);
        view.Position = startPosition;
        receptionist.SwitchToState(new UnitReceptionState());
        _receptionistMap[item] = receptionist;
    }
}
