using Bellhop.Engine;
using Core.UI;
using Game.Ads;
using Game.Domain;
using Game.Level;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>
/// The developer screen over the settings: sets the saved progress and level, adds cash, wipes the save and
/// restarts the game from its boot scene. The joystick is off while it is open.
/// </summary>
public sealed class DeveloperHudMediator : Mediator<DeveloperHudView>
{
    private const int _cash = 100000;

    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private AdsManager _adsManager = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private LevelView _levelView = null!;

    private bool _isDebugBuild;

    public override void Show()
    {
        _gameView.Joystick.SetEnabled(false);
        _isDebugBuild = GameConstants.IsDebugBuild();
        _view.LoadGameplayButton.SceneObject.SetActive(_isDebugBuild);
        _view.RewAdsButton.SceneObject.SetActive(_isDebugBuild);

        var model = _gameManager.Model;
        var lvl = model.LoadLvl();
        _view.SetProgressSliderLimits(0, _levelView.MaxProgress(lvl));
        _view.LoadProgress(model.LoadProgress());
        _view.SetLvlSliderLimits(1, _levelView.MaxLevels);
        _view.LoadLvl(lvl);

        _view.SAVE += Save;
        _view.CloseButton.Clicked += OnCloseButtonClick;
        _view.AddCashButton.Clicked += OnAddCashButtonClick;
        _view.ResetButton.Clicked += OnResetButtonClick;
        _view.LoadGameplayButton.Clicked += OnLoadGameplayButtonClick;
        _view.RewAdsButton.Clicked += OnRewAdsButtonClick;
    }

    public override void Hide()
    {
        _gameView.Joystick.SetEnabled(true);
        _view.SAVE -= Save;
        _view.CloseButton.Clicked -= OnCloseButtonClick;
        _view.AddCashButton.Clicked -= OnAddCashButtonClick;
        _view.ResetButton.Clicked -= OnResetButtonClick;
        _view.LoadGameplayButton.Clicked -= OnLoadGameplayButtonClick;
        _view.RewAdsButton.Clicked -= OnRewAdsButtonClick;
    }

    private void Save()
    {
        var model = _gameManager.Model;
        model.SaveProgress(_view.Progress);
        model.SaveLvl(_view.Lvl);
        model.Save();
        model.SetChanged();
        _gameManager.FireProgressChanged(model.LoadProgress());
        _gameManager.FireLevelChanged(model.LoadLvl());
    }

    private void OnAddCashButtonClick()
    {
        var model = _gameManager.Model;
        model.Cash += _cash;
        model.Save();
        model.SetChanged();
    }

    private void OnResetButtonClick()
    {
        var store = SaveServices.Preferences;
        store.DeleteAll();
        store.Save();
        OnLoadGameplayButtonClick();
    }

    // Loading the boot scene alone replaces every scene, so the game starts again from its boot.
    private void OnLoadGameplayButtonClick() => Ambient.RequireWorld().LoadSceneAlone(0);

    // The game has no advertisements yet; the button says so in the log.
    private void OnRewAdsButtonClick() => _adsManager.ShowRewarded();

    private void OnCloseButtonClick() => _hudManager.HideAdditional<DeveloperHudMediator>();
}
