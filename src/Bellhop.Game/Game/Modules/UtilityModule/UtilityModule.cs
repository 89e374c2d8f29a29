/*
 * Moves supply items between the supply point, their carriers and the spots that wait for them,
 * driven by events rather than by a central loop. A loader's state is the collection it sits in:
 * empty-handed and free, holding an item and free, or walking to a spot with one. Each arrival or
 * landing handler drops its own subscription, moves the loader or item to its next collection and
 * starts the next walk or flight. The player's stack has a saved twin, the list of carried types,
 * from which it can be rebuilt. The tick only pulls held items toward their carriers.
 */
using System.Numerics;
using Game.Config;
using Game.Level.Core;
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
/// The supply logistics of a level: the player takes one item per stop at the supply point, carries a stack, hands
/// one over per stop at a cabin or machine that waits, and throws the top one away at the bin; hired loaders fetch
/// and deliver by themselves; carried items follow their carriers; the player's carried types are saved and rebuilt.
/// </summary>
public sealed class UtilityModule : Module<UtilityModuleView>
{
    private const float _inventoryFlyTime = 0.3f;
    private const float _inventoryLerpSpeed = 0.95f;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private Context _context = null!;
    [Inject] private Core.Timer _timer = null!;
    [Inject] private GameConfig _config = null!;

    /// <summary>
    /// Holds the loaders whether bought or not, so that Dispose can reach them; the collections
    /// below hold only those in a given state.
    /// </summary>
    private readonly List<StaffController> _staff;
    private readonly List<InventoryController> _inventories;
    /// <summary>
    /// Bought loaders with empty hands and no errand. A loader on its way to the supply point is in
    /// none of the state collections; only its ON_ARRIVED_TO_UTILITY subscription carries the
    /// errand on.
    /// </summary>
    private readonly List<StaffController> _staffAvailable;
    /// <summary>
    /// Loaders that hold an item but have no spot to take it to. They may be walking home or
    /// standing there, and OnItemAdded prefers them because they can skip the supply point.
    /// </summary>
    private readonly Dictionary<StaffController, InventoryController> _staffAvailableWithInventory;
    /// <summary>
    /// Loaders carrying an item to a reserved spot; the spot itself is under the same key in
    /// _staffItemMap, and both entries are added and removed together.
    /// </summary>
    private readonly Dictionary<StaffController, InventoryController> _staffWalkWithInventory;
    /// <summary>
    /// Items flying from the supply point to a loader's hands, so that the landing handler, which
    /// receives only the item, can find the loader.
    /// </summary>
    private readonly Dictionary<InventoryController, StaffController> _inventoryFlyingMap;
    private readonly Dictionary<StaffController, ItemController> _staffItemMap;
    /// <summary>
    /// Items flying to the spot they will refill, from a loader or from the player; Deliver reads
    /// the spot back from here when the item lands.
    /// </summary>
    private readonly Dictionary<InventoryController, ItemController> _inventoryItemMap;

    // Reused every frame: the carriers and the player's stack are copied before items are moved.
    private readonly List<StaffController> _carriers = [];
    private readonly List<InventoryController> _stack = [];

    private readonly Action<ItemController> _onItemAdded;
    private readonly Action _onPlayerIdle;
    private readonly Action<ItemToiletController> _onPlayerTryDropInventory;
    private readonly Action<bool> _onPlayersHudOpen;
    private readonly Action _onTick;
    private readonly Action<InventoryController> _removeInventory;
    private readonly Action<StaffController> _onStaffPurchased;
    private readonly Action<StaffController> _onStaffArrivedToUtility;
    private readonly Action<StaffController> _onStaffArrivedToItem;
    private readonly Action<StaffController> _onStaffArrivedHome;
    private readonly Action<InventoryController> _onStaffGetInventory;
    private readonly Action<InventoryController> _onStaffDeliveredInventory;
    private readonly Action<InventoryController> _onPlayerDeliveredInventory;
    private readonly Action<InventoryController> _onPlayerGetInventory;
    private readonly Action<InventoryController> _onDisposeInventory;

    private UtilityController _utility = null!;

