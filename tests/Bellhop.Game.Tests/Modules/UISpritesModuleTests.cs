/*
 * Checks how progress points fly as sprites from a place in the level to the progress icon, and
 * how they become saved progress, level changes and the level-up pop-up. Firing a delta launches
 * one sprite per point, 0.1 s apart, and a point counts only when its sprite lands. The
 * constructor adds the module and records progress and level events in order of arrival in
 * _events. Tests that need another starting point call Saved before they fire.
 */
using System.Numerics;
using Bellhop.Engine.Diagnostics;
using global::Game;
using global::Game.Modules.UISpritesModule;

namespace Bellhop.Game.Tests.Modules;

public class UISpritesModuleTests : IDisposable
{
    // Level 1 completes at 3 points, level 2 at 8; level 3 is the last.
    private readonly LevelScreenFixture _level = new((1, 1, 3, 150), (2, 2, 5, 400));
    private readonly List<string> _events = [];
    private readonly UISpritesModule _module;

    public UISpritesModuleTests()
    {
        _module = _level.AddModule(new UISpritesModule(_level.SpritesView));
        _level.GameManager.PROGRESS_CHANGED += p => _events.Add("progress " + p);
        // The suffix records whether the pop-up was already open when the level changed. A plain
        // "level 2" therefore proves that the event came before the pop-up.
        _level.GameManager.LEVEL_CHANGED += l => _events.Add("level " + l + (_level.LevelUpHud.IsActive ? " after pop-up" : ""));
    }

    public void Dispose() => _level.Dispose();

    private int SavedProgress => _level.GameManager.Model.LoadProgress();

    private int SavedLvl => _level.GameManager.Model.LoadLvl();

    /// <summary>
    /// Covers zero and a negative delta. The joystick must stay enabled, since no sprite would ever
    /// land to enable it again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_delta_below_one_launches_nothing_and_keeps_walking(int delta)
    {
        _level.GameManager.FireAddGameProgress(Vector3.Zero, delta);
        _level.RunSeconds(3);

        Assert.True(_level.Joystick.Enabled);
        Assert.Equal(0, _level.SpritesView.ProgressSpritePool.CountInstances);
        Assert.Equal(0, SavedProgress);
        Assert.Empty(_events);
    }

    [Fact]
    public void Each_sprite_adds_one_point_when_it_reaches_the_icon_and_walking_waits_for_the_last()
    {
        _level.GameManager.FireAddGameProgress(Vector3.Zero, 2);
        // The joystick is disabled and the first sprite launched within the call itself, before
        // any time has run.
        Assert.False(_level.Joystick.Enabled);
        Assert.Equal(1, _level.SpritesView.ProgressSpritePool.CountInstances);

        _level.RunSeconds(0.2);
        Assert.Equal(2, _level.SpritesView.ProgressSpritePool.CountInstances);

        // A sprite needs 0.75 s of burst and 1 s of flight; the second leaves 0.1 s after the first.
        _level.RunSeconds(1.5);
        Assert.Equal(0, SavedProgress);

        // At 1.8 s the first sprite has landed, due at 1.75 s, while the second is due at 1.85 s;
        // walking stays blocked between the two.
        _level.RunSeconds(0.1);
        Assert.Equal(1, SavedProgress);
        Assert.False(_level.Joystick.Enabled);

        _level.RunSeconds(0.1);
        Assert.Equal(2, SavedProgress);
        Assert.True(_level.Joystick.Enabled);
        Assert.Equal(0, _level.SpritesView.ProgressSpritePool.CountInstances);
        Assert.Equal(["progress 1", "progress 2"], _events);
    }

