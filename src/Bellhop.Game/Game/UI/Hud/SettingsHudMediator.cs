using Core.UI;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>The settings screen: the joystick switch is saved in the game model and applied at once.</summary>
public sealed class SettingsHudMediator : Mediator<SettingsHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    public override void Show()
    {
        _view.DeveloperButton.SceneObject.SetActive(GameConstants.IsDebugBuild());
        JoystickVisibilityToggleVisibility();
        _view.CloseButton.Clicked += OnCloseButtonClick;
        _view.DeveloperButton.Clicked += OnDeveloperButtonClick;
        _view.JoystickVisibilityToggle.ValueChanged += OnJoystickVisibilityToggleClick;
    }

    public override void Hide()
    {
        _view.CloseButton.Clicked -= OnCloseButtonClick;
        _view.DeveloperButton.Clicked -= OnDeveloperButtonClick;
        _view.JoystickVisibilityToggle.ValueChanged -= OnJoystickVisibilityToggleClick;
    }

    public void JoystickVisibilityToggleVisibility() =>
        _view.JoystickVisibilityToggle.IsOn = _gameManager.Model.JoystickVisibility;

    private void OnJoystickVisibilityToggleClick(bool value)
    {
        var model = _gameManager.Model;
        model.JoystickVisibility = value;
        model.Save();
        _gameView.Joystick.JoystickVisibility(value);
        JoystickVisibilityToggleVisibility();
    }

    private void OnDeveloperButtonClick() => _hudManager.ShowAdditional<DeveloperHudMediator>();

    private void OnCloseButtonClick() => InternalHide();
}
