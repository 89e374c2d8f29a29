using Game.Level.Entity.Offers;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>
/// The area waits for its hotel level: its price tag shows the level needed, and stepping on its spot only tells
/// the player so.
/// </summary>
public sealed class AreaWaitForLevelState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly LevelLock _lock = new();
    private AreaController? _prevArea;

    public override void Initialize()
    {
        var number = _area.View.Config.Number;
        if (number >= 3) _prevArea = _gameManager.FindArea(number - 1);

        var view = _area.View;
        view.HideFloors();
        view.HideHidingWalls();
        view.HidePermanentWalls();
        _lock.Open(_gameManager, _area.Model, _area.ItemBuyUpdate, view.HudView);
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;

        // Checked last, once everything above is in place, so that a switch from here is undone cleanly by Dispose.
        OnLvlChanged(_gameManager.Model.LoadLvl());
    }

    public override void Dispose()
    {
        _lock.Close();
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
    }

    private void OnLvlChanged(int lvl)
    {
        if (_area.Model.TargetPurchaseValue <= lvl)
            _area.SwitchToState(new AreaReadyToPurchaseState());
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (_prevArea is not null && area.View.Config.Number == _prevArea.View.Config.Number)
            OnLvlChanged(_gameManager.Model.LoadLvl());
    }
}
