/*
 * Checks what the level-up pop-up shows and that closing it pays the reward. Tests set up the
 * saved level, open the pop-up through HudManager.ShowAdditional with the reward as its argument,
 * and then read the view or press its close button. Cash is checked on the hub's model, in the
 * save and on the gameplay HUD.
 */
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Modules;
using global::Game;
using global::Game.Config;
using global::Game.Domain;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

public class LevelUpHudMediatorTests : IDisposable
{
    private readonly LevelScreenFixture _level = new((1, 1, 3, 150));

    public void Dispose() => _level.Dispose();

    private LevelUpHudView View => _level.LevelUpHud;

    /// <summary>
    /// Calls the button's handler directly, so a click can be sent even after the pop-up has been
    /// hidden.
    /// </summary>
    private void ClickClose() => View.CloseButton.OnPointerClick(new PointerEvent());

    [Fact]
    public void The_pop_up_shows_the_level_already_reached_and_the_reward_with_the_cash_icon()
    {
        _level.Saved(lvl: 2, progress: 3);

        _level.HudManager.ShowAdditional<LevelUpHudMediator>(1250);

        Assert.True(View.IsActive);
        Assert.Equal("2", View.LvlText.Content);
        Assert.Equal(GameConstants.CashIcon + " 1250", View.RewardText.Content);
    }

    // Two areas make three levels: the second opens area 2, the last opens nothing without an elevator.
    [Theory]
    [InlineData(2, false, "NOW OPEN: AREA 2")]
    [InlineData(2, true, "")]
    [InlineData(3, false, "")]
    public void The_pop_up_names_the_area_the_level_opens_and_says_nothing_when_it_opens_none(int lvl, bool areaBought, string opens)
    {
        // Needs two areas, so it builds its own level and leaves the shared one alone.
        using var level = new LevelScreenFixture((1, 1, 3, 150), (2, 2, 5, 400));
        level.Saved(lvl: lvl, progress: 3);
        if (areaBought) level.GameManager.AreasMap[2].Model.IsPurchased = true;

        level.HudManager.ShowAdditional<LevelUpHudMediator>(400);

        var view = level.LevelUpHud;
        Assert.Equal(opens, view.OpensText.Content);
        // With nothing to announce, the text's object must be hidden as well as empty.
        Assert.Equal(opens.Length > 0, view.OpensText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_pays_the_reward_once_saves_it_and_hides_the_pop_up()
    {
        var model = _level.GameManager.Model;
        // Shown first so that its cash label is live when the reward is paid.
        _level.HudManager.ShowAdditional<GamePlayHudMediator>();
        _level.HudManager.ShowAdditional<LevelUpHudMediator>(150);

        ClickClose();
        ClickClose();

        Assert.False(View.IsActive);
        Assert.Equal(LevelScreenFixture.DefaultCash + 150, model.Cash);
        Assert.Equal(LevelScreenFixture.DefaultCash + 150, GameModel.Load(new GameConfig()).Cash);
        // 225 is the default cash of 75 plus 150; a second payment would make it 375.
        Assert.Equal("225", _level.GamePlayHud.CashText.Content);
    }

    [Fact]
    public void A_pop_up_shown_again_pays_its_own_reward_and_the_closed_one_pays_nothing_more()
    {
        _level.HudManager.ShowAdditional<LevelUpHudMediator>(150);
        ClickClose();
        _level.HudManager.ShowAdditional<LevelUpHudMediator>(400);
        ClickClose();

        // 150 + 400 = 550. If the first pop-up still listened to the button, the second click
        // would pay its 150 again and give 700.
        Assert.Equal(LevelScreenFixture.DefaultCash + 550, _level.GameManager.Model.Cash);
    }
}
