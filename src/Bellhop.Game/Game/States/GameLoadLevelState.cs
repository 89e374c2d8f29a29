using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Game.Away;
using Game.Config;
using Game.Domain;
using Game.Level;
using Game.Managers;
using Game.UI.Hud;
using Injection;

namespace Game.States;

/// <summary>
/// Loads the hotel scene of the saved hotel index under the splash screen: clamps and saves the index, puts the save
/// on disk, unloads every loaded hotel scene, loads the chosen one additively and, once it has loaded, installs its
/// level view and starts the play state.
/// </summary>
public class GameLoadLevelState : GameState
{
    [Inject] protected GameStateManager _gameStateManager = null!;
    [Inject] protected GameConfig _config = null!;
    [Inject] protected Context _context = null!;
    [Inject] protected HudManager _hudManager = null!;
    [Inject] private TimeAway _timeAway = null!;
    [Inject] private Timer _timer = null!;

    private int _hotel;

    public override void Initialize()
    {
        _hudManager.ShowAdditional<SplashScreenHudMediator>();
        var world = Ambient.RequireWorld();
        var model = GameModel.Load(_config);
        _hotel = ClampHotel(model.Hotel, world.BuildSceneCount);
        model.Hotel = _hotel;
        model.Save();
        // Every start of a hotel, the first and every switch, passes here: the hotel left behind is on disk from now on.
        SaveServices.Preferences.Flush();

        world.SceneLoaded += OnSceneLoaded;
        // The boot scene (index 0) stays.
        for (var buildIndex = 1; buildIndex < world.BuildSceneCount; buildIndex++)
        {
            if (world.GetLoadedScene(buildIndex) is not null)
                world.UnloadScene(buildIndex);
        }

        // The hotel's places read the save as they start, so the scene waits for the time away to be in it.
        _timeAway.Begin(_hotel, _config.TimeAway);
        if (_timeAway.TrySettle()) LoadScene();
        else _timer.TICK += OnWaitingTick;
    }

    public override void Dispose()
    {
        Ambient.RequireWorld().SceneLoaded -= OnSceneLoaded;
        _timer.TICK -= OnWaitingTick;
    }

    private void OnWaitingTick()
    {
        if (!_timeAway.TrySettle()) return;
        _timer.TICK -= OnWaitingTick;
        LoadScene();
    }

    /// <exception cref="InvalidOperationException">No root object of the scene carries a level view; the level cannot start.</exception>
    protected virtual void OnSceneLoaded(Scene scene)
    {
        _context.Install(FindLevelView(scene));
        _gameStateManager.SwitchToState(typeof(GamePlayState));
    }

    protected virtual void LoadScene() => Ambient.RequireWorld().LoadSceneAdditive(_hotel);

    /// <summary>The index of a hotel scene: at least 1 and below the number of scenes in the build.</summary>
    private static int ClampHotel(int hotel, int buildSceneCount)
    {
        if (hotel <= 0) return 1;
        if (hotel >= buildSceneCount) return buildSceneCount - 1;
        return hotel;
    }

    private static LevelView FindLevelView(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<LevelView>() is { } levelView) return levelView;
        }

        throw new InvalidOperationException(
            $"The hotel scene \"{scene.Name}\" (build index {scene.BuildIndex}) has no root object with a {nameof(LevelView)}; the level cannot start.");
    }
}
