/*
 * Runs hired loaders through a cycle driven by events: stand by, walk to the supply point, receive
 * an item in flight, walk to a drop spot, launch the item and stand by again. OnItemAdded takes in
 * new demand, while the arrival and flight handlers carry an errand on, each dropping its own
 * subscription first. The collections hold the state between events, so a loader changes
 * collection and gains its next handler before its walk starts. UtilityModule calls SetLoaders,
 * then CheckAllItems, and only then subscribes OnItemAdded to the hub.
 */
using Game.Level.Entity.Item;
using Game.Level.Entity.Loader;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;
using Game.Level.Player;
using Game.Managers;
using Injection;
using Logger;

namespace Game.Modules.UtilityModule;

/// <summary>
/// Sends the hired loaders, one supply kind each, to the drop spots waiting for their kind: a loader already holding
/// the item walks straight there, an empty-handed one fetches it from the supply point first. A loader is in at most
/// one of the standing-by collections at a time, or in none while it walks to the supply point.
/// </summary>
public sealed class LoaderDispatch : IDisposable
{
    private readonly GameManager _gameManager;
    private readonly UtilityController _utility;
    private readonly CarriedItems _items;

    private readonly List<StaffController> _staff = [];
    /// <summary>
    /// Empty-handed loaders open to an errand, including those still walking home after a delivery.
    /// </summary>
    private readonly List<StaffController> _staffAvailable = [];
    private readonly Dictionary<StaffController, InventoryController> _staffAvailableWithInventory = [];
    private readonly Dictionary<StaffController, InventoryController> _staffWalkWithInventory = [];
    /// <summary>
    /// ON_FLY_END passes only the item, so this finds the loader it was flying to.
    /// </summary>
    private readonly Dictionary<InventoryController, StaffController> _inventoryFlyingMap = [];
    /// <summary>
    /// The spot each item-carrying loader is heading for; filled and emptied together with
    /// _staffWalkWithInventory.
    /// </summary>
    private readonly Dictionary<StaffController, ItemController> _staffItemMap = [];

    /// <summary>
    /// Each delegate is built once, so the frequent subscribing and unsubscribing allocates no new
    /// one.
    /// </summary>
    private readonly Action<StaffController> _onStaffPurchased;
    private readonly Action<StaffController> _onStaffArrivedToUtility;
    private readonly Action<StaffController> _onStaffArrivedToItem;
    private readonly Action<StaffController> _onStaffArrivedHome;
    private readonly Action<InventoryController> _onStaffGetInventory;
    private readonly Action<InventoryController> _onStaffDeliveredInventory;

    public LoaderDispatch(GameManager gameManager, UtilityController utility, CarriedItems items)
    {
        _gameManager = gameManager;
        _utility = utility;
        _items = items;
        _onStaffPurchased = OnStaffPurchased;
        _onStaffArrivedToUtility = OnStaffArrivedToUtility;
        _onStaffArrivedToItem = OnStaffArrivedToItem;
        _onStaffArrivedHome = OnStaffArrivedHome;
        _onStaffGetInventory = OnStaffGetInventory;
        _onStaffDeliveredInventory = OnStaffDeliveredInventory;
    }

    /// <summary>Loaders holding an item with no delivery to make.</summary>
    public IReadOnlyDictionary<StaffController, InventoryController> StandingWithItem => _staffAvailableWithInventory;

    /// <summary>Loaders walking to a drop spot with an item.</summary>
    public IReadOnlyDictionary<StaffController, InventoryController> WalkingWithItem => _staffWalkWithInventory;

    /// <summary>Makes a controller for every loader view; one already hired reports itself at once.</summary>
    public void SetLoaders(LoaderView[] views, Context context)
    {
        foreach (var view in views)
        {
            var loader = new LoaderController(view, context);
            _staff.Add(loader);
            // Subscribed before InitializeStaff, because a loader already hired raises the event
            // inside that call and would otherwise be missed.
            loader.ON_PURCHASED += _onStaffPurchased;
            loader.InitializeStaff();
        }
    }

    /// <summary>
    /// Covers spots that were already waiting before the module subscribed to ITEM_ADDED.
    /// </summary>
    public void CheckAllItems()
    {
        var items = _gameManager.Items;
        for (var i = 0; i < items.Count; i++) OnItemAdded(items[i]);
    }

