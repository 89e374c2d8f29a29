/*
 * Shows an opened toilet and sets up each cabin from the controller's CabinesMap, then redraws the
 * walls on every level change until the state is disposed.
 */
namespace Game.Level.Entity.Toilet.States;

/// <summary>The toilet is open: furniture and bought-look walls shown, each cabin stocked or waiting for a refill.</summary>
public sealed class ToiletPurchasedState : ToiletState
{
    public override void Initialize()
    {
        var view = _toilet.View;
        view.HideWallsHiddenState();
        view.MeshesHolder.SetActive(true);
        view.HudView.IsActive = false;

        var cabines = _toilet.CabinesMap;
        for (var i = 0; i < cabines.Count; i++)
        {
            var (cabine, isFree) = cabines.GetAt(i);
            // The flag was first computed from the cabin's saved visit count, so a cabin already
            // used up is offered for a refill again here.
            if (isFree) _toilet.SetCabineAvailable(cabine);
            else _toilet.SetCabineUsed(cabine);
        }

        OnLvlChanged(_gameManager.Model.LoadLvl());
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose() => _gameManager.LEVEL_CHANGED -= OnLvlChanged;

    private void OnLvlChanged(int lvl)
    {
        var view = _toilet.View;
        view.OutsideWalls.MeshesVisibilityLvl(lvl);
        view.UpdateWallsPurchasedState(lvl);
    }
}
