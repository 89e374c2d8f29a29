using System.Numerics;
using Injection;

namespace Game.Level.Cash.States;

/// <summary>A straight flight at constant speed to a fixed point, arriving after 0.3 s. A bill keeps one of each and aims it anew for every flight.</summary>
public abstract class CashFlyToPositionState : CashState
{
    private const float _flyTime = 0.3f;
    private const float _arrivalDistance = 0.05f;

    [Inject] protected Timer _timer = null!;

    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _timeElapsed;

    /// <summary>Where the next flight ends; set before the bill switches to the state.</summary>
    public void Aim(Vector3 endPosition) => _endPosition = endPosition;

    public override void Initialize()
    {
        _startPosition = _cash.Transform.Position;
        _timeElapsed = 0f;
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    /// <summary>The pack has reached the end position.</summary>
    protected abstract void OnEnd();

    protected override void OnTimerTick()
    {
        var transform = _cash.Transform;
        // The position is taken before the elapsed time grows, so the first tick leaves the pack at its start.
        var t = Math.Clamp(_timeElapsed / _flyTime, 0f, 1f);
        transform.Position = _startPosition + (_endPosition - _startPosition) * t;
        _timeElapsed += _timer.DeltaTime;

        if (Vector3.Distance(transform.Position, _endPosition) > _arrivalDistance) return;
        transform.Position = _endPosition;
        OnEnd();
    }
}
