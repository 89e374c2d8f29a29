using System.Numerics;
using Game.Config;
using Game.Level.Entity.Item;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;
using Game.Managers;

namespace Game.Modules.UtilityModule;

/// <summary>
/// The player's carried stack at work: one item taken per stop at a take spot, the top one thrown away per stop at
/// the bin, and the lowest item a cabin or machine takes handed over to it. Every change counts from the moment the
/// item is launched, in the stack and in the save alike: an item flying into the hands is already carried, one
/// flying away is gone. So quick stops never take past the capacity, and a kill mid-flight loses nothing.
/// </summary>
public sealed class PlayerStack
{
    private readonly GameManager _gameManager;
    private readonly UtilityController _utility;
    private readonly GameConfig _config;
    private readonly CarriedItems _items;
    private readonly CarriedStackSave _save;

    private readonly Action<InventoryController> _onPlayerGetInventory;
    private readonly Action<InventoryController> _onDisposeInventory;
    private readonly Action<InventoryController> _onPlayerDeliveredInventory;

    public PlayerStack(GameManager gameManager, UtilityController utility, GameConfig config, CarriedItems items, CarriedStackSave save)
    {
        _gameManager = gameManager;
        _utility = utility;
        _config = config;
        _items = items;
        _save = save;
        _onPlayerGetInventory = OnPlayerGetInventory;
        _onDisposeInventory = OnDisposeInventory;
        _onPlayerDeliveredInventory = OnPlayerDeliveredInventory;
    }

    /// <summary>Once each time the player stops: take an item at a take spot, or throw the top one away at the bin.</summary>
    public void OnPlayerIdle()
    {
        var spot = FindNearestItem();
        if (spot is null) return;

        var player = _gameManager.Player;
        var model = player.Model;
        if (spot.Type == ItemType.GetInventory && model.HasInventorySpace())
        {
            var count = model.Inventories.Count;
            var item = _items.GetInventory(spot.Inventory);
            model.Inventories.Add(item);
            _save.Added(item.Type);
            player.View.UpdateCurrentAnimation(count + 1);
            item.ON_FLY_END += _onPlayerGetInventory;
            item.Fly(player.GetInventoryPosition(count), CarriedItems.FlyTime);
        }
        else if (spot.Type == ItemType.DropInventory && model.HasInventory())
        {
            var stack = model.Inventories;
            var item = stack[^1];
            item.ON_FLY_END -= _onPlayerGetInventory;
            _save.Removed(item.Type);
            stack.RemoveAt(stack.Count - 1);
            player.View.UpdateCurrentAnimation(_save.Count);
            item.ON_FLY_END += _onDisposeInventory;
            item.Fly(spot.AimPosition, CarriedItems.FlyTime);
        }
    }

    /// <summary>Hands over the lowest carried item the spot takes, one per call.</summary>
    public void OnPlayerTryDropInventory(ItemToiletController spot)
    {
        var player = _gameManager.Player;
        var stack = player.Model.Inventories;
        var target = spot.View.TargetInventory;
        for (var i = 0; i < stack.Count; i++)
        {
            var item = stack[i];
            if (item.Type != target) continue;
            item.ON_FLY_END -= _onPlayerGetInventory;
            stack.RemoveAt(i);
            _save.HandedOver(item.Type, spot);
            player.View.UpdateCurrentAnimation(_save.Count);
            item.ON_FLY_END += _onPlayerDeliveredInventory;
            item.Fly(spot.View.AimPosition, CarriedItems.FlyTime);
            return;
        }
    }

    /// <summary>The supply point's spot nearest to the player in the ground plane, within reach; a later one wins only when strictly nearer.</summary>
    private ItemUtilityView? FindNearestItem()
    {
        var player = _gameManager.Player.View.Position;
        var radius = _config.UtilityItemRadius;
        var best = float.MaxValue;
        ItemUtilityView? result = null;
        var spots = _utility.Spots;
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            var offset = spot.Position - player;
            var distance = new Vector2(offset.X, offset.Z).Length();
            if (distance > radius || distance >= best) continue;
            best = distance;
            result = spot;
        }

        return result;
    }

    // Already on the stack and saved since its launch; from now on it follows its slot.
    private void OnPlayerGetInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onPlayerGetInventory;
        item.Idle();
    }

    private void OnDisposeInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onDisposeInventory;
        item.FireRemove();
    }

    private void OnPlayerDeliveredInventory(InventoryController item)
    {
        item.ON_FLY_END -= _onPlayerDeliveredInventory;
        item.FireRemove();
    }
}
