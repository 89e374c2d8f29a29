using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Managers;
using Logger;

namespace Game.Modules.UtilityModule;

/// <summary>
/// The kinds the player carries, kept in the saved game model, and the stack rebuilt from them: at level start and
/// when the staff screen closes, after it took the carried items away.
/// </summary>
public sealed class CarriedStackSave
{
    private readonly GameManager _gameManager;
    private readonly CarriedItems _items;

    public CarriedStackSave(GameManager gameManager, CarriedItems items)
    {
        _gameManager = gameManager;
        _items = items;
    }

    /// <summary>How many kinds are saved as carried.</summary>
    public int Count => _gameManager.Model.InventoryTypes.Count;

    public void Added(InventoryType type)
    {
        var game = _gameManager.Model;
        game.InventoryTypes.Add(type);
        game.Save();
    }

    /// <summary>Drops one saved entry of the kind.</summary>
    public void Removed(InventoryType type)
    {
        var game = _gameManager.Model;
        game.InventoryTypes.Remove(type);
        game.Save();
    }

    /// <summary>
    /// Drops one saved entry of the kind in the same save that refills the spot (the owner's refill saves the model
    /// staged here along with its own change), so at no moment is the item in neither place.
    /// </summary>
    public void HandedOver(InventoryType type, ItemController spot)
    {
        var game = _gameManager.Model;
        game.InventoryTypes.Remove(type);
        game.Stage();
        CarriedItems.Deliver(spot);
        game.Save();
    }

    // Saved types beyond the character's capacity are skipped here and stay saved. A saved type this hotel cannot make
    // (a damaged save, or a supply its store room lacks) is dropped from the save with a warning: kept, it could never
    // be thrown away and would hold the player in the carrying pose with nothing in hand.
    public void CreatePlayerInventories()
    {
        var model = _gameManager.Player.Model;
        var game = _gameManager.Model;
        var saved = game.InventoryTypes;
        var dropped = false;
        for (var i = 0; i < saved.Count;)
        {
            var type = saved[i];
            if (!_items.CanMake(type))
            {
                Log.Warning("Carried item of kind " + type + " cannot be made in this hotel; dropped from the saved stack");
                saved.RemoveAt(i);
                dropped = true;
                continue;
            }

            if (model.HasInventorySpace()) model.Inventories.Add(_items.GetInventory(type));
            i++;
        }

        if (dropped) game.Save();
    }

    /// <summary>The staff screen opens when true and closes when false.</summary>
    public void OnPlayersHudOpen(bool value)
    {
        if (value) DestroyPlayerInventories();
        else CreatePlayerInventories();
    }

    // The saved kinds stay as they are, so closing the screen brings the items back. An item still flying into the
    // hands is on the stack and saved already, so it goes with the others and comes back once.
    private void DestroyPlayerInventories()
    {
        var stack = _gameManager.Player.Model.Inventories;
        while (stack.Count > 0)
        {
            var item = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            item.FireRemove();
        }
    }
}
