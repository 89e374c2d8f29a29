/*
 * Derives a room's state name from its view and the hub's item registry in a fixed order, first
 * match winning, so tests need not read the room's state object.
 */
using Game.Level.Entity.Room;

namespace Bellhop.Game.Tests.Level.Room;

/// <summary>Reads a room's state from what it shows and offers, as a player would see it.</summary>
public static class RoomStates
{
    public const string Hidden = "Hidden";
    public const string Ready = "ReadyToPurchase";
    public const string Available = "Available";
    public const string Occupied = "Occupied";
    public const string Used = "Used";

    public static string Of(RoomController room, RoomWorld world)
    {
        var view = room.View;
        var items = world.Level.Hub.Items;
        if (!view.MeshesHolder.ActiveSelf)
            return view.HudView.IsActive && items.Contains(room.ItemBuyUpdate) && view.HudView.PurchaseIcon.ActiveSelf ? Ready : Hidden;
        if (view.LightDark.ActiveSelf) return Occupied;
        foreach (var item in room.Items)
        {
            // One of the room's items still registered is enough for Used, whatever IsAvailable
            // says.
            if (items.Contains(item)) return Used;
        }

        return room.IsAvailable ? Available : "Reserved";
    }
}
