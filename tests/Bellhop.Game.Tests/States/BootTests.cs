/*
 * Boots the game from its scenes and checks which hotel ends up loaded, which states were passed,
 * and what a failed start reports. A test prepares preferences, resources or the build list first,
 * because the boot reads them once frames run. One frame is enough to install the context, timer
 * and settings, and three bring a fresh game into play. Results are read from the loaded scenes,
 * the context and the log, whose lines also give the order of the states.
 */
using System.Text.RegularExpressions;
using Bellhop.Content;
using Bellhop.Engine.Scene;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Scenarios;
using Game.Config;
using Game.Domain;
using Game.Level;
using Game.States;
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.States;

public class BootTests
{
    /// <summary>
    /// Having bought Hotel2Elevator3 is what counts as having opened hotel 3. Without it a saved 3
    /// falls back to hotel 1. A saved 99 is first brought down to 3, the last hotel, and stays
    /// there because of the elevator.
    /// </summary>
    [Theory]
    [InlineData(2, "", 1)]
    [InlineData(3, "", 1)]
    [InlineData(3, "Hotel2Elevator3", 3)]
    [InlineData(99, "Hotel2Elevator3", 3)]
    public void A_saved_hotel_never_opened_plays_the_first_one_with_a_warning_and_is_saved_back(int saved, string boughtElevator, int expected)
    {
        using var game = new GameFixture();
        if (boughtElevator.Length > 0) game.Preferences.SetInt(GameModel.kIsPurchased + boughtElevator, 1);
        var model = game.LoadModel();
        model.Hotel = saved;
        model.Save();

        game.RunFrames(3);

        Assert.Equal(expected, GameScenes.LoadedHotel(game.World));
        Assert.Equal(expected, game.LoadModel().Hotel);
        var warnings = game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning).Count(m => m.Contains($"hotel {saved}", StringComparison.OrdinalIgnoreCase));
        // A warning is due only when the hotel played differs from the saved one, and it names the
        // saved number: 99 played as 3 gives one, 3 played as 3 gives none.
        Assert.Equal(expected == saved ? 0 : 1, warnings);
    }

    [Fact]
    public void A_new_game_runs_the_initialise_and_load_level_states_and_plays_hotel_1()
    {
        using var game = new GameFixture();

        game.RunFrames(3);

        var initialise = IndexOf(game.InfoLines, "Change state Game.States.GameInitializeState");
        var loadLevel = IndexOf(game.InfoLines, "Change state Game.States.GameLoadLevelState");
        // A missing line has index -1, so a first index of at least 0 and a larger second one
        // prove that both states ran, in this order. The log is printed on failure.
        Assert.True(initialise >= 0 && loadLevel > initialise, string.Join("\n", game.InfoLines));
        Assert.Equal(1, GameScenes.LoadedHotel(game.World));
        Assert.IsType<GamePlayState>(game.Context.Get<GameStateManager>().Current);
        Assert.Same(game.World.GetLoadedScene(1)!.RootObjects[0].GetComponent<LevelView>(), game.Context.Get<LevelView>());
        Assert.Equal(1, game.LoadModel().Hotel);
        Assert.Equal("hotel=1 level=1/5", GameScenes.Describe(game.World));
    }

    [Fact]
    public void The_boot_installs_the_configuration_and_asks_for_60_fps_without_vertical_sync_in_the_background()
    {
        using var game = new GameFixture();

        game.RunFrames(1);

        var settings = game.World.Services.Settings;
        Assert.Equal((60, false, true), (settings.TargetFrameRate, settings.VerticalSync, settings.RunInBackground));
        Assert.Equal(game.LoadConfig().DefaultCash, game.Context.Get<GameConfig>().DefaultCash);
        Assert.Same(game.Boot, game.Context.Get<global::Game.GameStartBehaviour>());
    }

    [Fact]
    public void The_boot_component_drives_the_timer_from_the_frame_after_frame_and_physics_hooks()
    {
        using var game = new GameFixture();
        // The timer is in the context only after the boot's first frame. The handlers are added
        // after that frame, so their counts cover just the three seconds below.
        game.RunFrames(1);
        var timer = game.Context.Get<Timer>();
        int ticks = 0, postTicks = 0, fixedTicks = 0, seconds = 0;
        timer.TICK += () => ticks++;
        timer.POST_TICK += () => postTicks++;
        timer.FIXED_TICK += () => fixedTicks++;
        timer.ONE_SECOND_TICK += () => seconds++;

        game.RunSeconds(3);

        // Three seconds at 60 frames a second are 180 ticks and as many post ticks, with one
        // second tick for each full second.
        Assert.Equal((180, 180, 3), (ticks, postTicks, seconds));
        // Physics runs at its own pace of 50 steps a second, 150 in three seconds. One step fewer
        // is accepted, as the last may not have come due by the final frame.
        Assert.InRange(fixedTicks, 149, 150);
    }

    /// <summary>
    /// Hotels run from 1 to 3: 0 and -4 are raised to 1, and 4 and the largest int are lowered to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(int.MaxValue, 3)]
    public void The_saved_hotel_index_is_clamped_to_the_hotel_scenes_and_saved_back(int saved, int played)
    {
        using var game = new GameFixture();
        // With all hotels open, the fallback to hotel 1 for one never opened cannot hide the
        // result of the clamping.
        game.OpenEveryHotel();
        var model = game.LoadModel();
        model.Hotel = saved;
        model.Save();

        game.RunFrames(3);

        Assert.Equal(played, GameScenes.LoadedHotel(game.World));
        // Build index 0 is not a hotel, so it is left out of the count. Exactly one hotel scene
        // may be loaded.
        Assert.Single(game.World.LoadedScenes, scene => scene.BuildIndex > 0);
        Assert.Equal(played, game.LoadModel().Hotel);
    }

    [Fact]
    public void Reload_unloads_the_hotel_and_boots_again_on_a_new_timer_and_context()
    {
        using var game = new GameFixture();
        game.RunFrames(3);
        var oldContext = game.Context;
        var oldLevelView = game.Context.Get<LevelView>();
        var oldTicks = 0;
        // The handler stays on the old timer across the reload. Any tick it counts would mean that
        // the new boot still drives that timer.
        game.Context.Get<Timer>().TICK += () => oldTicks++;
        // Clearing the log leaves only the lines of the reload for the exact comparison at the
        // end.
        game.Log.Clear();

        game.Boot.Reload();

        // Checked before another frame runs: Reload itself destroys the level and unloads its
        // scene, and only the new boot waits for frames.
        Assert.True(oldLevelView.IsDestroyed);
        Assert.Null(game.World.GetLoadedScene(1));
        game.RunFrames(2);
        Assert.NotSame(oldContext, game.Context);
        var newLevelView = game.Context.Get<LevelView>();
        Assert.NotSame(oldLevelView, newLevelView);
        Assert.False(newLevelView.IsDestroyed);
        Assert.Equal(1, GameScenes.LoadedHotel(game.World));
        Assert.IsType<GamePlayState>(game.Context.Get<GameStateManager>().Current);
        Assert.Equal(0, oldTicks);
        // The whole list is compared, so a missing, repeated or reordered line fails, as does any
        // additional info line.
        Assert.Equal(
            new[] { "Change state Game.States.GameInitializeState", "Banner Load Success", "Change state Game.States.GameLoadLevelState", "Change state Game.States.GamePlayState" },
            game.InfoLines);
    }

    [Fact]
    public void A_broken_configuration_stops_the_boot_with_one_message_naming_the_file_the_value_and_the_expectation()
    {
        // Only the value of defaultCash is replaced in the real configuration, which keeps the
        // rest valid and makes this the one error to report.
        var broken = Regex.Replace(RealContent.GameConfigText, "\"defaultCash\": \\d+", "\"defaultCash\": \"lots\"");
        var resources = new ReplacedResources(GameConfig.ResourceName, broken);
        using var game = new GameFixture(resources: resources);

        var error = Assert.Throws<ConfigurationException>(() => game.RunFrames(1));

        Assert.Equal(resources.PathOf(GameConfig.ResourceName) + ": $.defaultCash: expected an integer, found \"lots\"", error.Message);
        // The boot stops before it has a context, and so no hotel is loaded either.
        Assert.Null(game.World.FindComponent<global::Game.GameStartBehaviour>()?.Context);
        Assert.Null(GameScenes.LoadedHotel(game.World));
    }

    [Fact]
    public void A_hotel_scene_without_a_level_view_stops_the_start_with_a_message_naming_the_scene()
    {
        var buildList = GameScenes.Create();
        // The real first scene is kept so that the boot can run. The bare scene after it takes
        // build index 1, where hotel 1 is expected, and has a root object but no level view.
        using var game = new GameFixture(buildList: [buildList[0], new SceneDefinition("Bare", scene => scene.CreateRoot("Floor"))]);

        var error = Assert.Throws<InvalidOperationException>(() => game.RunFrames(3));

        Assert.Contains("\"Bare\" (build index 1)", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(LevelView), error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds the first line equal to the whole text, not one merely containing it, and returns -1
    /// when there is none.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> lines, string line)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] == line) return i;
        }

        return -1;
    }
}
