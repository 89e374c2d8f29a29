using Bellhop.Engine;
using Core.UI;
using Game.Config;
using Game.Domain;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>Shows the splash for the configured time while its bar fills, then hides it.</summary>
public sealed class SplashScreenHudMediator : Mediator<SplashScreenHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    private const string _versionPrefix = "v";

    [Inject]
    private GameConfig _config = null!;

    [Inject]
    private Timer _timer = null!;

    private float _duration;
    private float _elapsed;

    public override void Show()
    {
        _view.AppVersionText.Content = _versionPrefix + Ambient.RequireWorld().Services.Settings.ApplicationVersion;
        _duration = _config.SplashScreenDuration;
        SetIcon();
        UpdateBar();
        _timer.TICK += OnTICK;
    }

    public override void Hide() => _timer.TICK -= OnTICK;

    /// <summary>The icon of the hotel being loaded; a hotel without an entry keeps the view's own icon.</summary>
    public void SetIcon()
    {
        var hotel = GameModel.Load(_config).Hotel;
        foreach (var config in _config.HotelConfigMap.Values)
        {
            if (config.SceneIndex != hotel) continue;
            _view.Icon.Sprite = config.Icon;
            return;
        }
    }

    public void UpdateBar() => _view.FillBarImage.FillAmount = _duration > 0f ? _elapsed / _duration : 1f;

    // The bar is drawn before this frame's time is added, so it never quite shows full.
    private void OnTICK()
    {
        UpdateBar();
        _elapsed += _timer.DeltaTime;
        if (_duration <= _elapsed) _hudManager.Hide(this);
    }
}
