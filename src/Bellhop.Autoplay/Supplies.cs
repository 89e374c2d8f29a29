using System.Numerics;
using Game.Level.Entity.Item;
using Game.Level.Inventory;
using Game.Managers;

namespace Bellhop.Autoplay;

/// <summary>
/// The supply round a person makes while no loader does it: a roll or can from the store room to the cabin or machine
/// that waits for it, one at a time, and into the bin whatever a hired loader has made useless to carry.
/// </summary>
public sealed class Supplies(PlaySession session)
{
    private readonly GameManager _hub = session.Hub;

    /// <summary>Where to stop next, and how many items the player will carry once the stop has done its work.</summary>
    public bool TryFindNext(out Vector3 stop, out int carriedAfter)
    {
        var stack = _hub.Player.Model;
        var carried = stack.Inventories.Count;
        stop = default;
        carriedAfter = carried;

        if (Waiting() is { } spot)
        {
            var type = spot.View.TargetInventory;
            if (Carries(type))
            {
                stop = spot.Transform.Position;
                carriedAfter = carried - 1;
                return true;
            }

            if (stack.HasInventorySpace())
            {
                stop = _hub.Utility.ItemsMap[type].Position;
                carriedAfter = carried + 1;
                return true;
            }
        }

        if (carried == 0 || (Waiting() is not null && stack.HasInventorySpace()) || !CarriesUseless()) return false;
        stop = _hub.Utility.ItemsMap[InventoryType.None].Position;
        carriedAfter = carried - 1;
        return true;
    }

    private ItemToiletController? Waiting()
    {
        foreach (var item in _hub.Items)
        {
            if (item is ItemToiletController spot && spot.Type == ItemType.DropInventory && !HasLoader(spot.View.TargetInventory)) return spot;
        }

        return null;
    }

    private bool Carries(InventoryType type)
    {
        foreach (var item in _hub.Player.Model.Inventories)
        {
            if (item.Type == type) return true;
        }

        return false;
    }

    // The top item is useless once a loader carries its kind, or when the stack is full of the wrong kind.
    private bool CarriesUseless()
    {
        var stack = _hub.Player.Model;
        return HasLoader(stack.Inventories[^1].Type) || !stack.HasInventorySpace();
    }

    private bool HasLoader(InventoryType type)
    {
        foreach (var loader in session.Loaders)
        {
            if (loader.TargetInventory == type && loader.HudView.Model is { IsPurchased: true }) return true;
        }

        return false;
    }
}