    /// <summary>Sends a loader to a spot waiting for its supply: one already holding the item, else an empty-handed one.</summary>
    public void OnItemAdded(ItemController item)
    {
        // Callers pass in items of any type, so everything but a drop spot is filtered out here.
        if (item.Type != ItemType.DropInventory || item is not ItemToiletController spot) return;
        var target = spot.View.TargetInventory;

        foreach (var (staff, inventory) in _staffAvailableWithInventory)
        {
            if (inventory.Type != target) continue;
            _gameManager.RemoveItem(spot);
            // Changing the dictionary inside its own foreach works only because the method returns
            // before the loop advances.
            _staffAvailableWithInventory.Remove(staff);
            // It may be on its way home: sent on from there, it is no longer awaited there.
            staff.ON_ARRIVED_HOME -= _onStaffArrivedHome;
            _staffWalkWithInventory[staff] = inventory;
            staff.ON_ARRIVED_TO_ITEM += _onStaffArrivedToItem;
            _staffItemMap[staff] = spot;
            staff.WalkToItem(spot.Transform.Position);
            return;
        }

        // The spot is neither claimed nor recorded on this path; OnStaffGetInventory looks for one
        // afresh once the item is in hand. With a ToiletPaper loader at index 0 and a SodaCan
        // loader at 1, a SodaCan spot skips the first and sends the second.
        for (var i = 0; i < _staffAvailable.Count; i++)
        {
            var staff = _staffAvailable[i];
            if (staff.TargetInventory != target) continue;
            _staffAvailable.RemoveAt(i);
            staff.ON_ARRIVED_HOME -= _onStaffArrivedHome;
            staff.ON_ARRIVED_TO_UTILITY += _onStaffArrivedToUtility;
            staff.WalkToUtility(_utility.ItemsMap[target].Transform.Position);
            return;
        }
    }

    public void Dispose()
    {
        foreach (var staff in _staff) staff.Dispose();
        _staff.Clear();
    }

    private void OnStaffPurchased(StaffController staff)
    {
        staff.ON_PURCHASED -= _onStaffPurchased;
        if (_staffAvailable.Contains(staff))
        {
            Log.Warning("Trying to add existing Staff");
            return;
        }

        _staffAvailable.Add(staff);
        // The loader joins the list first so that this search can choose it, though another
        // matching loader may be picked instead.
        if (_gameManager.FindUsedItem(staff.Area, ItemType.DropInventory) is { } waiting) OnItemAdded(waiting);
    }

    private void OnStaffArrivedToUtility(StaffController staff)
    {
        staff.ON_ARRIVED_TO_UTILITY -= _onStaffArrivedToUtility;
        var item = _items.GetInventory(staff.TargetInventory);
        _inventoryFlyingMap[item] = staff;
        item.ON_FLY_END += _onStaffGetInventory;
        item.Fly(staff.InventoryHolder.Position, CarriedItems.FlyTime);
    }

    private void OnStaffGetInventory(InventoryController item)
    {
        // The same item raises this event again when it flies to the spot; if still attached, this
        // handler would then find no loader in the map.
        item.ON_FLY_END -= _onStaffGetInventory;
        _inventoryFlyingMap.Remove(item, out var staff);
        item.Idle();
        // Counts from the landing in the hands, and OnStaffArrivedToItem takes it back at the
        // launch: 0 to 1 to 0 over one delivery.
        staff!.Inventories += 1;

        if (FindWaitingSpot(staff.Area, item.Type) is { } spot)
        {
            _gameManager.RemoveItem(spot);
            staff.ON_ARRIVED_TO_ITEM += _onStaffArrivedToItem;
            _staffWalkWithInventory[staff] = item;
            _staffItemMap[staff] = spot;
            staff.WalkToItem(spot.Transform.Position);
            return;
        }

        _staffAvailableWithInventory[staff] = item;
        // The loader already counts as standing by during the walk home, so OnItemAdded can divert
        // it and then removes this handler.
        staff.ON_ARRIVED_HOME += _onStaffArrivedHome;
        staff.WalkHome();
    }

    /// <summary>
    /// Returns the first match in list order, by area and supply kind, or null when none waits.
    /// </summary>
    private ItemToiletController? FindWaitingSpot(int area, InventoryType type)
    {
        var items = _gameManager.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is ItemToiletController spot && spot.Type == ItemType.DropInventory && _gameManager.AreaMatch(area, spot.Area)
                && spot.View.TargetInventory == type)
                return spot;
        }

        return null;
    }

    private void OnStaffArrivedHome(StaffController staff)
    {
        staff.ON_ARRIVED_HOME -= _onStaffArrivedHome;
        staff.Idle();
    }

    private void OnStaffArrivedToItem(StaffController staff)
    {
        staff.ON_ARRIVED_TO_ITEM -= _onStaffArrivedToItem;
        _staffItemMap.Remove(staff, out var recorded);
        _staffWalkWithInventory.Remove(staff, out var item);
        var spot = (ItemToiletController)recorded!;

        // The spot may have changed during the walk. If it is available on arrival, nothing is
        // launched and the loader keeps its item for another spot.
        if (spot.IsAvailable)
        {
            _staffAvailableWithInventory[staff] = item!;
        }
        else
        {
            CarriedItems.Deliver(spot);
            item!.ON_FLY_END += _onStaffDeliveredInventory;
            item.Fly(spot.View.AimPosition, CarriedItems.FlyTime);
            staff.Inventories -= 1;
            // Free from the launch, not the landing, so the loader can be sent off while its item
            // is still in the air.
            _staffAvailable.Add(staff);
        }

        // By now the loader is back in a standing-by collection, so it is itself a candidate for
        // the waiting spot.
        if (_gameManager.FindUsedItem(staff.Area, ItemType.DropInventory) is { } waiting)
        {
            OnItemAdded(waiting);
            return;
        }

        staff.ON_ARRIVED_HOME += _onStaffArrivedHome;
        staff.WalkHome();
    }

    private void OnStaffDeliveredInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onStaffDeliveredInventory;
        item.FireRemove();
    }
}
