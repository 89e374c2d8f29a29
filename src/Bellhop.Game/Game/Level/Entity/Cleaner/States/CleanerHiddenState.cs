/*
 * Keeps an unhired cleaner and its price tag hidden while it listens for progress changes and area
 * purchases. Each event supplies one half of the hiring condition, and its handler looks up the
 * other half. Both then go through one check, which switches to CleanerReadyToPurchaseState once
 * they hold together.
 */
using Game.Level.Entity.Area;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>Not for hire yet: no worker, no price tag, until the cleaner's area is bought and the hotel progress reaches its target.</summary>
public sealed class CleanerHiddenState : CleanerState
{
    public override void Initialize()
    {
        _cleaner.UnitView.Hide();
        _cleaner.View.HudView.IsActive = false;
        _gameManager.PROGRESS_CHANGED += OnProgressChanged;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= OnProgressChanged;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
    }

    private void OnProgressChanged(int progress)
    {
        var area = _gameManager.FindArea(_cleaner.Model.Area);
        // An area that is not found counts as not bought.
        CheckIsPurchasable(area is not null && area.Model.IsPurchased, progress);
    }

    private void OnAreaPurchased(AreaController area)
    {
        // Purchases of other areas cannot change this cleaner's condition.
        if (area.View.Config.Number != _cleaner.Model.Area) return;
        CheckIsPurchasable(area.Model.IsPurchased, _gameManager.Model.LoadProgress());
    }

    private void CheckIsPurchasable(bool isAreaPurchased, int progress)
    {
        if (_cleaner.IsPurchasable(isAreaPurchased, progress, _cleaner.Model.TargetPurchaseValue))
            _cleaner.SwitchToState(new CleanerReadyToPurchaseState());
    }
}
