namespace Game.Level.Entity.Utility.States;

/// <summary>The supply point shows its furniture and its built walls, which follow the hotel level.</summary>
public sealed class UtilityPurchasedState : UtilityState
{
    public override void Initialize()
    {
        var view = _utility.View;
        view.MeshesHolder.SetActive(true);
        view.HideWallsHiddenState();
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
    }

    public override void Dispose() => _gameManager.LEVEL_CHANGED -= OnLvlChanged;

    private void OnLvlChanged(int lvl) => _utility.View.OutsideWalls.MeshesVisibilityLvl(lvl);
}
