using Bellhop.Engine.Scene;
using Game.Level;
using Game.Level.Entity.Reception;
using Game.Level.Entity.Room;
using Game.Level.Units;
using Game.Level.Units.States;
using Game.Managers;
using Injection;
using Utilities;

namespace Game.Modules.ReceptionModule;

/// <summary>
/// The guests from the street to the street: every free queue place of the desk gets a new guest walking in from the
/// spawn point; a served guest walks to its room, the queue moves up and the room's entrance fee goes on the desk's
/// pile; a guest that has left goes back to its look's pool. Each character of the pools keeps its controller from
/// one guest to the next, so a steady hotel makes no new customer.
/// </summary>
public sealed class ReceptionCustomers : IDisposable
{
    private readonly ReceptionModuleView _view;
    private readonly ReceptionController _reception;
    private readonly GameManager _gameManager;
    private readonly LevelView _levelView;
    private readonly Context _context;
    private readonly List<UnitController> _customers = [];
    private readonly Dictionary<UnitView, UnitController> _controllers = [];
    private readonly Action<UnitController> _onCustomerRemove;

    public ReceptionCustomers(ReceptionModuleView view, ReceptionController reception, GameManager gameManager, LevelView levelView, Context context)
    {
        _view = view;
        _reception = reception;
        _gameManager = gameManager;
        _levelView = levelView;
        _context = context;
        _onCustomerRemove = OnCustomerRemove;
    }

    /// <summary>The customers walking or waiting in the hotel, oldest first.</summary>
    public IReadOnlyList<UnitController> Customers => _customers;

    /// <summary>Sends the first queued customer to the room, moves the queue up, spawns a new customer and takes the entrance fee.</summary>
    public void OnCustomerWalkIn(RoomController room)
    {
        ArgumentNullException.ThrowIfNull(room);
        var line = _reception.Line;
        var customer = line.GetFirstCustomer();
        if (customer is null)
        {
            // Nobody to send: the room goes back on offer rather than staying reserved for no one.
            room.IsAvailable = true;
            return;
        }

        customer.Area = room.Model.Area;
        _gameManager.CustomerRoomMap[customer] = room;
        customer.SwitchToState<UnitWalkToRoomState>();
        line.RearrangeCustomersLine();

        var model = _reception.Model;
        model.Cash = MathUtil.AddCash(model.Cash, room.Model.EntranceFee);
        model.SetChanged();
        _gameManager.Model.SavePlaceCash(model.ID, model.Cash);

        AddCustomerToLine();
    }

    /// <summary>Creates a customer for every free queue place, in route order.</summary>
    public void AddCustomerToLine()
    {
        var places = _reception.Line.PlaceUnitMap;
        for (var i = 0; i < places.Count; i++)
        {
            var (place, unit) = places.GetAt(i);
            if (unit is null) CreateCustomer(place);
        }
    }

    /// <summary>A customer of a random look, appearing at the spawn point and walking to the queue place.</summary>
    public void CreateCustomer(Transform place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var pools = _view.Customers;
        if (pools.Length == 0)
            throw new InvalidOperationException($"The reception module on '{_view.SceneObject.Name}' has no customer pools.");

        var look = _view.World.Services.Random.Range(0, pools.Length);
        var view = UnitPool.Take(pools[look]);
        var customer = ControllerOf(view, look);
        view.Position = _levelView.UnitSpawnPoint.Position;
        customer.WalkTo(place.Position);

        customer.ON_REMOVE += _onCustomerRemove;
        _reception.Line.PlaceUnitMap[place] = customer;
        _customers.Add(customer);
    }

    /// <summary>The customer has left the hotel: its controller stops and its view returns to its look's pool.</summary>
    public void OnCustomerRemove(UnitController customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        customer.ON_REMOVE -= _onCustomerRemove;
        customer.Reset();
        _view.Customers[customer.View.Index].Release(customer.View);
        _customers.Remove(customer);
    }

    public void Dispose()
    {
        foreach (var customer in _customers)
        {
            customer.ON_REMOVE -= _onCustomerRemove;
            customer.Dispose();
        }

        _customers.Clear();
        // The others were reset when their guest left: they hold no state.
        _controllers.Clear();
        foreach (var pool in _view.Customers) pool.ReleaseAllInstances();
    }

    // The character's controller from its last visit (reset when that guest left), or a new one for a character seen first.
    private UnitController ControllerOf(UnitView view, int look)
    {
        if (_controllers.TryGetValue(view, out var kept)) return kept;
        var customer = new UnitController(view, look, _context);
        customer.PrepareVisit();
        _controllers.Add(view, customer);
        return customer;
    }
}
