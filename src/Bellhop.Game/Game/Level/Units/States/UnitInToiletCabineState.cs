using System.Numerics;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Level.Units.States;

/// <summary>A customer inside a closed cabin for the visit time; then it opens the door, lets the toilet count the visit and walks out, by a soda machine when one is free.</summary>
public sealed class UnitInToiletCabineState : UnitState
{
    [Inject] private LevelView _levelView = null!;
    [Inject] private GameManager _gameManager = null!;

    private ItemToiletController _cabine = null!;
    private float _toiletDuration;

    /// <summary>Sets the cabin the next visit stays in.</summary>
    public UnitInToiletCabineState In(ItemToiletController cabine)
    {
        ArgumentNullException.ThrowIfNull(cabine);
        _cabine = cabine;
        return this;
    }

    public override void Initialize()
    {
        _toiletDuration = _cabine.StayDuration;
        var cabineView = _cabine.View;
        cabineView.CloseDoor();
        var view = _unit.View;
        view.NavigationAgent.Enabled = false;
        view.Service(cabineView.UnitAnimationType);
        view.Euler = new Vector3(0f, cabineView.UnitAngle, 0f);
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    protected override void OnTimerTick()
    {
        _toiletDuration -= _timer.DeltaTime;
        if (_toiletDuration > 0f) return;

        var cabineView = _cabine.View;
        cabineView.OpenDoor();
        cabineView.CloseDoorWithDelay();
        _cabine.FireUnitLeftToiletCabine();
        UnitDeparture.Leave(_unit, _gameManager, _levelView);
    }
}
