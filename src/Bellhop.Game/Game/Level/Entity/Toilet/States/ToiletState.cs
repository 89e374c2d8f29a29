/*
 * Gives toilet states their injected controller, timer and game manager, with empty Initialize and
 * Dispose so a state overrides only what it needs.
 */
using Core;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Toilet.States;

/// <summary>A state of a toilet or soda machine.</summary>
public abstract class ToiletState : State
{
    [Inject] protected ToiletController _toilet = null!;
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
