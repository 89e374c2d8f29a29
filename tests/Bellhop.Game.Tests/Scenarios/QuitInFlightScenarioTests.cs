/*
 * Stops a game at an awkward moment, starts another on the reopened store, and checks that
 * progress points, levels and rewards are neither lost nor paid twice. Points move through two
 * stored numbers per hotel: they wait as progress in flight when earned and count as progress once
 * their stars land. Several tests first run a short game just to read prices or targets and write
 * a save that sits right at the edge they need. Others stay within one game and cover a hotel
 * switch or a save whose numbers disagree.
 */
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Entity.Room;
using Game.States;
using Game.UI.Hud;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The game stopped while something earned is still on its way: progress stars in the air, the style screen of an
/// upgrade, an unclaimed level-up pop-up, a hotel switch. A kill is a new game booted on what the store had saved;
/// a quit first lets the game run its quitting hooks. After the restart nothing earned is missing.
/// </summary>
public sealed class QuitInFlightScenarioTests
{
    private const string Room1 = "Hotel1Room1";

    /// <summary>
    /// With false the game is only disposed, as in a kill; with true Quit runs first. Both must
    /// leave the same values in the store.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_a_room_and_stopping_at_once_credits_its_progress_after_the_restart(bool quit)
    {
        var store = new MemoryPreferences();
        int reward;
        using (var game = new GameFixture(store))
        {
            game.SaveGame(cash: 500);
            game.RunSeconds(1);
            var room = Room(game, Room1);
            reward = room.Model.PurchaseProgressReward;
            new PlayerWalker(game).WalkTo(room.ItemBuyUpdate.Transform.Position);
            game.RunUntil(() => room.Model.IsPurchased, 2, "room 1 to be bought");
            // The room is bought but no star has landed, so the points exist only as progress in
            // flight.
            Assert.Equal(0, game.Hub.Model.LoadProgress());
            if (quit) game.World.Quit();
        }

        // The purchase and its points in flight were written by one save.
        var saved = store.Reopen();
        // Hotel keys end in the hotel number, here 1, while room keys end in the room's ID.
        Assert.Equal((1, reward), (saved.GetInt(GameModel.kIsPurchased + Room1), saved.GetInt(GameModel.kHotelProgressInFlight + 1)));

        using var next = new GameFixture(saved);
        next.RunSeconds(1);
        // The joystick is off while stars fly, so this shows that the saved points set off again.
        Assert.False(next.GameView.Joystick.Enabled);
        next.RunUntil(() => next.GameView.Joystick.Enabled, 5, "the resumed stars to land");

        var model = next.LoadModel();
        // The pair has swapped from (0, reward) to (reward, 0): the points counted once and none
        // are left waiting.
        Assert.Equal((reward, 0), (model.LoadProgress(), model.LoadProgressInFlight()));
        Assert.StartsWith(reward + "/", new PlayerScreen(next).ProgressLabel, StringComparison.Ordinal);
        Assert.True(Room(next, Room1).Model.IsPurchased);
    }

    [Fact]
    public void A_kill_while_the_style_screen_is_open_credits_the_upgrade_point_after_the_restart()
    {
        var store = new MemoryPreferences();
        int target, reward;
        using (var game = new GameFixture(store))
        {
            game.RunSeconds(1);
            var room = Room(game, "Hotel1Room0");
            target = room.Model.TargetUpdateProgress;
            reward = room.Model.UpdateProgressReward;
            // Progress exactly at the room's target puts the upgrade on offer, and the cash covers
            // its price with 10 to spare.
            game.SaveGame(cash: room.Model.PriceUpdate + 10, progress: target);
        }

        using (var game = new GameFixture(store.Reopen()))
        {
            game.RunSeconds(1);
            var room = Room(game, "Hotel1Room0");
            new PlayerWalker(game).WalkTo(room.ItemBuyUpdate.Transform.Position);
            game.RunUntil(() => game.GameView.Huds.OfType<RoomUpgradeHudView>().Single().IsActive, 3, "the style screen to open");
            // The reopened store was created inside the constructor call, so it is fetched here to
            // be reopened for the next game.
            store = (MemoryPreferences)game.Preferences;
        }

        using var next = new GameFixture(store.Reopen());
        next.RunSeconds(1);
        next.RunUntil(() => next.Hub.Model.LoadProgress() == target + reward, 5, "the upgrade point to count");
        Assert.Equal(0, next.Hub.Model.LoadProgressInFlight());
        Assert.Equal(1, Room(next, "Hotel1Room0").Model.Lvl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_with_the_level_up_pop_up_open_shows_it_again_and_its_reward_is_paid_once(bool quit)
    {
        var store = new MemoryPreferences();
        long cash;
        int reward;
        using (var game = new GameFixture(store))
        {
            game.RunSeconds(1);
            // One point short of the level's last, so the first star to land completes level 1 and
            // any further stars are still flying when the pop-up opens.
            var last = game.LevelView.MaxProgress(1);
            reward = game.Hub.AreasMap[1].View.Config.Reward;
            game.SaveGame(cash: 500, progress: last - 1);
        }

        using (var game = new GameFixture(store.Reopen()))
        {
            game.RunSeconds(1);
            var room = Room(game, Room1);
            new PlayerWalker(game).WalkTo(room.ItemBuyUpdate.Transform.Position);
            var screen = new PlayerScreen(game);
            game.RunUntil(() => screen.LevelUp.IsActive, 5, "the level-up pop-up");
            // Read after the room was paid for and before the reward is claimed, which makes cash
            // + reward the expected final sum.
            cash = game.Hub.Model.Cash;
            if (quit) game.World.Quit();
            store = (MemoryPreferences)game.Preferences;
        }

        using var next = new GameFixture(store.Reopen());
        var nextScreen = new PlayerScreen(next);
        next.RunSeconds(1);
        Assert.True(nextScreen.LevelUp.IsActive);
        Assert.Equal("2", nextScreen.LevelUp.LvlText.Content);
        Assert.EndsWith(" " + reward, nextScreen.LevelUp.RewardText.Content, StringComparison.Ordinal);
        next.RunUntil(() => next.GameView.Joystick.Enabled, 5, "the other stars to land");

        nextScreen.Click(nextScreen.LevelUp.CloseButton);
        next.RunFrames(1);

        Assert.False(nextScreen.LevelUp.IsActive);
        var model = next.LoadModel();
        Assert.Equal(cash + reward, model.Cash);
        Assert.Empty(model.LoadLvlRewardsDue());
        Assert.Equal(2, model.LoadLvl());

        // A third start shows that the claim itself was saved: the pop-up stays away and the cash
        // does not grow again.
        using var third = new GameFixture(((MemoryPreferences)next.Preferences).Reopen());
        third.RunSeconds(1);
        Assert.False(new PlayerScreen(third).LevelUp.IsActive);
        Assert.Equal(cash + reward, third.LoadModel().Cash);
    }

    [Fact]
    public void Points_in_the_air_at_a_hotel_switch_stay_with_the_hotel_that_earned_them()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 500);
        game.RunSeconds(1);
        var room = Room(game, Room1);
        var reward = room.Model.PurchaseProgressReward;
        new PlayerWalker(game).WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.IsPurchased, 2, "room 1 to be bought");

