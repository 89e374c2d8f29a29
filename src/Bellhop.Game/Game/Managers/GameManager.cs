using System.Numerics;
using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.Elevator;
using Game.Level.Entity.Item;
using Game.Level.Entity.Reception;
using Game.Level.Entity.Room;
using Game.Level.Entity.Toilet;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;
using Game.Level.Player;
using Game.Level.Units;
using Logger;
using Utilities;

namespace Game.Managers;

/// <summary>
/// The level hub of one played hotel: the live game model, the registries of the level's places and of the spots
/// that want attention, the level-wide events through which places, modules and screens talk, and searches over
/// the registries. It has no per-frame work of its own; the next level gets a new hub.
/// </summary>
public sealed class GameManager : IDisposable
{
    private readonly SpotRegistry _items = new();

    // Every place's state listens to these, and every state switch leaves and joins them: a plain event would copy its
    // whole list of listeners at each join and leave, so the garbage of a switch would grow with the hotel.
    private readonly OneListener<int> _progressChanged = new();
    private readonly OneListener<int> _levelChanged = new();
    private readonly OneListener<AreaController> _areaPurchased = new();

    public GameManager(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Model = GameModel.Load(config);
        AreasMap = [];
        Rooms = [];
        CustomerRoomMap = [];
        Toilets = [];
        Entities = [];
    }

    /// <summary>A place earned hotel progress: where, and how much.</summary>
    public event Action<Vector3, int>? ADD_GAME_PROGRESS;

    /// <summary>The hotel progress has a new value.</summary>
    public event Action<int> PROGRESS_CHANGED
    {
        add => _progressChanged.Add(value);
        remove => _progressChanged.Remove(value);
    }

    /// <summary>The hotel has a new level.</summary>
    public event Action<int> LEVEL_CHANGED
    {
        add => _levelChanged.Add(value);
        remove => _levelChanged.Remove(value);
    }

    public event Action<AreaController> AREA_PURCHASED
    {
        add => _areaPurchased.Add(value);
        remove => _areaPurchased.Remove(value);
    }

    /// <summary>Cash was paid into a price: one bill flies from the player to this position.</summary>
    public event Action<Vector3>? FLY_TO_REMOVE_CASH;

    // A listener list: the player and every cleaner subscribe at each of their switches, and each += or -= on a
    // multicast delegate makes a new one.
    private readonly OneListener<ItemController> _itemAdded = new();

    /// <summary>A spot was registered.</summary>
    public event Action<ItemController> ITEM_ADDED
    {
        add => _itemAdded.Add(value);
        remove => _itemAdded.Remove(value);
    }

    /// <summary>The player stepped on a spot that waits for a hotel level: where, and which level.</summary>
    public event Action<Vector3, int>? ON_NOTIFICATION_NEED_LVL;

    public event Action? ELEVATOR_PURCHASED;

    /// <summary>The stopped player stands at a cabin or machine that waits for supplies.</summary>
    public event Action<ItemToiletController>? ON_PLAYER_TRY_DROP_INVENTORY;

    /// <summary>True when the players screen opens, false when it closes.</summary>
    public event Action<bool>? ON_PLAYERS_HUD_OPEN;

    public event Action? ON_TRY_SHOW_INTERSTITIAL;

    /// <summary>The registered spots, in registration order.</summary>
    public IReadOnlyList<ItemController> Items => _items.All;

    /// <summary>The live game model during play.</summary>
    public GameModel Model { get; }

    /// <summary>The player; set by the play state.</summary>
    public PlayerController Player { get; set; } = null!;

    /// <summary>The reception desk; set by the reception module.</summary>
    public ReceptionController Reception { get; set; } = null!;

    /// <summary>The rooms, in the order the entity module creates them.</summary>
    public List<RoomController> Rooms { get; }

    /// <summary>The toilets and soda machines, in the order the toilet module creates them.</summary>
    public List<ToiletController> Toilets { get; }

    /// <summary>The supply point; set by the utility module.</summary>
    public UtilityController Utility { get; set; } = null!;

    /// <summary>The areas under the hotel level that unlocks each of them.</summary>
    public Dictionary<int, AreaController> AreasMap { get; }

    /// <summary>The elevator to the next hotel; set by the entity module, none in a hotel without one.</summary>
    public ElevatorController? Elevator { get; set; }

    /// <summary>Every place the player can walk up to, in creation order.</summary>
    public List<EntityController> Entities { get; }