    public UtilityModule(UtilityModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _staff = [];
        _inventories = [];
        _staffAvailable = [];
        _staffAvailableWithInventory = [];
        _staffWalkWithInventory = [];
        _inventoryFlyingMap = [];
        _staffItemMap = [];
        _inventoryItemMap = [];
        // One delegate per handler is made here and reused by each += and -=, so subscribing again
        // and again during play creates no new handler delegates.
        _onItemAdded = OnItemAdded;
        _onPlayerIdle = OnPlayerIdle;
        _onPlayerTryDropInventory = OnPlayerTryDropInventory;
        _onPlayersHudOpen = OnPlayersHudOpen;
        _onTick = OnTick;
        _removeInventory = RemoveInventory;
        _onStaffPurchased = OnStaffPurchased;
        _onStaffArrivedToUtility = OnStaffArrivedToUtility;
        _onStaffArrivedToItem = OnStaffArrivedToItem;
        _onStaffArrivedHome = OnStaffArrivedHome;
        _onStaffGetInventory = OnStaffGetInventory;
        _onStaffDeliveredInventory = OnStaffDeliveredInventory;
        _onPlayerDeliveredInventory = OnPlayerDeliveredInventory;
        _onPlayerGetInventory = OnPlayerGetInventory;
        _onDisposeInventory = OnDisposeInventory;
    }

    private PlayerController Player => _gameManager.Player;

    public override void Initialize()
    {
        // The order matters. The supply point comes first because making the player's items looks
        // up its spots, and the loaders come before CheckAllItems so that there is somebody to
        // send. CheckAllItems covers spots that were already waiting, and ITEM_ADDED covers those
        // added from then on.
        _utility = new UtilityController(_view.UtilityView, _context);
        _gameManager.Utility = _utility;
        _gameManager.Entities.Add(_utility);
        CreatePlayerInventories();
        SetLoaders();
        CheckAllItems();
        _gameManager.ITEM_ADDED += _onItemAdded;
        Player.ON_IDLE += _onPlayerIdle;
        _gameManager.ON_PLAYER_TRY_DROP_INVENTORY += _onPlayerTryDropInventory;
        _gameManager.ON_PLAYERS_HUD_OPEN += _onPlayersHudOpen;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _gameManager.ITEM_ADDED -= _onItemAdded;
        Player.ON_IDLE -= _onPlayerIdle;
        _gameManager.ON_PLAYER_TRY_DROP_INVENTORY -= _onPlayerTryDropInventory;
        _gameManager.ON_PLAYERS_HUD_OPEN -= _onPlayersHudOpen;
        _timer.TICK -= _onTick;

        foreach (var staff in _staff) staff.Dispose();
        _staff.Clear();
        // Covers held items and those in flight alike, since an item stays in this list from
        // GetInventory until RemoveInventory. The clean-up is written out here because
        // RemoveInventory takes the item out of the list, which must not happen while the list is
        // being enumerated.
        foreach (var item in _inventories)
        {
            _view.InventoryMap[item.Type].Release(item.View);
            item.Dispose();
        }

        _inventories.Clear();
        Player.Model.Inventories.Clear();
        _utility.Dispose();
    }

    /// <summary>A new item of the type, at the supply point's spot for it.</summary>
    /// <exception cref="InvalidOperationException">The supply point has no spot, or the scene no pool, for the type.</exception>
    private InventoryController GetInventory(InventoryType type)
    {
        // Both lookups come before a view is taken from the pool, so a missing pool or spot throws
        // without leaving a view taken out and unowned.
        if (!_view.InventoryMap.TryGetValue(type, out var pool))
            throw new InvalidOperationException($"The hotel scene has no pool of {type} items.");
        if (!_utility.ItemsMap.TryGetValue(type, out var spot))
            throw new InvalidOperationException($"The supply point '{_utility.Model.ID}' has no spot for {type}.");
        var view = pool.Get<InventoryView>()
            ?? throw new InvalidOperationException($"The {type} pool's template carries no inventory view.");
        var item = new InventoryController(view, type, _context);
        _inventories.Add(item);
        // This subscription is what lets FireRemove end an item's life: RemoveInventory then gives
        // the view back to the pool of the item's type and disposes the controller.
        item.ON_REMOVE += _removeInventory;
        view.Position = spot.AimPosition;
        return item;
    }

