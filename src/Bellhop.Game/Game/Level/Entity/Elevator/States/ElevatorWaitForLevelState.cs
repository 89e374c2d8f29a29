using Game.Level.Entity.Offers;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Elevator.States;

/// <summary>
/// The elevator stands but waits for the hotel's last level: its price tag shows the level needed, and stepping on
/// its spot only tells the player so.
/// </summary>
public sealed class ElevatorWaitForLevelState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly LevelLock _lock = new();

    public override void Initialize()
    {
        var view = _elevator.View;
        view.HudView.IsActive = true;
        view.MeshesHolder.SetActive(true);
        view.CloseDoor();
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());
        _lock.Open(_gameManager, _elevator.Model, _elevator.BuyUpdateItem, view.HudView);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _lock.Close();
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
    }

    private void OnLvlChanged(int lvl)
    {
        _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        if (_elevator.Model.TargetPurchaseValue <= lvl) _elevator.SwitchToState(new ElevatorReadyToPurchaseState());
    }
}