    /// <summary>The room each customer has been given, from being served until its stay ends.</summary>
    public Dictionary<UnitController, RoomController> CustomerRoomMap { get; }

    public void FireAddGameProgress(Vector3 position, int progressDelta) => ADD_GAME_PROGRESS.SafeInvoke(position, progressDelta);

    public void FireProgressChanged(int progress) => _progressChanged.Invoke(progress);

    public void FireLevelChanged(int lvl) => _levelChanged.Invoke(lvl);

    public void FireAreaPurchased(AreaController area) => _areaPurchased.Invoke(area);

    public void FireFlyToRemoveCash(Vector3 endPosition) => FLY_TO_REMOVE_CASH.SafeInvoke(endPosition);

    public void FireNotificationNeedLvl(Vector3 itemPosition, int lvl) => ON_NOTIFICATION_NEED_LVL.SafeInvoke(itemPosition, lvl);

    public void FireElevatorPurchased() => ELEVATOR_PURCHASED.SafeInvoke();

    public void FirePlayerTryDropInventory(ItemToiletController item) => ON_PLAYER_TRY_DROP_INVENTORY.SafeInvoke(item);

    public void FirePlayersHudOpen(bool value) => ON_PLAYERS_HUD_OPEN.SafeInvoke(value);

    public void FireTryShowInterstitial() => ON_TRY_SHOW_INTERSTITIAL.SafeInvoke();

    /// <summary>Registers the spot and raises <see cref="ITEM_ADDED"/>; a spot already registered is left as it is.</summary>
    public void AddItem(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_items.Add(item)) return;
        _itemAdded.Invoke(item);
    }

    public void RemoveItem(ItemController item) => _items.Remove(item);

    /// <summary>The first room in list order that is clean, bought and not reserved.</summary>
    /// <summary>How many rooms are available, kept by the rooms, so the reception's search every frame costs nothing while none is.</summary>
    public int AvailableRooms { get; internal set; }

    public RoomController? FindAvailableRoom()
    {
        if (AvailableRooms <= 0) return null;
        foreach (var room in Rooms)
        {
            if (room.IsAvailable) return room;
        }

        return null;
    }

    /// <summary>The first registered spot of the type in the area; −1 matches every area.</summary>
    public ItemController? FindUsedItem(int targetArea, ItemType targetItem) => _items.FirstOf(targetItem, targetArea);

    public bool AreaMatch(int targetArea, int itemArea) => targetArea == -1 || targetArea == itemArea;

    /// <summary>
    /// The first registered spot, in registration order, strictly closer to the player than its own radius.
    /// Not the nearest one: the first within reach.
    /// </summary>
    public ItemController? FindClosestUsedItem() => FindClosestUsedItem(Player.View.Position);

    /// <summary>As <see cref="FindClosestUsedItem()"/>, from the given position.</summary>
    public ItemController? FindClosestUsedItem(Vector3 playerPosition)
    {
        var items = _items.All;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (Vector3.Distance(item.Transform.Position, playerPosition) < item.Radius) return item;
        }

        return null;
    }

    /// <summary>The first listed entity strictly closer than the radius to the player; the first, not the nearest.</summary>
    public EntityController? FindClosestEntity(float radius) => FindClosestEntity(radius, Player.View.Position);

    /// <summary>As <see cref="FindClosestEntity(float)"/>, from the given position.</summary>
    public EntityController? FindClosestEntity(float radius, Vector3 playerPosition)
    {
        foreach (var entity in Entities)
        {
            if (Vector3.Distance(entity.Transform.Position, playerPosition) < radius) return entity;
        }

        return null;
    }

    /// <summary>
    /// The first bought toilet of the area. Soda machines are built as toilets too; only places whose cabins take
    /// toilet paper count, so no customer queues at a machine or uses one as a toilet.
    /// </summary>
    public ToiletController? FindToilet(int area)
    {
        foreach (var toilet in Toilets)
        {
            if (toilet.Model.IsPurchased && toilet.Model.Area == area && toilet.TargetInventory == InventoryType.ToiletPaper) return toilet;
        }

        return null;
    }

    /// <summary>The area with this number; none, with an error in the log, when the hotel has no such area.</summary>
    public AreaController? FindArea(int number)
    {
        foreach (var area in AreasMap.Values)
        {
            if (area.View.Config.Number == number) return area;
        }

        Log.Error("Error. Area " + number + " not found");
        return null;
    }

    public void Dispose()
    {
    }
}
