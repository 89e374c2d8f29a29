using Game.Level.Entity.Item;
using Game.Level.Player.States;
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

    public override void Initialize()
    {
        var model = _elevator.Model;
        model.IsLocked = true;
        model.SetChanged();

        var view = _elevator.View;
        view.HudView.IsActive = true;
        view.HudView.Locked();
        view.MeshesHolder.SetActive(true);
        view.CloseDoor();
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());

        var item = _elevator.BuyUpdateItem;
        _gameManager.AddItem(item);
        item.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        var item = _elevator.BuyUpdateItem;
        _gameManager.RemoveItem(item);
        item.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
    }

    private void OnLvlChanged(int lvl)
    {
        _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        if (_elevator.Model.TargetPurchaseValue <= lvl) _elevator.SwitchToState(new ElevatorReadyToPurchaseState());
    }

    // The player's spot state took the spot out and, with no countdown left, would not put it back.
    private void PlayerOnItem(ItemController item)
    {
        _gameManager.FireNotificationNeedLvl(item.Transform.Position, _elevator.Model.TargetPurchaseValue);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.AddItem(item);
    }
}
