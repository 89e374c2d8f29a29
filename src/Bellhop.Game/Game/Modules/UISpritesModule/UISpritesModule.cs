using System.Numerics;
using Game.Level;
using Game.Level.Core;
using Game.Managers;
using Game.UI;
using Game.UI.Hud;
using Injection;
using Logger;
using Utilities;

namespace Game.Modules.UISpritesModule;

/// <summary>
/// Counts hotel progress as it becomes visible: a purchase's points fly to the HUD as sprites, and each arrival
/// adds one point and may raise the hotel level, which opens the level-up pop-up. Walking waits for the run.
/// </summary>
public sealed class UISpritesModule : Module<UISpritesModuleView>
{
    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private LevelView _levelView = null!;

    [Inject]
    private HudManager _hudManager = null!;

    public UISpritesModule(UISpritesModuleView view)
        : base(view)
    {
    }

    public override void Initialize() => _gameManager.ADD_GAME_PROGRESS += AddGameProgress;

    /// <summary>
    /// Also ends a run still in flight: its remaining points belong to the hotel being left, and counting them
    /// later would write them into whichever hotel is current by then. They stay saved in flight for their own hotel,
    /// which counts them when it is played again.
    /// </summary>
    public override void Dispose()
    {
        _gameManager.ADD_GAME_PROGRESS -= AddGameProgress;
        Unsubscribe();
        _view.StopParticles();
    }

    /// <param name="startPosition">The world position of the place that earned the progress.</param>
    public void AddGameProgress(Vector3 startPosition, int progressDelta)
    {
        if (progressDelta < 1) return;
        _gameView.Joystick.SetEnabled(false);
        var screenPoint = CanvasPoint.FromWorld(_gameView.CameraController.Camera, startPosition);
        _view.ShowParticles(progressDelta, screenPoint);
        _view.ON_ALL_FINISHED += OnAllFinished;
        _view.ON_ONE_FINISHED += OnOneFinished;
    }

    public void OnOneFinished()
    {
        var model = _gameManager.Model;
        var progress = MathUtil.AddProgress(model.LoadProgress(), 1);
        model.CountProgressInFlight(1);
        model.SaveProgress(progress);
        _gameManager.FireProgressChanged(progress);
        CheckIfReachNewLvl(progress);
        model.Save();
        model.SetChanged();
    }

    /// <summary>Raises the level when <paramref name="progress"/> completes the current one and a next level exists.</summary>
    public void CheckIfReachNewLvl(int progress)
    {
        var model = _gameManager.Model;
        var lvl = model.LoadLvl();
        if (_levelView.MaxProgress(lvl) > progress) return;
        if (lvl + 1 > _levelView.MaxLevels) return;
        var reward = Reward(lvl);
        model.HoldLvlReward(lvl + 1);
        model.SaveLvl(lvl + 1);
        _gameManager.FireLevelChanged(model.LoadLvl());
        _hudManager.ShowAdditional<LevelUpHudMediator>(reward);
    }

    /// <summary>
    /// Settles what an earlier run of this hotel earned and could not finish: the level-up pop-ups not claimed open
    /// again, and the progress still in flight flies to the bar again. Called once the level is playable.
    /// </summary>
    public void ResumeEarned()
    {
        var model = _gameManager.Model;
        new SavedProgressRepair(_gameManager, _levelView).Repair();
        foreach (var lvl in model.LoadLvlRewardsDue())
            _hudManager.ShowAdditional<LevelUpHudMediator>(Reward(lvl - 1), lvl);
        var inFlight = model.LoadProgressInFlight();
        if (inFlight > 0) AddGameProgress(_gameManager.Player.View.Position, inFlight);
    }

    public void OnAllFinished(int count)
    {
        _gameView.Joystick.SetEnabled(true);
        Unsubscribe();
    }

    // The level data give every completable level an area; without one the level still rises, paying nothing.
    private int Reward(int lvl)
    {
        if (_gameManager.AreasMap.TryGetValue(lvl, out var area)) return area.View.Config.Reward;
        Log.Warning("No area unlocks at level " + lvl + "; its level-up pays no reward.");
        return 0;
    }

    private void Unsubscribe()
    {
        _view.ON_ALL_FINISHED -= OnAllFinished;
        _view.ON_ONE_FINISHED -= OnOneFinished;
    }
}
