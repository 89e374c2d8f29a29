using Core;

namespace Game.States;

/// <summary>The game-level state machine; every game state is injected from the root context.</summary>
public sealed class GameStateManager : StateManager<GameState>
{
}
