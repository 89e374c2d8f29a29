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

    // Saved types beyond the character's capacity are skipped here and stay saved. So does a saved type this hotel
    // cannot make (a damaged save, or a supply its store room lacks): the level starts without it, with a warning.
    public void CreatePlayerInventories()
    {
        var model = _gameManager.Player.Model;
        foreach (var type in _gameManager.Model.InventoryTypes)
        {
            if (!model.HasInventorySpace()) break;
            if (!_items.CanMake(type))
            {
                Log.Warning("Carried item of kind " + type + " cannot be made in this hotel; left out of the stack");
                continue;
            }

            model.Inventories.Add(_items.GetInventory(type));
        }
    }

    /// <summary>The staff screen opens when true and closes when false.</summary>
    public void OnPlayersHudOpen(bool value)
    {
        if (value) DestroyPlayerInventories();
        else CreatePlayerInventories();
    }

    // The saved kinds stay as they are, so closing the screen brings the items back.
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
