using Game.Level.Entity.Item;
using Game.Level.Player.States;

namespace Game.Level.Entity.Loader.States;

/// <summary>
/// What the states of a hired loader share: its spot offers the next upgrade, for more walking speed, while the hotel
/// progress allows it. A speed bought during a walk applies from the next walk.
/// </summary>
public abstract class LoaderUpdateState : LoaderState
{
    public override void Initialize()
    {
        _loader.ItemBuyUpdate.Model.Duration = 1f;
        _loader.View.HudView.ReadyToUpdate();
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _loader.ItemBuyUpdate.PLAYER_ON_ITEM += PlayerOnItem;
        _gameManager.PROGRESS_CHANGED += CheckIsUpdatable;
    }

    public override void Dispose()
    {
        _loader.ItemBuyUpdate.PLAYER_ON_ITEM -= PlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= CheckIsUpdatable;
    }

    private void CheckIsUpdatable(int progress)
    {
        var model = _loader.Model;
        var item = _loader.ItemBuyUpdate;
        var isUpdatable = _loader.IsUpdatable(model.IsMaxed, progress, model.TargetUpdateProgress);
        _loader.View.HudView.SceneObject.SetActive(isUpdatable);
        if (isUpdatable)
        {
            // A finished upgrade left the spot at 0; walking off a partly paid next one must put it back.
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
        var model = _loader.Model;
        if (!StandingPayment.PayUpdate(_gameManager, model, item, _loader.View.HudView.Transform.Position)) return;

        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _loader.UnitView.PlayUnitParticles();
        FocusCamera();
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
        model.SetChanged();
    }
}
