using Core.UI;
using Game.Domain;
using Game.Level;
using Game.Level.Entity;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>
/// Keeps the gameplay overlay bound to the live game model and to the progress total of the current level, and
/// opens the screens behind its buttons. The hotels button shows once the first hotel's elevator is bought.
/// </summary>
public sealed class GamePlayHudMediator : Mediator<GamePlayHudView>
{
    // Hotel 1's elevator, which leads to hotel 2: buying it opens the chain.
    private static readonly string _firstElevatorId = GameModel.GenerateEntityID(1, EntityType.Elevator, 2);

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
        HotelsButtonVisibility();
        _view.Model = _gameManager.Model;
        _view.HotelsButton.Clicked += OnHotelsButtonClick;
        _view.PlayersButton.Clicked += OnPlayersButtonClick;
        _view.SettingsButton.Clicked += OnSettingsButtonClick;
        _view.ShopButton.Clicked += OnShopButtonClick;
        _gameManager.LEVEL_CHANGED += UpdateMaxProgress;
        _gameManager.ELEVATOR_PURCHASED += HotelsButtonVisibility;
    }

    /// <summary>Removes what <see cref="Show"/> added; the model stays bound.</summary>
    public override void Hide()
    {
        _view.HotelsButton.Clicked -= OnHotelsButtonClick;
        _view.PlayersButton.Clicked -= OnPlayersButtonClick;
        _view.SettingsButton.Clicked -= OnSettingsButtonClick;
        _view.ShopButton.Clicked -= OnShopButtonClick;
        _gameManager.LEVEL_CHANGED -= UpdateMaxProgress;
        _gameManager.ELEVATOR_PURCHASED -= HotelsButtonVisibility;
    }

    /// <summary>Sets the total of the level without redrawing: the next model change shows it.</summary>
    public void UpdateMaxProgress(int lvl) => _view.MaxProgress = _levelView.MaxProgress(lvl);

    public void HotelsButtonVisibility() =>
        _view.HotelsButton.SceneObject.SetActive(
            _gameManager.Model.LoadPlaceIsPurchased(_firstElevatorId) || GameConstants.IsDebugBuild());

    private void OnHotelsButtonClick() => _hudManager.ShowAdditional<HotelsHudMediator>();

    private void OnPlayersButtonClick() => _hudManager.ShowAdditional<PlayersHudMediator>();

    private void OnSettingsButtonClick() => _hudManager.ShowSingle<SettingsHudMediator>();

    private void OnShopButtonClick() => _hudManager.ShowSingle<ShopHudMediator>();
}
