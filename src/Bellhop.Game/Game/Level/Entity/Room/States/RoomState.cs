using Core;
using Injection;

namespace Game.Level.Entity.Room.States;

/// <summary>A state of a guest room.</summary>
public abstract class RoomState : State
{
    [Inject] protected RoomController _room = null!;
    [Inject] protected Timer _timer = null!;
}
