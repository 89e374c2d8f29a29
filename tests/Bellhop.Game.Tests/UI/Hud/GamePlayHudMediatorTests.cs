/*
 * Shows and hides the gameplay HUD through the HUD manager and checks what it draws from the game
 * model. LevelScreenFixture supplies the model, the levels and the HUD; the tests put a level,
 * progress or cash in place, show the HUD, then fire level or model changes. Two paths are kept
 * apart: a level change updates the view's maximum, and the texts wait for a model change.
 */
using System.Globalization;
using Bellhop.Game.Tests.Modules;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

public class GamePlayHudMediatorTests : IDisposable
{
    // Level 1 completes at 3 points, level 2 at 8; level 3 is the last.
    private readonly LevelScreenFixture _level = new((1, 1, 3, 150), (2, 2, 5, 400));
    /// <summary>
    /// Captured before the constructor body replaces the culture, so Dispose can restore it for
    /// whatever runs later on this thread.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public GamePlayHudMediatorTests()
    {
        // The expected texts, such as 1.5k, need a point as decimal separator.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _level.Dispose();
    }

    private GamePlayHudView View => _level.GamePlayHud;

    /// <summary>
    /// Totals run on from level to level: level 2 ends at 3 + 5 = 8, so 5 points read 5/8. On the
    /// last level the text is MAX with a full bar, even with only 2 points.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 950L, "950", "1", "0/3", 0f)]
    [InlineData(1, 2, 1500L, "1.5k", "1", "2/3", 2f / 3f)]
    [InlineData(2, 5, 25000L, "25.0k", "2", "5/8", 5f / 8f)]
    [InlineData(3, 8, 0L, "0", "3", "MAX", 1f)]
    [InlineData(3, 2, 0L, "0", "3", "MAX", 1f)]
    public void Showing_the_hud_draws_cash_level_and_progress_towards_the_running_total_of_the_level(
        int lvl, int progress, long cash, string cashText, string lvlText, string progressText, float fill)
    {
        _level.Saved(lvl, progress);
        _level.GameManager.Model.Cash = cash;

        _level.HudManager.ShowAdditional<GamePlayHudMediator>();

        Assert.True(View.IsActive);
        Assert.Equal(3, View.MaxLevels);
        Assert.Equal(cashText, View.CashText.Content);
        Assert.Equal(lvlText, View.LvlText.Content);
        Assert.Equal(progressText, View.ProgressText.Content);
        Assert.Equal(fill, View.ProgressFillImage.FillAmount, 4);
    }

    [Fact]
    public void A_level_change_sets_the_new_total_which_shows_with_the_next_model_change()
    {
        _level.Saved(lvl: 1, progress: 3);
        _level.HudManager.ShowAdditional<GamePlayHudMediator>();
        Assert.Equal("3/3", View.ProgressText.Content);

        _level.GameManager.Model.SaveLvl(2);
        _level.GameManager.FireLevelChanged(2);
        Assert.Equal(8, View.MaxProgress);
        Assert.Equal("3/3", View.ProgressText.Content);
        Assert.Equal("1", View.LvlText.Content);

        _level.GameManager.Model.SetChanged();
        Assert.Equal("3/8", View.ProgressText.Content);
        Assert.Equal("2", View.LvlText.Content);
    }

    [Fact]
    public void Hiding_the_hud_stops_following_the_level_but_leaves_the_model_bound()
    {
        _level.HudManager.ShowAdditional<GamePlayHudMediator>();
        _level.HudManager.HideAdditional<GamePlayHudMediator>();
        Assert.False(View.IsActive);

        _level.GameManager.FireLevelChanged(2);
        // Following the event would have made this 8.
        Assert.Equal(3, View.MaxProgress);

        _level.GameManager.Model.Cash = 1500;
        _level.GameManager.Model.SetChanged();
        Assert.Same(_level.GameManager.Model, View.Model);
        Assert.Equal("1.5k", View.CashText.Content);
    }
}
