/*
 * Connects the settings switches to the saved game model. Show copies the model's values into the
 * toggles and then subscribes; each toggle handler stores the new value, saves, applies it to the
 * running game and reads the toggle back from the model. Hide removes the same four handlers that
 * Show added.
 */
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
        // Set on each opening, so the way to the developer screen appears only when IsDebugBuild
        // returns true.
        _view.DeveloperButton.SceneObject.SetActive(GameConstants.IsDebugBuild());
        // Both toggles are filled before the handlers are attached, so setting their opening
        // values cannot run a handler and cause a save.
        JoystickVisibilityToggleVisibility();
        SoundToggleVisibility();
        _view.CloseButton.Clicked += OnCloseButtonClick;
        _view.DeveloperButton.Clicked += OnDeveloperButtonClick;
        _view.JoystickVisibilityToggle.ValueChanged += OnJoystickVisibilityToggleClick;
        _view.SoundToggle.ValueChanged += OnSoundToggleClick;
    }

    public override void Hide()
    {
        _view.CloseButton.Clicked -= OnCloseButtonClick;
        _view.DeveloperButton.Clicked -= OnDeveloperButtonClick;
        _view.JoystickVisibilityToggle.ValueChanged -= OnJoystickVisibilityToggleClick;
        _view.SoundToggle.ValueChanged -= OnSoundToggleClick;
    }

    public void JoystickVisibilityToggleVisibility() =>
        _view.JoystickVisibilityToggle.IsOn = _gameManager.Model.JoystickVisibility;

    private void OnJoystickVisibilityToggleClick(bool value)
    {
        var model = _gameManager.Model;
        model.JoystickVisibility = value;
        model.Save();
        // Saving alone does not touch the joystick on screen, so the value is also passed to it
        // here.
        _gameView.Joystick.JoystickVisibility(value);
        JoystickVisibilityToggleVisibility();
    }

    public void SoundToggleVisibility() => _view.SoundToggle.IsOn = _gameManager.Model.IsSoundOn;

    // The sound module keeps the sound board in step with the model; switching it here too silences this very frame.
    private void OnSoundToggleClick(bool value)
    {
        var model = _gameManager.Model;
        model.IsSoundOn = value;
        model.Save();
        _view.World.Services.Sound.IsOn = value;
        SoundToggleVisibility();
    }

    private void OnDeveloperButtonClick() => _hudManager.ShowAdditional<DeveloperHudMediator>();

    private void OnCloseButtonClick() => _hudManager.Hide(this);
}
