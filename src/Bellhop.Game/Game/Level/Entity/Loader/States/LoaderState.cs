/*
 * Gives a loader's states their injected collaborators and empty start and end hooks, so a state
 * overrides only what it needs.
 */
using Core;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Loader.States;

/// <summary>A state of a loader.</summary>
public abstract class LoaderState : State
{
    /// <summary>
    /// Injected after construction, so constructors must not read these fields; Initialize can.
    /// </summary>
    [Inject] protected LoaderController _loader = null!;
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected GameView _gameView = null!;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
