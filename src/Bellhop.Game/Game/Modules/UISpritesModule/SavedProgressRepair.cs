using Game.Level;
using Game.Managers;
using Logger;
using Utilities;

namespace Game.Modules.UISpritesModule;

/// <summary>
/// Puts a hotel's saved level and progress back in step with what was bought when the hotel opens. A stop between
/// two saves, an older version that lost points in flight, or a damaged store could otherwise leave progress below
/// every target still ahead, with nothing left to buy: a hotel stuck for good. A damaged store could as well hold
/// more: progress past the hotel's total, or more points in flight than the bought places ever earned, which would
/// hand out levels nobody played for. Both are lowered, logged and stored back.
/// </summary>
internal sealed class SavedProgressRepair
{
    private readonly GameManager _gameManager;
    private readonly LevelView _levelView;

    public SavedProgressRepair(GameManager gameManager, LevelView levelView)
    {
        _gameManager = gameManager;
        _levelView = levelView;
    }

    /// <summary>Repairs the saved values; the hotel's places hear of a changed progress or level as if it had been earned.</summary>
    public void Repair()
    {
        var model = _gameManager.Model;
        var saved = model.LoadLvl();
        model.BoundHotel(_levelView.MaxLevels, _levelView.MaxProgress(_levelView.MaxLevels));
        var lvl = model.LoadLvl();
        var changed = lvl != saved;

        // Every point of progress comes from a purchase or an upgrade, so the bought rooms earned at least this much.
        var progress = model.LoadProgress();
        var earned = EarnedByPurchases(withToilets: false);
        var counted = MathUtil.AddProgress(progress, model.LoadProgressInFlight());
        if (counted < earned)
        {
            Log.Warning("The saved progress " + progress + " is below the " + earned + " points the bought places earned; it is raised to match.");
            progress = MathUtil.AddProgress(progress, earned - counted);
            model.SaveProgress(progress);
            _gameManager.FireProgressChanged(progress);
            model.SetChanged();
        }
        else
        {
            LowerInFlightToEarned(EarnedByPurchases(withToilets: true));
        }

        // A level completed by saved progress but never raised: raised now, its reward due on its pop-up.
        while (progress >= _levelView.MaxProgress(lvl) && lvl + 1 <= _levelView.MaxLevels)
        {
            lvl++;
            model.HoldLvlReward(lvl);
            changed = true;
        }

        if (!changed) return;
        model.SaveLvl(lvl);
        _gameManager.FireLevelChanged(lvl);
        model.SetChanged();
    }

    private void LowerInFlightToEarned(int earned)
    {
        var model = _gameManager.Model;
        var inFlight = model.LoadProgressInFlight();
        if (inFlight <= earned) return;
        Log.Warning("The saved progress in flight " + inFlight + " is above the " + earned + " points the bought places earned; it is lowered to match.");
        model.CountProgressInFlight(inFlight - earned);
        model.Save();
    }

    private int EarnedByPurchases(bool withToilets)
    {
        var model = _gameManager.Model;
        var earned = 0;
        foreach (var room in _gameManager.Rooms)
        {
            var place = room.Model;
            if (!place.IsPurchased) continue;
            if (!model.IsAlwaysPurchased(place.ID)) earned = MathUtil.AddProgress(earned, place.PurchaseProgressReward);
            earned = MathUtil.AddProgress(earned, int.CreateSaturating((long)place.Lvl * place.UpdateProgressReward));
        }

        if (!withToilets) return earned;
        foreach (var toilet in _gameManager.Toilets)
        {
            if (toilet.Model.IsPurchased) earned = MathUtil.AddProgress(earned, toilet.Model.PurchaseProgressReward);
        }

        return earned;
    }
}
