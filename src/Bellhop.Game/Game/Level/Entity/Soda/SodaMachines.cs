using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;
using Game.Level.Inventory;
using Game.Managers;

namespace Game.Level.Entity.Soda;

/// <summary>Finds a soda machine a guest can buy a drink at: built as a toilet whose slot takes cans.</summary>
public static class SodaMachines
{
    public static bool IsSodaMachine(ToiletController place) => place.TargetInventory == InventoryType.SodaCan;

    /// <summary>The first bought machine of the area, in list order, with a slot that has cans and nobody at it.</summary>
    public static bool TryFindFree(GameManager hub, int area, out ToiletController machine, out ItemToiletController slot)
    {
        ArgumentNullException.ThrowIfNull(hub);
        foreach (var place in hub.Toilets)
        {
            if (!IsSodaMachine(place) || !place.Model.IsPurchased || place.Model.Area != area) continue;
            if (place.GetAvailableCabine() is not { } free) continue;
            machine = place;
            slot = free;
            return true;
        }

        machine = null!;
        slot = null!;
        return false;
    }
}
