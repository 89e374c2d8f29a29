using Game.Level.Entity.Room;
using Game.Managers;

namespace Game.Level.Units.States;

/// <summary>Looks up the room a customer has been given.</summary>
internal static class UnitRooms
{
    /// <exception cref="InvalidOperationException">The customer has no room.</exception>
    public static RoomController Of(GameManager gameManager, UnitController unit) =>
        gameManager.CustomerRoomMap.TryGetValue(unit, out var room)
            ? room
            : throw new InvalidOperationException($"The customer on '{unit.View.SceneObject.Name}' has been given no room.");
}
