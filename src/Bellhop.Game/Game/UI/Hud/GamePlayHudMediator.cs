using Core.UI;
using Game.Level;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>Keeps the gameplay overlay bound to the live game model and to the progress total of the current level.</summary>
public sealed class GamePlayHudMediator : Mediator<GamePlayHudView>
{
    [Inject]
    private LevelView _levelView = null!;

    [Inject]
    private GameManager _gameManager = null!;

    public override void Show()
    {
        _view.MaxLevels = _levelView.MaxLevels;
        UpdateMaxProgress(_gameManager.Model.LoadLvl());
        _view.Model = _gameManager.Model;
        _gameManager.LEVEL_CHANGED += UpdateMaxProgress;
    }

    /// <summary>Removes what <see cref="Show"/> added; the model stays bound.</summary>
    public override void Hide() => _gameManager.LEVEL_CHANGED -= UpdateMaxProgress;

    /// <summary>Sets the total of the level without redrawing: the next model change shows it.</summary>
    public void UpdateMaxProgress(int lvl) => _view.MaxProgress = _levelView.MaxProgress(lvl);
}