    private void RemoveInventory(InventoryController item)
    {
        item.ON_REMOVE -= _removeInventory;
        _inventories.Remove(item);
        _view.InventoryMap[item.Type].Release(item.View);
        item.Dispose();
    }

    // Saved types beyond the character's capacity are skipped here and stay saved. So does a saved type this hotel
    // cannot make (a damaged save, or a supply its store room lacks): the level starts without it, with a warning.
    private void CreatePlayerInventories()
    {
        var model = Player.Model;
        foreach (var type in _gameManager.Model.InventoryTypes)
        {
            // Asked again before each item because the items added so far use up the space. With
            // room for two and three saved types, two items are made and the loop stops at the
            // third.
            if (!model.HasInventorySpace()) break;
            // These are the two lookups on which GetInventory would throw; testing them first
            // turns an unusable saved type into a skipped one.
            if (!_view.InventoryMap.ContainsKey(type) || !_utility.ItemsMap.ContainsKey(type))
            {
                Log.Warning("Carried item of kind " + type + " cannot be made in this hotel; left out of the stack");
                continue;
            }

            model.Inventories.Add(GetInventory(type));
        }
    }

    /// <summary>
    /// Empties the stack from the top but leaves the saved types alone, which is what allows
    /// CreatePlayerInventories to build the same stack again. Each item leaves the stack before it
    /// is released, so the tick cannot move a view that is back in the pool.
    /// </summary>
    private void DestroyPlayerInventories()
    {
        var stack = Player.Model.Inventories;
        while (stack.Count > 0)
        {
            var item = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            item.FireRemove();
        }
    }

    private void SetLoaders()
    {
        foreach (var view in _view.LoaderViews)
        {
            var loader = new LoaderController(view, _context);
            _staff.Add(loader);
            // Subscribed before InitializeStaff, so that a purchase reported during that call is
            // heard too.
            loader.ON_PURCHASED += _onStaffPurchased;
            loader.InitializeStaff();
        }
    }

    private void CheckAllItems()
    {
        var items = _gameManager.Items;
        for (var i = 0; i < items.Count; i++) OnItemAdded(items[i]);
    }

    private void OnStaffPurchased(StaffController staff)
    {
        staff.ON_PURCHASED -= _onStaffPurchased;
        if (_staffAvailable.Contains(staff))
        {
            Log.Warning("Trying to add existing Staff");
            return;
        }

        // The loader must be in the free list before the search for waiting work, because
        // OnItemAdded picks its loader from there.
        _staffAvailable.Add(staff);
        if (_gameManager.FindUsedItem(staff.Area, ItemType.DropInventory) is { } waiting) OnItemAdded(waiting);
    }

    /// <summary>Sends a loader to a spot waiting for its supply: one already holding the item, else an empty-handed one.</summary>
    private void OnItemAdded(ItemController item)
    {
        if (item.Type != ItemType.DropInventory || item is not ItemToiletController spot) return;
        var target = spot.View.TargetInventory;

        foreach (var (staff, inventory) in _staffAvailableWithInventory)
        {
            if (inventory.Type != target) continue;
            // Taking the spot off the game manager's list reserves it, so that FindWaitingSpot
            // does not give it to a second loader. The player can still fill it meanwhile, which
            // OnStaffArrivedToItem checks.
            _gameManager.RemoveItem(spot);
            // Removing an entry inside the loop over the same dictionary is acceptable only
            // because the method returns before the enumeration goes on; keep that return if this
            // block changes.
            _staffAvailableWithInventory.Remove(staff);
            _staffWalkWithInventory[staff] = inventory;
            staff.ON_ARRIVED_TO_ITEM += _onStaffArrivedToItem;
            _staffItemMap[staff] = spot;
            staff.WalkToItem(spot.Transform.Position);
            return;
        }

        for (var i = 0; i < _staffAvailable.Count; i++)
        {
            var staff = _staffAvailable[i];
            if (staff.TargetInventory != target) continue;
            // An empty-handed loader does not reserve the spot. It stays on the waiting list while
            // the loader fetches the item, and OnStaffGetInventory looks for a spot afresh once
            // the item is in hand.
            _staffAvailable.RemoveAt(i);
            staff.ON_ARRIVED_TO_UTILITY += _onStaffArrivedToUtility;
            staff.WalkToUtility(_utility.ItemsMap[target].Transform.Position);
            return;
        }
    }

