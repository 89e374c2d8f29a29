using System.Numerics;
using Bellhop.Engine.Scene;
using Game.Ads;
using Game.Config;
using Game.Config.Players;
using Game.Domain;
using Game.Level;
using Game.Level.Core;
using Game.Level.Player;
using Game.Level.Player.States;
using Game.Managers;
using Game.Modules.CashModule;
using Game.Modules.EntityModule;
using Game.Modules.GuideModule;
using Game.Modules.PriceTagModule;
using Game.Modules.ReceptionModule;
using Game.Modules.SoundModule;
using Game.Modules.ToiletModule;
using Game.Modules.UINotificationModule;
using Game.Modules.UISpritesModule;
using Game.Modules.UtilityModule;
using Game.UI;
using Game.UI.Hud;
using Injection;
using Logger;

namespace Game.States;

/// <summary>
/// The state that is current while a hotel is played: it brings up the level hub, the player, the level modules,
/// the gameplay HUD, the camera, the joystick and the advertisement hooks, and takes them down again in a fixed order when another hotel is
/// chosen. The state machine keeps this one object for every hotel.
/// </summary>
public sealed class GamePlayState : GameState
{
    private static readonly Vector3 _playerStartEuler = new(0f, 180f, 0f);

    [Inject] private Injector _injector = null!;
    [Inject] private Context _context = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private GameConfig _config = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private AdsManager _adsManager = null!;

    private readonly List<Module> _levelModules = [];
    private GameManager _gameManager = null!;

    public override void Initialize()
    {
        _gameManager = new GameManager(_config);
        MobileAdsController.Instance.SetGameManager(_gameManager);
        _context.Install(_gameManager);
        HotelVisits.Save(_gameManager.Model.Hotel);

        var playerConfig = SelectPlayer();
        var playerModel = new PlayerModel(playerConfig, _config, _gameManager);
        var playerView = _gameView.PlayerView;
        _gameManager.Player = new PlayerController(playerView, playerModel, _context);
        playerView.Euler = _playerStartEuler;
        if (_levelView.PlayerStart is { } start) playerView.NavigationAgent.Warp(start.Position);

        var camera = _gameView.CameraController;
        camera.SetTarget(playerView.Transform);
        camera.Enabled = true;

        InitLevelModules();

        _hudManager.ShowAdditional<GamePlayHudMediator>();

        var joystick = _gameView.Joystick;
        joystick.JoystickVisibility(_gameManager.Model.JoystickVisibility);
        joystick.SetEnabled(true);

        _gameManager.Player.SwitchToState(new PlayerIdleState());
        _levelModules.OfType<UISpritesModule>().Single().ResumeEarned();

        _gameManager.ON_TRY_SHOW_INTERSTITIAL += OnTryShowInterstitial;
        _adsManager.ON_REWARDED_WATCHED += OnRewardedWatched;
    }

    // A saved character that does not exist is played as character 0 and saved so: kept, it would be the one the staff
    // screen puts back on closing, and it has no model there, so a character tried on would stay.
    private PlayerConfig SelectPlayer()
    {
        var saved = _gameManager.Model;
        var config = PlayerModel.SelectConfig(_config, saved.Player);
        var index = (int)config.Index;
        if (index == saved.Player) return config;
        Log.Warning($"The saved character {saved.Player} does not exist; character {index} plays and is saved.");
        saved.Player = index;
        saved.Save();
        return config;
    }

    public override void Dispose()
    {
        _gameView.CameraController.Enabled = false;
        DisposeLevelModules();
        _hudManager.HideAdditional<GamePlayHudMediator>();
        _gameView.Joystick.SetEnabled(false);
        _gameManager.ON_TRY_SHOW_INTERSTITIAL -= OnTryShowInterstitial;
        _adsManager.ON_REWARDED_WATCHED -= OnRewardedWatched;
        _gameManager.Player.Dispose();
        _context.Uninstall(_gameManager);
    }

    /// <summary>
    /// Makes one level module over the view of class <typeparamref name="T1"/> on the component's scene object,
    /// injects it from the root and initialises it before the next module is made.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scene object carries no view of that class.</exception>
    public void AddModule<T, T1>(Component component, Func<T1, T> create)
        where T : Module
        where T1 : Component
    {
        var view = component.GetComponent<T1>()
            ?? throw new InvalidOperationException(
                $"'{component.SceneObject.Name}' has no {typeof(T1).Name}; the {typeof(T).Name} cannot start.");
        var module = create(view);
        _levelModules.Add(module);
        _injector.Inject(module);
        module.Initialize();
    }

    // Each module may rely on every module before it. The guide, the sound and the price tags' looks come last, as they
    // only watch what the others do.
    private void InitLevelModules()
    {
        AddModule(_levelView, static (ReceptionModuleView view) => new ReceptionModule(view));
        AddModule(_levelView, static (EntityModuleView view) => new EntityModule(view));
        AddModule(_levelView, static (ToiletModuleView view) => new ToiletModule(view));
        AddModule(_levelView, static (UtilityModuleView view) => new UtilityModule(view));
        AddModule(_gameView, static (CashModuleView view) => new CashModule(view));
        AddModule(_gameView, static (UISpritesModuleView view) => new UISpritesModule(view));
        AddModule(_gameView, static (UINotificationModuleView view) => new UINotificationModule(view));
        AddModule(_gameView, static (GuideModuleView view) => new GuideModule(view));
        AddModule(_gameView, static (SoundModuleView view) => new SoundModule(view));
        AddModule(_gameView, static (PriceTagModuleView view) => new PriceTagModule(view));
    }

    private void OnTryShowInterstitial() => _adsManager.ShowInterstitial();

    private void OnRewardedWatched() => _gameManager.Model.SaveWatchAdsTimes();

    private void DisposeLevelModules()
    {
        foreach (var module in _levelModules) module.Dispose();
        _levelModules.Clear();
    }
}
