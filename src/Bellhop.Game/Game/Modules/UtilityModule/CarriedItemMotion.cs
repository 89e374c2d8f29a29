using System.Numerics;
using Game.Level.Inventory;
using Game.Level.Player;
using Game.Managers;

namespace Game.Modules.UtilityModule;

/// <summary>
/// Every frame each carried item moves most of the way to its carrier's holder: a loader's one item, and each item of
/// the player's stack to its own slot. Items in flight, also those already on the stack, are moved only by their flight.
/// </summary>
public sealed class CarriedItemMotion
{
    // Of the way left, per frame, not per second.
    private const float _inventoryLerpSpeed = 0.95f;

    private readonly GameManager _gameManager;
    private readonly LoaderDispatch _loaders;

    // Reused every frame: the carriers and the player's stack are copied before items are moved.
    private readonly List<StaffController> _carriers = [];
    private readonly List<InventoryController> _stack = [];

    public CarriedItemMotion(GameManager gameManager, LoaderDispatch loaders)
    {
        _gameManager = gameManager;
        _loaders = loaders;
    }

    public void OnTick()
    {
        FollowLoaders(_loaders.StandingWithItem);
        FollowLoaders(_loaders.WalkingWithItem);

        var player = _gameManager.Player;
        _stack.Clear();
        _stack.AddRange(player.Model.Inventories);
        for (var i = 0; i < _stack.Count; i++)
        {
            if (!_stack[i].IsFlying) Follow(_stack[i], player.GetInventoryPosition(i));
        }

        _stack.Clear();
    }

    private void FollowLoaders(IReadOnlyDictionary<StaffController, InventoryController> carried)
    {
        _carriers.Clear();
        _carriers.AddRange(carried.Keys);
        foreach (var staff in _carriers) Follow(carried[staff], staff.InventoryHolder.Position);
        _carriers.Clear();
    }

    private static void Follow(InventoryController item, Vector3 target)
    {
        var view = item.View;
        view.Position = Vector3.Lerp(view.Position, target, _inventoryLerpSpeed);
    }
}
