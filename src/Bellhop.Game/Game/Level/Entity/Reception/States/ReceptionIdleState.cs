using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Reception.States;

/// <summary>
/// The desk's only state: it offers the next upgrade (one more receptionist) while the hotel progress allows it and
/// takes its price from the player standing on the upgrade spot. An upgrade grants no progress and shows no advertisement.
/// </summary>
public sealed class ReceptionIdleState : ReceptionState
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;

    public override void Initialize()
    {
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _reception.ItemBuyUpdate.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.PROGRESS_CHANGED += CheckIsUpdatable;
    }

    public override void Dispose()
    {
        _reception.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= CheckIsUpdatable;
        _gameManager.RemoveItem(_reception.ItemBuyUpdate);
    }

    /// <summary>The price tag and the upgrade spot are there exactly while the next upgrade is allowed.</summary>
    private void CheckIsUpdatable(int progress)
    {
        var model = _reception.Model;
        var item = _reception.ItemBuyUpdate;
        var hud = _reception.View.HudView;
        var isUpdatable = !model.IsMaxed && model.TargetUpdateProgress <= progress;
        hud.IsActive = isUpdatable;
        if (isUpdatable)
        {
            item.Model.Duration = 1f;
            _gameManager.AddItem(item);
            hud.ReadyToUpdate();
        }
        else
        {
            _gameManager.RemoveItem(item);
        }
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayUpdate(_gameManager, _reception.Model, item, _reception.View.HudView.Transform.Position)) return;

        CheckIsUpdatable(_gameManager.Model.LoadProgress());

        var camera = _gameView.CameraController;
        camera.SetTarget(_reception.Transform);
        camera.ZoomIn(true);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _reception.Model.SetChanged();
    }
}
