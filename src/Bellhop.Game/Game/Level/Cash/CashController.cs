using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Level.Cash.States;
using Injection;
using Utilities;

namespace Game.Level.Cash;

/// <summary>
/// One bill pack: it flies to a pile and lies there, or flies to the player or to a price tag and is then removed. The
/// cash module keeps it with its pooled view and uses it again for the next bill.
/// </summary>
public sealed class CashController : IDisposable
{
    private readonly StateManager<CashState> _stateManager;
    // A bill's states carry no data but the flight's end: one of each, kept with the bill, so a flight makes nothing.
    private readonly CashIdleState _idle = new();
    private readonly CashFlyToPileState _flyToPile = new();
    private readonly CashFlyToRemoveState _flyToRemove = new();

    public CashController(CashView view, Vector3 startPosition, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
        view.Transform.Position = startPosition;

        _stateManager = StateManager<CashState>.ForController(this, context);
    }

    /// <summary>The bill has arrived where it is removed: its owner returns the view and disposes the bill.</summary>
    public event Action<CashController>? REMOVE_CASH;

    public CashView View { get; }

    public Transform Transform => View.Transform;

    public Transform Rotation => View.Rotation;

    public void Idle() => _stateManager.SwitchToState(_idle);

    public void FlyToPile(Vector3 endPosition)
    {
        _flyToPile.Aim(endPosition);
        _stateManager.SwitchToState(_flyToPile);
    }

    public void FlyToRemove(Vector3 endPosition)
    {
        _flyToRemove.Aim(endPosition);
        _stateManager.SwitchToState(_flyToRemove);
    }

    public void FlyToPlayer() => _stateManager.SwitchToState<CashFlyToPlayerState>();

    /// <summary>Back in its pool: the flight is over and the bill waits, doing nothing, to be used again.</summary>
    public void Rest() => _stateManager.SwitchToState(_idle);

    public void FireRemoveCash() => REMOVE_CASH.SafeInvoke(this);

    public void Dispose() => _stateManager.Dispose();
}