    [Fact]
    public void A_sprite_bursts_out_from_the_screen_point_of_the_place_and_lands_on_the_progress_icon()
    {
        _level.GameManager.FireAddGameProgress(Vector3.Zero, 1);
        var sprite = _level.World.FindComponent<SpriteView>()!;
        // The world origin projects to the centre of the canvas, (540, 960). The sprite starts
        // there at zero scale, so it is invisible until it grows.
        Assert.Equal(540f, sprite.Transform.Position.X, 2);
        Assert.Equal(960f, sprite.Transform.Position.Y, 2);
        Assert.Equal(Vector3.Zero, sprite.Transform.LocalScale);

        _level.RunSeconds(0.75);
        var burst = sprite.Transform.Position;
        // The burst goes out to a point that can vary, so only its distance from the start is
        // bounded.
        Assert.InRange(Vector2.Distance(new Vector2(burst.X, burst.Y), new Vector2(540f, 960f)), 0f, 325f);
        Assert.Equal(2.5f, sprite.Transform.LocalScale.X, 2);

        // At 1.8 s in total the sprite has landed and returned to its pool, but its transform
        // still holds the final position and scale.
        _level.RunSeconds(1.05);
        Assert.Equal(1, SavedProgress);
        Assert.Equal(LevelScreenFixture.ProgressIconPoint, sprite.Transform.Position);
        Assert.Equal(1f, sprite.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_point_that_completes_a_level_raises_it_and_opens_the_pop_up_while_later_points_go_on_counting()
    {
        // Level 1 completes at 3 points, so starting from 1 the second of the four sprites
        // completes it, and the last two bring the total to 5.
        _level.Saved(lvl: 1, progress: 1);

        _level.GameManager.FireAddGameProgress(Vector3.Zero, 4);
        _level.RunSeconds(3);

        Assert.Equal(5, SavedProgress);
        Assert.Equal(2, SavedLvl);
        // The point is reported before the level it completes, and the remaining sprites keep
        // counting while the pop-up is open.
        Assert.Equal(["progress 2", "progress 3", "level 2", "progress 4", "progress 5"], _events);
        Assert.True(_level.LevelUpHud.IsActive);
        Assert.Equal("2", _level.LevelUpHud.LvlText.Content);
        Assert.Equal(GameConstants.CashIcon + " 150", _level.LevelUpHud.RewardText.Content);
        // Opening the pop-up only displays the reward; the cash balance has not changed at this
        // stage.
        Assert.Equal(LevelScreenFixture.DefaultCash, _level.GameManager.Model.Cash);
        Assert.True(_level.Joystick.Enabled);
    }

    [Fact]
    public void The_reward_is_that_of_the_area_unlocked_by_the_level_being_completed()
    {
        // One point short of the 8 that complete level 2. The expected reward of 400 belongs to
        // the area of level 2, not to level 3, which is reached.
        _level.Saved(lvl: 2, progress: 7);

        _level.GameManager.FireAddGameProgress(Vector3.Zero, 1);
        _level.RunSeconds(2);

        Assert.Equal(3, SavedLvl);
        Assert.Equal(GameConstants.CashIcon + " 400", _level.LevelUpHud.RewardText.Content);
    }

    [Fact]
    public void The_last_level_is_never_raised_but_its_points_still_count()
    {
        // Already at the last level, so no threshold is left to cross: 8 + 2 = 10 points are saved
        // without any level event.
        _level.Saved(lvl: 3, progress: 8);

        _level.GameManager.FireAddGameProgress(Vector3.Zero, 2);
        _level.RunSeconds(3);

        Assert.Equal(10, SavedProgress);
        Assert.Equal(3, SavedLvl);
        Assert.False(_level.LevelUpHud.IsActive);
        Assert.Equal(["progress 9", "progress 10"], _events);
    }

    [Fact]
    public void A_level_without_an_area_still_rises_with_no_reward_and_a_warning()
    {
        // Needs its own fixture: here the second area unlocks at level 5 instead of 2. Each level
        // takes 1 point, so going from 1 to 2 completes level 2 with no area to supply a reward.
        using var level = new LevelScreenFixture((1, 1, 1, 150), (2, 5, 1, 400));
        level.AddModule(new UISpritesModule(level.SpritesView));
        level.Saved(lvl: 2, progress: 1);

        level.GameManager.FireAddGameProgress(Vector3.Zero, 1);
        level.RunSeconds(2);

        Assert.Equal(3, level.GameManager.Model.LoadLvl());
        Assert.Equal(GameConstants.CashIcon + " 0", level.LevelUpHud.RewardText.Content);
        // The missing area is reported as a warning and does not stop the level from rising.
        var log = (CapturingEngineLog)level.World.Services.Log;
        Assert.Contains("No area unlocks at level 2; its level-up pays no reward.", log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void Disposing_the_module_mid_run_counts_no_further_point_and_returns_the_sprites()
    {
        _level.GameManager.FireAddGameProgress(Vector3.Zero, 3);
        // Only the first sprite has landed; the other two are due at 1.85 s and 1.95 s and are
        // still in the air when the module is disposed.
        _level.RunSeconds(1.8);
        Assert.Equal(1, SavedProgress);

        _module.Dispose();
        _level.RunSeconds(2);
        // Firing again after disposal checks that the module has stopped listening, besides having
        // dropped the sprites in flight.
        _level.GameManager.FireAddGameProgress(Vector3.Zero, 2);
        _level.RunSeconds(3);

        Assert.Equal(1, SavedProgress);
        Assert.Equal(0, _level.SpritesView.ProgressSpritePool.CountInstances);
    }

    [Fact]
    public void Each_point_saves_the_model_and_marks_it_changed()
    {
        var changes = 0;
        var observer = new CountingObserver(() => changes++);
        _level.GameManager.Model.AddObserver(observer);

        _level.GameManager.FireAddGameProgress(Vector3.Zero, 2);
        _level.RunSeconds(3);

        // Two points give two notifications, so the model is marked changed for each point and not
        // once for the whole delta.
        Assert.Equal(2, changes);
        Assert.Equal(2, _level.GameManager.Model.LoadProgress());
    }

    /// <summary>
    /// Passes each change notification on to a delegate, so a test can count in a local variable.
    /// </summary>
    private sealed class CountingObserver(Action onChanged) : global::Core.IObserver
    {
        public void OnObjectChanged(global::Core.Observable observable) => onChanged();
    }
}
