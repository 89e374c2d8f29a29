using Game.Level.Entity.Item;
using Game.Level.Player.States;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>
/// What every state of a hired cleaner shares: the upgrade spot and its price tag, offered while the next upgrade is
/// allowed. An upgrade does not interrupt the cleaner's work; the current state stays and the new speed counts from
/// its next walk.
/// </summary>
public abstract class CleanerUpdateState : CleanerState
{
    public override void Initialize()
    {
        _cleaner.ItemBuyUpdate.Model.Duration = 1f;
        _cleaner.View.HudView.ReadyToUpdate();
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.PROGRESS_CHANGED += CheckIsUpdatable;
    }

    public override void Dispose()
    {
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= CheckIsUpdatable;
    }

    /// <summary>The price tag and the upgrade spot are there exactly while the next upgrade is allowed.</summary>
    private void CheckIsUpdatable(int progress)
    {
        var model = _cleaner.Model;
        var item = _cleaner.ItemBuyUpdate;
        var isUpdatable = !model.IsMaxed && progress >= model.TargetUpdateProgress;
        _cleaner.View.HudView.IsActive = isUpdatable;
        if (isUpdatable)
        {
            // A finished upgrade left the spot at 0; a spot on offer needs work left, or the player walking off a
            // partly paid next upgrade would not put it back.
            item.Model.Duration = 1f;
            _gameManager.AddItem(item);
        }
        else
        {
            _gameManager.RemoveItem(item);
        }
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayUpdate(_gameManager, _cleaner.Model, item, _cleaner.View.HudView.Transform.Position)) return;

        CheckIsUpdatable(_gameManager.Model.LoadProgress());

        var unitView = _cleaner.UnitView;
        unitView.PlayUnitParticles();
        var camera = _gameView.CameraController;
        camera.SetTarget(unitView.Transform);
        camera.ZoomIn(true);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
        _cleaner.Model.SetChanged();
    }
}
