/*
 * Moves one bill along the line from its start to the player's aim point, which is read again on
 * every tick, and leaves the removal itself to the subscriber of REMOVE_CASH.
 */
using System.Numerics;
using Game.Managers;
using Injection;

namespace Game.Level.Cash.States;

/// <summary>A collected pack flies into the player within 0.2 s, following the player as it moves, and is removed there.</summary>
public sealed class CashFlyToPlayerState : CashState
{
    private const float _flyTime = 0.2f;
    private const float _arrivalDistance = 0.05f;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private Timer _timer = null!;

    private float _timeElapsed;
    private Vector3 _startPosition;

    public override void Initialize()
    {
        _startPosition = _cash.Transform.Position;
        _timeElapsed = 0f;
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    protected override void OnTimerTick()
    {
        var target = _gameManager.Player.View.AimPosition;
        var transform = _cash.Transform;
        // Taken before the elapsed time grows: with ticks of 0.1 s, t runs 0, 0.5, 1, and at 1 the
        // pack is on the target however far the player has moved.
        var t = Math.Clamp(_timeElapsed / _flyTime, 0f, 1f);
        transform.Position = _startPosition + (target - _startPosition) * t;
        _timeElapsed += _timer.DeltaTime;

        if (Vector3.Distance(transform.Position, target) <= _arrivalDistance) _cash.FireRemoveCash();
    }
}
