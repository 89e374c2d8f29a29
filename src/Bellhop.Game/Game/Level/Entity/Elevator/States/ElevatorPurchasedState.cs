using System.Numerics;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Elevator.States;

/// <summary>
/// A bought elevator: its hotel spot is registered once, and once a second its doors open when the player is near
/// and close again when the player has gone.
/// </summary>
public sealed class ElevatorPurchasedState : ElevatorState
{
    private const float _openDoorDistance = 5.0f;

    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var view = _elevator.View;
        view.HudView.IsActive = false;
        view.MeshesHolder.SetActive(true);
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());
        _gameManager.AddItem(_elevator.ShowHudItem);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
        _timer.ONE_SECOND_TICK += OnSecondTick;
    }

    // The hotel spot stays registered.
    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _timer.ONE_SECOND_TICK -= OnSecondTick;
    }

    private void OnLvlChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    private void OnSecondTick()
    {
        var view = _elevator.View;
        if (Vector3.Distance(_gameManager.Player.View.Position, view.Transform.Position) < _openDoorDistance)
            view.OpenDoor();
        else
            view.CloseDoor();
    }
}
