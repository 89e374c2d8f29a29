using Game.Level.Entity.Item;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;
using Injection;

namespace Game.Modules.UtilityModule;

/// <summary>
/// Every carried item alive in a level: made at the supply point from the pool of its kind, and given back to the pool
/// when it is removed. Each item of the pools keeps its controller from one use to the next.
/// </summary>
public sealed class CarriedItems : IDisposable
{
    /// <summary>Every hand-over, into hands, a cabin or the bin, takes this long.</summary>
    public const float FlyTime = 0.3f;

    private readonly UtilityModuleView _view;
    private readonly UtilityController _utility;
    private readonly Context _context;
    private readonly List<InventoryController> _inventories = [];
    private readonly Dictionary<InventoryView, InventoryController> _controllers = [];
    private readonly Action<InventoryController> _removeInventory;

    public CarriedItems(UtilityModuleView view, UtilityController utility, Context context)
    {
        _view = view;
        _utility = utility;
        _context = context;
        _removeInventory = RemoveInventory;
    }

    /// <summary>Whether this hotel has both a pool and a supply spot for the kind.</summary>
    public bool CanMake(InventoryType type) => _view.InventoryMap.ContainsKey(type) && _utility.ItemsMap.ContainsKey(type);

    /// <summary>A new item of the type, at the supply point's spot for it.</summary>
    /// <exception cref="InvalidOperationException">The supply point has no spot, or the scene no pool, for the type.</exception>
    public InventoryController GetInventory(InventoryType type)
    {
        if (!_view.InventoryMap.TryGetValue(type, out var pool))
            throw new InvalidOperationException($"The hotel scene has no pool of {type} items.");
        if (!_utility.ItemsMap.TryGetValue(type, out var spot))
            throw new InvalidOperationException($"The supply point '{_utility.Model.ID}' has no spot for {type}.");
        var view = pool.Get<InventoryView>()
            ?? throw new InvalidOperationException($"The {type} pool's template carries no inventory view.");
        if (!_controllers.TryGetValue(view, out var item))
        {
            item = new InventoryController(view, type, _context);
            _controllers.Add(view, item);
        }

        _inventories.Add(item);
        item.ON_REMOVE += _removeInventory;
        view.Position = spot.AimPosition;
        return item;
    }

    /// <summary>
    /// The same for a loader's delivery and the player's, as the item is launched into the spot: its owner refills it
    /// then, so a second stop or a loader arriving during the flight finds it stocked and gives nothing more. The
    /// flight only shows the hand-over; the item is removed when it lands.
    /// </summary>
    public static void Deliver(ItemController spot)
    {
        spot.Model.Duration = 0f;
        spot.Model.SetChanged();
        spot.FireItemFinished();
    }

    /// <summary>Gives every item back to its pool.</summary>
    public void Dispose()
    {
        foreach (var item in _inventories)
        {
            _view.InventoryMap[item.Type].Release(item.View);
            item.Dispose();
        }

        _inventories.Clear();
        // The others were reset when they were removed: they hold no state.
        _controllers.Clear();
    }

    private void RemoveInventory(InventoryController item)
    {
        item.ON_REMOVE -= _removeInventory;
        _inventories.Remove(item);
        _view.InventoryMap[item.Type].Release(item.View);
        item.Reset();
    }
}
