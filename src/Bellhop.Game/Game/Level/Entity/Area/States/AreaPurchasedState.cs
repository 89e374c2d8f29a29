using Game.Managers;
using Injection;

namespace Game.Level.Entity.Area.States;

/// <summary>
/// A bought area: its floors and walls follow the hotel level, and each of its hiding walls goes once the area it
/// stands against is bought too.
/// </summary>
public sealed class AreaPurchasedState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    // Several walls may stand against the same neighbour; every one of them goes with that neighbour's purchase.
    private Dictionary<AreaController, List<HotelWallView>> _wallAreaMap = [];

    public override void Initialize()
    {
        _wallAreaMap = [];
        foreach (var wall in _area.View.HidingWallsViews)
        {
            var neighbour = _gameManager.FindArea(wall.HideOnArea);
            if (neighbour is null) continue;

            if (!_wallAreaMap.TryGetValue(neighbour, out var walls))
            {
                walls = [];
                _wallAreaMap.Add(neighbour, walls);
            }

            walls.Add(wall);
            if (neighbour.Model.IsPurchased) OnAreaPurchased(neighbour);
        }

        _area.View.HudView.IsActive = false;
        OnLvlChanged(_gameManager.Model.LoadLvl());
        _gameManager.LEVEL_CHANGED += OnLvlChanged;
        _gameManager.AREA_PURCHASED += OnAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= OnLvlChanged;
        _gameManager.AREA_PURCHASED -= OnAreaPurchased;
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (!_wallAreaMap.TryGetValue(area, out var walls)) return;
        foreach (var wall in walls) wall.SceneObject.SetActive(false);
    }

    private void OnLvlChanged(int lvl)
    {
        var view = _area.View;
        view.UpdateFloors(lvl);
        view.UpdateHidingWalls(lvl);
        view.UpdatePermanentWalls(lvl);
    }
}
