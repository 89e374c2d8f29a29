using Core.UI;
using Game.Level;
using Game.Managers;
using Injection;
using Utilities;

namespace Game.UI.Hud;

/// <summary>
/// Announces the hotel level just reached; closing it pays the level's cash reward. The reward stays saved as due
/// until then, so a pop-up that a stop closed opens again on the next start.
/// </summary>
public sealed class LevelUpHudMediator : Mediator<LevelUpHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private LevelView _levelView = null!;

    private readonly int _reward;
    private int _lvl;
    private int _hotel;

    /// <param name="reward">The cash paid when the pop-up is closed, for the level just reached.</param>
    public LevelUpHudMediator(int reward)
    {
        _reward = reward;
    }

    /// <param name="reward">The cash paid when the pop-up is closed.</param>
    /// <param name="lvl">The level reached earlier whose reward was never claimed.</param>
    public LevelUpHudMediator(int reward, int lvl)
    {
        _reward = reward;
        _lvl = lvl;
    }

    public override void Show()
    {
        var model = _gameManager.Model;
        if (_lvl == 0) _lvl = model.LoadLvl();
        _hotel = model.Hotel;
        model.HoldLvlReward(_lvl);
        _view.SetLvl(_lvl);
        _view.SetReward(_reward);
        _view.SetOpens(LevelUpOpens.Describe(_gameManager, _lvl, _levelView.MaxLevels));
        _view.CloseButton.Clicked += OnCloseButtoClick;
    }

    public override void Hide() => _view.CloseButton.Clicked -= OnCloseButtoClick;

    private void OnCloseButtoClick()
    {
        var model = _gameManager.Model;
        if (model.ClaimLvlReward(_hotel, _lvl)) model.Cash = MathUtil.AddCash(model.Cash, _reward);
        model.Save();
        model.SetChanged();
        _hudManager.Hide(this);
    }
}
