using Core;
using Injection;

namespace Game.Level.Player.States;

/// <summary>A state of the player character.</summary>
public abstract class PlayerState : State
{
    [Inject]
    protected PlayerController _player = null!;
}
