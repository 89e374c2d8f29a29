using Game.Level.Entity.Area;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader is not for hire yet: neither it nor its tag shows until its area is bought and the progress reaches its target.</summary>
public sealed class LoaderHiddenState : LoaderState
{
    public override void Initialize()
    {
        _loader.UnitView.SceneObject.SetActive(false);
        _loader.View.HudView.SceneObject.SetActive(false);
        _gameManager.PROGRESS_CHANGED += OnProgressChanged;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= OnProgressChanged;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
    }

    private void OnProgressChanged(int progress) => CheckIsPurchasable(_gameManager.FindArea(_loader.Model.Area), progress);

    private void OnAreaPurchased(AreaController area)
    {
        if (area.View.Config.Number == _loader.Model.Area) CheckIsPurchasable(area, _gameManager.Model.LoadProgress());
    }

    private void CheckIsPurchasable(AreaController? area, int progress)
    {
        if (_loader.IsPurchasable(area is not null && area.Model.IsPurchased, progress, _loader.Model.TargetPurchaseValue))
            _loader.ReadyToPurchase();
    }
}
