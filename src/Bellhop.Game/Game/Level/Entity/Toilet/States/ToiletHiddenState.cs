using Game.Level.Entity.Area;

namespace Game.Level.Entity.Toilet.States;

/// <summary>
/// The toilet is not for sale yet: no price tag, no furniture. Once its area is bought its walls show the
/// not-yet-built look, and it goes on sale when the hotel progress reaches its target.
/// </summary>
public sealed class ToiletHiddenState : ToiletState
{
    private AreaController? _area;

    public override void Initialize()
    {
        _area = _gameManager.FindArea(_toilet.Model.Area);

        var view = _toilet.View;
        view.HudView.IsActive = false;
        view.MeshesHolder.SetActive(false);
        view.HideWallsHiddenState();
        view.HideWallsPurchasedState();
        OnLvlChanged(_gameManager.Model.LoadLvl());

        _gameManager.PROGRESS_CHANGED += CheckIsPurchasable;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= CheckIsPurchasable;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
    }

    private bool IsAreaPurchased => _area is not null && _area.Model.IsPurchased;

    private void OnLvlChanged(int lvl)
    {
        if (IsAreaPurchased) _toilet.View.UpdateWallsHiddenState(lvl);
    }

    private void CheckIsPurchasable(int progress)
    {
        if (IsAreaPurchased && _toilet.Model.TargetPurchaseValue <= progress)
            _toilet.SwitchToState(new ToiletReadyToPurchaseState());
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.View.Config.Number != _toilet.Model.Area) return;
        CheckIsPurchasable(_gameManager.Model.LoadProgress());
        OnLvlChanged(_gameManager.Model.LoadLvl());
    }
}