    private void OnStaffArrivedToUtility(StaffController staff)
    {
        staff.ON_ARRIVED_TO_UTILITY -= _onStaffArrivedToUtility;
        // The item is made only now that the loader stands at the supply point, so a loader still
        // on its way there owns nothing that would need cleaning up.
        var item = GetInventory(staff.TargetInventory);
        _inventoryFlyingMap[item] = staff;
        item.ON_FLY_END += _onStaffGetInventory;
        item.Fly(staff.InventoryHolder.Position, _inventoryFlyTime);
    }

    private void OnStaffGetInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onStaffGetInventory;
        _inventoryFlyingMap.Remove(item, out var staff);
        item.Idle();
        staff!.Inventories += 1;

        // Searches again instead of remembering the spot that started the errand, since another
        // carrier may have served it in the meantime. The match needs the loader's area and the
        // item's type; without one, the loader goes home still holding the item and stays free for
        // the next spot.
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
        staff.ON_ARRIVED_HOME += _onStaffArrivedHome;
        staff.WalkHome();
    }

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

        // The spot may have been filled while the loader was walking. The item then stays in the
        // loader's hands and the loader counts as free with an item; otherwise the item flies off
        // and the loader counts as free and empty-handed at once, without waiting for the landing.
        if (spot.IsAvailable)
        {
            _staffAvailableWithInventory[staff] = item!;
        }
        else
        {
            _inventoryItemMap[item!] = spot;
            item!.ON_FLY_END += _onStaffDeliveredInventory;
            item.Fly(spot.View.AimPosition, _inventoryFlyTime);
            staff.Inventories -= 1;
            _staffAvailable.Add(staff);
        }

        // Runs after the loader has been put back into one of the free collections, since
        // OnItemAdded chooses from those. With nothing waiting, the loader walks home.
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
        Deliver(item);
    }

    private void OnPlayerDeliveredInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onPlayerDeliveredInventory;
        Deliver(item);
    }

    // The same for a loader's delivery and the player's: the item goes, and the spot's owner refills it.
    private void Deliver(InventoryController item)
    {
        // The spot is looked up before FireRemove, after which the item is disposed and must not
        // be used. A landing without an entry in this map would fail below, so whoever starts a
        // delivery flight must record the spot first.
        _inventoryItemMap.Remove(item, out var spot);
        item.FireRemove();
        spot!.Model.Duration = 0f;
        spot.Model.SetChanged();
        spot.FireItemFinished();
    }

    private void OnPlayerIdle()
    {
        var spot = FindNearestItem();
        if (spot is null) return;

        var player = Player;
        var model = player.Model;
        var game = _gameManager.Model;
        if (spot.Type == ItemType.GetInventory && model.HasInventorySpace())
        {
            // Read before the new item joins the stack, so it is also the index the item will get.
            // With two items carried, the animation is told 3 and the item flies to position 2,
            // the same place the tick will hold it at later.
            var count = model.Inventories.Count;
            var item = GetInventory(spot.Inventory);
            player.View.UpdateCurrentAnimation(count + 1);
            // The item joins the stack and the saved types only when it lands, in
            // OnPlayerGetInventory; until then neither counts it.
            item.ON_FLY_END += _onPlayerGetInventory;
            item.Fly(player.GetInventoryPosition(count), _inventoryFlyTime);
        }
        else if (spot.Type == ItemType.DropInventory && model.HasInventory())
        {
            var stack = model.Inventories;
            var item = stack[^1];
            // The type leaves the save before the flight starts, so an item on its way to the bin
            // does not come back in a rebuilt stack. The item leaves the stack too, or the tick
            // would pull it back to the player during the flight.
            game.InventoryTypes.Remove(item.Type);
            game.Save();
            stack.RemoveAt(stack.Count - 1);
            player.View.UpdateCurrentAnimation(game.InventoryTypes.Count);
            item.ON_FLY_END += _onDisposeInventory;
            item.Fly(spot.AimPosition, _inventoryFlyTime);
        }
    }

    /// <summary>The supply point's spot nearest to the player in the ground plane, within reach; a later one wins only when strictly nearer.</summary>
    private ItemUtilityView? FindNearestItem()
    {
        var player = Player.View.Position;
        var radius = _config.UtilityItemRadius;
        var best = float.MaxValue;
        ItemUtilityView? result = null;
        foreach (var spot in _utility.ItemsMap.Values)
        {
            var offset = spot.Position - player;
            // Height is left out: an offset of (0.6, 2, 0.8) counts as a distance of 1. A spot
            // exactly at the radius is still within reach.
            var distance = new Vector2(offset.X, offset.Z).Length();
            if (distance > radius || distance >= best) continue;
            best = distance;
            result = spot;
        }

        return result;
    }

    private void OnPlayerGetInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onPlayerGetInventory;
        item.Idle();
        var game = _gameManager.Model;
        game.InventoryTypes.Add(item.Type);
        game.Save();
        Player.Model.Inventories.Add(item);
    }

    private void OnDisposeInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onDisposeInventory;
        item.FireRemove();
    }

    /// <summary>Hands over the lowest carried item the spot takes, one per call.</summary>
    private void OnPlayerTryDropInventory(ItemToiletController spot)
    {
        // Reached when the player stops beside a cabin that is not available, through the event
        // ToiletModule has the game manager fire. If no carried item matches the spot's type,
        // nothing changes.
        var player = Player;
        var stack = player.Model.Inventories;
        var target = spot.View.TargetInventory;
        for (var i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item.Type != target) continue;
            var game = _gameManager.Model;
            game.InventoryTypes.Remove(item.Type);
            game.Save();
            // Items above the removed one move down an index, and the tick then draws them to
            // their lower places: taking index 1 out of three leaves the former index 2 at index
            // 1. The loop must end here, since its index no longer fits the shortened list.
            stack.RemoveAt(i);
            _inventoryItemMap[item] = spot;
            player.View.UpdateCurrentAnimation(game.InventoryTypes.Count);
            item.ON_FLY_END += _onPlayerDeliveredInventory;
            item.Fly(spot.View.AimPosition, _inventoryFlyTime);
            return;
        }
    }

    private void OnPlayersHudOpen(bool value)
    {
        // Opening the HUD removes the carried items from view and closing it makes new ones from
        // the saved types. The new items start at the supply point's spots and the tick draws them
        // to the player.
        if (value) DestroyPlayerInventories();
        else CreatePlayerInventories();
    }

    private void OnTick()
    {
        // Only held items are moved here. An item in flight is in neither dictionary nor in the
        // player's stack, so this pull does not work against its Fly movement.
        _carriers.Clear();
        _carriers.AddRange(_staffAvailableWithInventory.Keys);
        foreach (var staff in _carriers) Follow(_staffAvailableWithInventory[staff], staff.InventoryHolder.Position);
        _carriers.Clear();
        _carriers.AddRange(_staffWalkWithInventory.Keys);
        foreach (var staff in _carriers) Follow(_staffWalkWithInventory[staff], staff.InventoryHolder.Position);
        _carriers.Clear();

        var player = Player;
        _stack.Clear();
        _stack.AddRange(player.Model.Inventories);
        for (var i = 0; i < _stack.Count; i++) Follow(_stack[i], player.GetInventoryPosition(i));
        _stack.Clear();
    }

    private static void Follow(InventoryController item, Vector3 target)
    {
        var view = item.View;
        // Closes 95% of the remaining gap per tick, so the item trails its carrier slightly: a gap
        // of 1 shrinks to 0.05 after one tick and 0.0025 after two if the carrier stands still.
        view.Position = Vector3.Lerp(view.Position, target, _inventoryLerpSpeed);
    }
}
