using Core;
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

    // Kept, so that the room's every switch does not make a delegate per event.
    private readonly Action<int> _onLvlChanged;
    private readonly Action _onUpgraded;
    private int _visualIndex;

    protected RoomUpdateState()
    {
        _onLvlChanged = OnLvlChanged;
        _onUpgraded = OnUpgraded;
    }

    public override void Initialize()
    {
        var view = _room.View;
        var model = _room.Model;
        view.HideWallsHiddenState();
        view.MeshesHolder.SetActive(true);
        SetInsideVisual(model.VisualIndex);
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _room.Upgrade.Open(_gameManager, model, _room.ItemBuyUpdate, view.HudView, _onUpgraded);
        _visualIndex = model.VisualIndex;

        model.AddObserver(this);
        _gameManager.LEVEL_CHANGED += _onLvlChanged;
    }

    public override void Dispose()
    {
        _room.Model.RemoveObserver(this);
        _room.Upgrade.Close();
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

    private void OnLvlChanged(int lvl)
    {
        var view = _room.View;
        view.OutsideWalls.MeshesVisibilityLvl(lvl);
        view.UpdateWallsPurchasedState(lvl);
    }

    // The screen lets the player pick the interior style; closing it grants the upgrade's progress.
    private void OnUpgraded()
    {
        _hudManager.ShowAdditional<RoomUpgradeHudMediator>(_room);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
        _gameManager.FireTryShowInterstitial();
    }
}
