using Core;
using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI.Hud;
using Injection;

namespace Game.Level.Entity.Room.States;

/// <summary>
/// What the three states of a bought room share: furniture and bought-look walls shown, the interior in its chosen
/// style, and the upgrade spot offered while the next upgrade is allowed. An upgrade does not interrupt the room's
/// cycle; the current state stays.
/// </summary>
public abstract class RoomUpdateState : RoomState, IObserver
{
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected HudManager _hudManager = null!;

    // Kept, so that the room's every switch does not make two delegates per event.
    private readonly Action<ItemController> _playerOnItem;
    private readonly Action<int> _checkIsUpdatable;
    private readonly Action<int> _onLvlChanged;
    private int _visualIndex;

    protected RoomUpdateState()
    {
        _playerOnItem = PlayerOnItem;
        _checkIsUpdatable = CheckIsUpdatable;
        _onLvlChanged = OnLvlChanged;
    }

    public override void Initialize()
    {
        _room.ItemBuyUpdate.Model.Duration = 1f;

        var view = _room.View;
        var model = _room.Model;
        view.HideWallsHiddenState();
        view.HudView.ReadyToUpdate();
        view.MeshesHolder.SetActive(true);
        SetInsideVisual(model.VisualIndex);
        OnLvlChanged(_gameManager.Model.LoadLvl());
        CheckIsUpdatable(_gameManager.Model.LoadProgress());
        _visualIndex = model.VisualIndex;

        model.AddObserver(this);
        _room.ItemBuyUpdate.PLAYER_ON_ITEM += _playerOnItem;
        _gameManager.PROGRESS_CHANGED += _checkIsUpdatable;
        _gameManager.LEVEL_CHANGED += _onLvlChanged;
    }

    public override void Dispose()
    {
        _room.Model.RemoveObserver(this);
        _room.ItemBuyUpdate.PLAYER_ON_ITEM -= _playerOnItem;
        _gameManager.PROGRESS_CHANGED -= _checkIsUpdatable;
        _gameManager.LEVEL_CHANGED -= _onLvlChanged;
    }

    /// <summary>A new interior style chosen on the upgrade screen is shown at once.</summary>
    public virtual void OnObjectChanged(Observable observable)
    {
        var visualIndex = _room.Model.VisualIndex;
        if (visualIndex == _visualIndex) return;
        _visualIndex = visualIndex;
        UpdateRoomVisual(visualIndex);
    }

    protected abstract void UpdateRoomVisual(int visualIndex);

    protected void SetInsideVisual(int visualIndex) => _room.View.InsideWalls.MeshesVisibilityIndex(visualIndex);

    /// <summary>The price tag and the upgrade spot are there exactly while the next upgrade is allowed.</summary>
    private void CheckIsUpdatable(int progress)
    {
        var model = _room.Model;
        var item = _room.ItemBuyUpdate;
        var isUpdatable = !model.IsMaxed && model.TargetUpdateProgress <= progress;
        _room.View.HudView.IsActive = isUpdatable;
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

    private void OnLvlChanged(int lvl)
    {
        var view = _room.View;
        view.OutsideWalls.MeshesVisibilityLvl(lvl);
        view.UpdateWallsPurchasedState(lvl);
    }

    private void PlayerOnItem(ItemController item)
    {
        if (!StandingPayment.PayUpdate(_gameManager, _room.Model, item, _room.View.HudView.Transform.Position)) return;

        CheckIsUpdatable(_gameManager.Model.LoadProgress());

        // The screen lets the player pick the interior style; closing it grants the upgrade's progress.
        _hudManager.ShowAdditional<RoomUpgradeHudMediator>(_room);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
        _room.Model.SetChanged();
    }
}
