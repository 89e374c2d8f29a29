/*
 * Keeps the supply point's furniture hidden while listening for progress, area purchases and level
 * changes. Either of the first two can meet the last missing condition, so both lead to
 * CheckIsPurchasable, which switches to UtilityPurchasedState. Dispose drops all three
 * subscriptions.
 */
using Game.Level.Entity.Area;

namespace Game.Level.Entity.Utility.States;

/// <summary>The supply point is not shown yet; its not-yet-built walls follow the hotel level, bought area or not.</summary>
public sealed class UtilityHiddenState : UtilityState
{
    public override void Initialize()
    {
        _utility.View.MeshesHolder.SetActive(false);
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _gameManager.PROGRESS_CHANGED += OnProgressChanged;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= OnProgressChanged;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
    }

    private void OnLvlChanged(int lvl) => _utility.View.UpdateWallsHiddenState(lvl);

    private void OnProgressChanged(int progress) => CheckIsPurchasable(_gameManager.FindArea(_utility.Model.Area), progress);

    private void OnAreaPurchased(AreaController area)
    {
        // This event carries only the area, so the progress is read from the saved value.
        if (area.View.Config.Number == _utility.Model.Area) CheckIsPurchasable(area, _gameManager.Model.LoadProgress());
    }

    private void CheckIsPurchasable(AreaController? area, int progress)
    {
        // Reaching the target exactly is enough: in a bought area with target 5, progress 4
        // changes nothing and 5 switches.
        if (area is not null && area.Model.IsPurchased && _utility.Model.TargetPurchaseValue <= progress)
            _utility.SwitchToState(new UtilityPurchasedState());
    }
}
