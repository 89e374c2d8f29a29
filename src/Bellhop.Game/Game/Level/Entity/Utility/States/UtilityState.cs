/*
 * Gives supply point states their injected controller and game manager, with empty Initialize and
 * Dispose to override as needed.
 */
using Core;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Utility.States;

/// <summary>A state of the supply point.</summary>
public abstract class UtilityState : State
{
    [Inject] protected UtilityController _utility = null!;
    [Inject] protected GameManager _gameManager = null!;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
