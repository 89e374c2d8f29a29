using Bellhop.Engine;
using Core.UI;
using Game.Away;
using Game.Config;
using Game.Domain;
using Game.Managers;
using Game.States;
using Injection;

namespace Game.UI.Hud;

/// <summary>
/// Shows the splash for the configured time while its bar fills, then hides it. While the hotel runs through the time
/// away the bar shows that run too, and the splash stays until the hotel is being played; it then hands over to the
/// welcome-back card.
/// </summary>
public sealed class SplashScreenHudMediator : Mediator<SplashScreenHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    private const string _versionPrefix = "v";
    private const string _awayStatus = "Your hotel kept working while you were away…";

    [Inject]
    private GameConfig _config = null!;

    [Inject]
    private Timer _timer = null!;

    [Inject]
    private TimeAway _timeAway = null!;

    [Inject]
    private GameStateManager _gameStateManager = null!;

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

    /// <summary>The slower of the splash's own time and the time away's run.</summary>
    public void UpdateBar()
    {
        var shown = _duration > 0f ? _elapsed / _duration : 1f;
        _view.FillBarImage.FillAmount = Math.Min(shown, _timeAway.Progress);
        if (_view.StatusText is { } status) status.Content = _timeAway.IsRunning ? _awayStatus : "";
    }

    // The bar is drawn before this frame's time is added, so it never quite shows full.
    private void OnTICK()
    {
        UpdateBar();
        _elapsed += _timer.DeltaTime;
        if (_duration > _elapsed || _timeAway.IsRunning || _gameStateManager.Current is not GamePlayState) return;
        var report = _timeAway.TakeReport();
        _hudManager.Hide(this);
        if (report is not null) _hudManager.ShowAdditional<WelcomeBackHudMediator>(report);
    }
}
