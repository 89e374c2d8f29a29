using Bellhop.Engine;
using Game.Ads;
using Game.Config;
using Game.Domain;
using Game.Managers;
using Injection;

namespace Game.States;

/// <summary>Loads the configuration and the saved model, counts the login day, starts the ads manager, then hands over to a new load-level state.</summary>
public sealed class GameInitializeState : GameState
{
    [Inject] private GameStateManager _gameStateManager = null!;
    [Inject] private Context _context = null!;
    [Inject] private AdsManager _adsManager = null!;
    [Inject] private LoginManager _loginManager = null!;

    /// <exception cref="ConfigurationException">The configuration is missing or broken; the game cannot start.</exception>
    public override void Initialize()
    {
        var config = GameConfig.Load(Ambient.RequireWorld().Services.Resources);
        var model = GameModel.Load(config);

        // Everything installed so far is injected again, now with the configuration available.
        _context.Install(config);
        _context.ApplyInstall();

        _loginManager.Initialize(model);
        _adsManager.Initialize(config);
        _gameStateManager.SwitchToState(new GameLoadLevelState());
    }

    public override void Dispose()
    {
    }
}
