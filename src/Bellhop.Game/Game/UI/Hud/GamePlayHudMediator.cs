using Core.UI;
using Game.Level;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>Keeps the gameplay overlay bound to the live game model and to the progress total of the current level, and opens the screens of its buttons.</summary>
public sealed class GamePlayHudMediator : Mediator<GamePlayHudView>
{
    [Inject]
    private LevelView _levelView = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private HudManager _hudManager = null!;

    public override void Show()
    {
        _view.MaxLevels = _levelView.MaxLevels;
        UpdateMaxProgress(_gameManager.Model.LoadLvl());
        _view.Model = _gameManager.Model;
        _view.PlayersButton.Clicked += OnPlayersButtonClick;
        _view.ShopButton.Clicked += OnShopButtonClick;
        _gameManager.LEVEL_CHANGED += UpdateMaxProgress;
    }

    /// <summary>Removes what <see cref="Show"/> added; the model stays bound.</summary>
    public override void Hide()
    {
        _view.PlayersButton.Clicked -= OnPlayersButtonClick;
        _view.ShopButton.Clicked -= OnShopButtonClick;
        _gameManager.LEVEL_CHANGED -= UpdateMaxProgress;
    }

    /// <summary>Sets the total of the level without redrawing: the next model change shows it.</summary>
    public void UpdateMaxProgress(int lvl) => _view.MaxProgress = _levelView.MaxProgress(lvl);

    public void OnPlayersButtonClick() => _hudManager.ShowAdditional<PlayersHudMediator>();

    public void OnShopButtonClick() => _hudManager.ShowSingle<ShopHudMediator>();
}