        SwitchHotel(game, 2);
        // Five seconds would be enough for the stars to land, so points wrongly carried over would
        // show up in hotel 2.
        game.RunSeconds(5);

        var model = game.Hub.Model;
        Assert.Equal(2, model.Hotel);
        Assert.Equal((0, 0), (model.LoadProgress(), model.LoadProgressInFlight()));
        // Hotel 1 still holds its points as in flight, not as progress, until it is played again.
        Assert.Equal((0, reward), (game.Preferences.GetInt(GameModel.kHotelProgress + 1), game.Preferences.GetInt(GameModel.kHotelProgressInFlight + 1)));

        SwitchHotel(game, 1);
        game.RunSeconds(1);
        game.RunUntil(() => game.Hub.Model.LoadProgress() == reward, 5, "hotel 1's points to land back home");
        Assert.Equal(0, game.Hub.Model.LoadProgressInFlight());
    }

    [Fact]
    public void A_save_that_lost_the_points_of_its_purchases_is_raised_to_what_they_earned_and_is_not_stuck()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 0);
        // The room is marked as bought without adding its points, which leaves progress below what
        // the purchases are worth.
        game.Preferences.SetInt(GameModel.kIsPurchased + Room1, 1);
        game.Preferences.Save();

        game.RunSeconds(1);

        var room = Room(game, Room1);
        var model = game.Hub.Model;
        Assert.Equal(room.Model.PurchaseProgressReward, model.LoadProgress());
        // Not stuck: the next room to buy or upgrade is on offer.
        Assert.Contains(game.Hub.Rooms, other => other != room && game.Hub.Items.Contains(other.ItemBuyUpdate));
        Assert.Single(game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("below the", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_that_completed_a_level_never_raised_raises_it_at_the_start_with_its_pop_up()
    {
        var store = new MemoryPreferences();
        using (var peek = new GameFixture(store))
        {
            peek.RunSeconds(1);
            // The save contradicts itself on purpose: level 1 with all of level 1's points.
            // MaxProgress needs a loaded level, hence the short first game.
            peek.SaveGame(cash: 0, lvl: 1, progress: peek.LevelView.MaxProgress(1));
        }

        using var game = new GameFixture(store.Reopen());
        game.RunSeconds(1);

        Assert.Equal(2, game.Hub.Model.LoadLvl());
        Assert.True(new PlayerScreen(game).LevelUp.IsActive);
        // The list holds the level reached, 2, not the completed level 1.
        Assert.Equal([2], game.Hub.Model.LoadLvlRewardsDue());
    }

    /// <summary>
    /// The level is clamped to the hotel's range: 99 reads as 5, and 0 as 1.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(0, 1)]
    public void A_saved_level_outside_the_hotel_reads_as_the_nearest_one(int saved, int played)
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 0, lvl: saved, progress: 0);

        game.RunSeconds(1);

        Assert.Equal(played, game.Hub.Model.LoadLvl());
        Assert.Equal(played.ToString(), new PlayerScreen(game).LevelLabel);
    }

    /// <summary>
    /// Single throws when no room or more than one has the ID, so a wrong ID fails here and not in
    /// a later check.
    /// </summary>
    private static RoomController Room(GameFixture game, string id) => game.Hub.Rooms.Single(room => room.Model.ID == id);

    /// <summary>
    /// The new hotel is set and saved before the load state starts, so the level is loaded with
    /// that number already in place. Callers read game.Hub again afterwards instead of keeping the
    /// hub from before the switch.
    /// </summary>
    private static void SwitchHotel(GameFixture game, int hotel)
    {
        var hub = game.Hub;
        game.OpenEveryHotel();
        hub.Model.Hotel = hotel;
        hub.Model.Save();
        game.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
    }
}
