using Core.UI;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>Announces the hotel level just reached; closing it pays the level's cash reward.</summary>
public sealed class LevelUpHudMediator : Mediator<LevelUpHudView>
{
    [Inject]
    private GameManager _gameManager = null!;

    private readonly int _reward;

    /// <param name="reward">The cash paid when the pop-up is closed.</param>
    public LevelUpHudMediator(int reward)
    {
        _reward = reward;
    }

    public override void Show()
    {
        _view.SetLvl(_gameManager.Model.LoadLvl());
        _view.SetReward(_reward);
        _view.CloseButton.Clicked += OnCloseButtoClick;
    }

    public override void Hide() => _view.CloseButton.Clicked -= OnCloseButtoClick;

    private void OnCloseButtoClick()
    {
        var model = _gameManager.Model;
        model.Cash += _reward;
        model.Save();
        model.SetChanged();
        InternalHide();
    }
}
