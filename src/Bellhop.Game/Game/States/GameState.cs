using Core;

namespace Game.States;

/// <summary>A state of the game-level machine.</summary>
public abstract class GameState : State
{
}
