using System.Numerics;
using Injection;

namespace Game.Level.Inventory.States;

/// <summary>
/// A straight flight at constant speed; the position uses the time elapsed before the current frame, so the flight
/// lands one frame after its time. On arrival it reports every frame until its listener moves the item on.
/// </summary>
public sealed class InventoryFlyState : InventoryState
{
    private const float _reachDistance = 0.05f;

    [Inject] private global::Core.Timer _timer = null!;

    private Vector3 _endPosition;
    private float _flyTime;
    private Vector3 _startPosition;
    private float _timeElapsed;

    /// <summary>Sets where and how long the next flight goes: the item keeps one flight and aims it at each hand-over.</summary>
    public InventoryFlyState To(Vector3 endPosition, float flyTime)
    {
        _endPosition = endPosition;
        _flyTime = flyTime;
        return this;
    }

    public override void Initialize()
    {
        _startPosition = _inventory.View.Position;
        _timeElapsed = 0f;
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    protected override void OnTimerTick()
    {
        var t = _flyTime > 0f ? Math.Clamp(_timeElapsed / _flyTime, 0f, 1f) : 1f;
        var view = _inventory.View;
        view.Position = _startPosition + (_endPosition - _startPosition) * t;
        _timeElapsed += _timer.DeltaTime;
        if (Vector3.Distance(view.Position, _endPosition) > _reachDistance) return;
        view.Position = _endPosition;
        _inventory.FireFlyEnd();
    }
}
