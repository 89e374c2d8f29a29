/*
 * Drives the hotel list, the elevators, the settings and the developer screen through simulated
 * clicks and drags, and checks the result on screen, in the hub and in the save. A test writes its
 * starting state before the first frame, runs frames to boot, and then acts through `PlayerScreen`
 * and `PlayerWalker`. Choosing a hotel replaces the level and its hub, so a hub taken before a
 * ride is kept only for comparison and `game.Hub` is read again afterwards. `Hud` and `Slots` look
 * up what is open at that moment, and a second fixture on the same store stands for a restart.
 */
using System.Numerics;
using Bellhop.Content;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI.Hud;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// The chain of hotels: hotel 1 at its last level buys its elevator, rides it to hotel 2 through the hotel list and
/// the splash, and the choice outlives a restart; the last hotel's elevator leads nowhere.
/// </summary>
public sealed class HotelSwitchScenarioTests
{
    /// <summary>
    /// The last digit is the hotel the elevator leads to. The same text is the key of the purchase
    /// in the save and the name of the elevator's scene object.
    /// </summary>
    private const string Hotel1Elevator = "Hotel1Elevator2";

    // Open lobby floor left of the customers' queue.
    private static readonly Vector3 LobbyPoint = new(-2.2f, 0f, 1.6f);

    /// <summary>
    /// Two sessions share one store: the first buys the elevator and rides to hotel 2, the second
    /// starts there and goes back. This shows that both the chosen hotel and hotel 1's purchases
    /// come from the save.
    /// </summary>
    [Fact]
    public void Hotel_1_at_its_last_level_buys_the_elevator_rides_it_to_hotel_2_and_finds_its_places_again_on_coming_back()
    {
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            SaveHotel1AtItsLastLevel(game, cash: 5000);
            var screen = new PlayerScreen(game);
            var walker = new PlayerWalker(game);
            game.RunSeconds(2);
            var elevator = game.Hub.Elevator!;
            var view = elevator.View;

            Assert.True(view.HudView.IsActive);
            Assert.Equal("NEW HOTEL", view.HudView.InfoText.Content);
            Assert.False(screen.Hud.HotelsButton.SceneObject.ActiveSelf);

            // Standing on the buy spot pays the price over time, hence a wait with a limit instead
            // of a fixed number of frames.
            walker.WalkTo(elevator.BuyUpdateItem.Transform.Position);
            game.RunUntil(() => elevator.Model.IsPurchased, 30, "the elevator to be paid for");
            Assert.True(game.LoadModel().LoadPlaceIsPurchased(Hotel1Elevator));
            Assert.Equal(Hotel1Elevator, view.SceneObject.Name);
            Assert.False(view.HudView.IsActive);
            Assert.True(screen.Hud.HotelsButton.SceneObject.ActiveSelf);
            Assert.Equal(nameof(PlayerPauseState), game.GameView.PlayerView.CurrentState);

            // The player stands 2.6 from the cabin: the doors open at the next whole second, and close once it has gone.
            game.RunSeconds(1.1);
            Assert.Equal((-0.85f, 0.85f), (view.LeftDoor.LocalPosition.X, view.RightDoor.LocalPosition.X));
            walker.WalkTo(elevator.BuyUpdateItem.Transform.Position - new Vector3(0f, 0f, 6f));
            game.RunSeconds(1.1);
            Assert.Equal((0f, 0f), (view.LeftDoor.LocalPosition.X, view.RightDoor.LocalPosition.X));

            // Reaching this spot opens the list by itself, without a click, and puts the player
            // into the elevator state.
            walker.WalkTo(elevator.ShowHudItem.Transform.Position, within: 0.4f);
            var hotels = Hud<HotelsHudView>(game);
            Assert.True(hotels.IsActive);
            Assert.Equal(nameof(PlayerElevatorState), game.GameView.PlayerView.CurrentState);
            var slots = Slots(game);
            Assert.Equal([1, 2, 3], slots.Select(slot => slot.SlotHotelSceneIndex));
            // With only hotel 1's elevator bought, slot 1 carries the mark, slot 2 offers GO, and
            // slot 3 stays locked behind hotel 2's elevator.
            Assert.Equal([true, false, false], slots.Select(slot => slot.YouAreHereHolder.ActiveSelf));
            Assert.Equal([false, true, false], slots.Select(slot => slot.Button.SceneObject.ActiveSelf));
            Assert.Equal("OPEN THE ELEVATOR OF CITY TOWER FIRST", slots[2].LockText.Content);

            // Taken before the click because `game.Hub` resolves through the context and gives the
            // new hub after the ride. The old one is needed to see that its rooms and areas were
            // emptied.
            var oldHub = game.Hub;
            var splash = Hud<SplashScreenHudView>(game);
            screen.Click(slots[1].Button);
            Assert.False(hotels.IsActive);
            Assert.True(splash.IsActive);
            Assert.Empty(oldHub.Rooms);
            Assert.Empty(oldHub.AreasMap);
            Assert.Equal(2, game.LoadModel().Hotel);

            // The wait is measured from here in simulated seconds. It may last from 1.5 to about
            // 1.533, which is two frames of 1/60 s above the lower bound.
            var shown = game.RunUntil(() => !splash.IsActive, 5, "the splash to go");
            // The timer counts whole milliseconds a frame, so the last frame may fall just short of the time.
            Assert.InRange(shown, 1.5, 1.5 + 2.0 / 60);
            Assert.Equal(2, GameScenes.LoadedHotel(game.World));
            Assert.NotSame(oldHub, game.Hub);
            Assert.All(game.Hub.Rooms, room => Assert.StartsWith("Hotel2", room.Model.ID, StringComparison.Ordinal));
            Assert.True(screen.Hud.HotelsButton.SceneObject.ActiveSelf);
        }

        // Nothing is prepared in this session: the hotel it boots into is the one the click saved.
        using (var game = new GameFixture(store))
        {
            var screen = new PlayerScreen(game);
            game.RunSeconds(2);
            Assert.Equal(2, GameScenes.LoadedHotel(game.World));

            // Back to hotel 1 with the gameplay HUD's button: what was bought there still is.
            screen.Click(screen.Hud.HotelsButton);
            game.RunFrames(1);
            // `Single` also requires that hotel 1 has exactly one visible slot.
            screen.Click(Slots(game).Single(slot => slot.SlotHotelSceneIndex == 1).Button);
            // Two seconds outlast the splash, so the level of hotel 1 is in place when it is
            // checked.
            game.RunSeconds(2);
            Assert.Equal(1, GameScenes.LoadedHotel(game.World));
            Assert.True(game.Hub.Rooms[1].Model.IsPurchased);
            Assert.All(game.Hub.AreasMap.Values, area => Assert.True(area.Model.IsPurchased));
            Assert.True(game.Hub.Elevator!.Model.IsPurchased);
            Assert.Contains(game.Hub.Elevator.ShowHudItem, game.Hub.Items);
        }
    }

    // The hotel played, the elevators bought, a hotel played before; then what each slot of hotels 1 to 3 shows:
    // H the you-are-here mark, G its GO button, L the lock.
    [Theory]
    [InlineData(1, "", 0, "HLL")]
    [InlineData(1, "Hotel1Elevator2", 0, "HGL")]
    [InlineData(2, "Hotel1Elevator2", 0, "GHL")]
    [InlineData(2, "Hotel1Elevator2,Hotel2Elevator3", 0, "GHG")]
    [InlineData(1, "Hotel2Elevator3", 0, "HLG")]
    [InlineData(1, "", 3, "HLG")]
    public void A_hotel_offers_go_only_once_the_elevator_to_it_is_bought_or_once_it_was_played(int current, string elevators, int visited, string expected)
    {
        // The whole starting state is written before the first frame, so the boot reads it like a
        // save left by an earlier session.
        using var game = new GameFixture();
        var model = game.LoadModel();
        model.Hotel = current;
        model.Save();
        // Empty entries are dropped, so "" buys nothing, while "Hotel1Elevator2,Hotel2Elevator3"
        // sets two purchase keys.
        foreach (var id in elevators.Split(',', StringSplitOptions.RemoveEmptyEntries)) game.Preferences.SetInt(GameModel.kIsPurchased + id, 1);
        // Stored progress alone marks a hotel as played before: with `visited` 3 and no elevator
        // bought, slot 3 still offers GO and the row reads "HLG".
        if (visited > 0) game.Preferences.SetInt(GameModel.kHotelProgress + visited, 4);
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);

        // Opens the list through the manager because the gameplay button is hidden in a save
        // without a bought elevator.
        game.Context.Get<global::Game.Managers.HudManager>().ShowAdditional<HotelsHudMediator>();
        // One letter per slot, the first match winning in the order mark, button, lock. In hotel 1
        // with its elevator bought this gives "HGL". A slot showing none of the three gives '?',
        // which matches no expected row.
        var shown = string.Concat(Slots(game).Select(slot =>
            slot.YouAreHereHolder.ActiveSelf ? 'H' : slot.Button.SceneObject.ActiveSelf ? 'G' : slot.LockHolder.ActiveSelf ? 'L' : '?'));

        Assert.Equal(expected, shown);
        // Merely running the current hotel records the visit, whatever was stored before.
        Assert.True(game.Preferences.GetInt(HotelVisits.kHotelVisited + current) == 1);
    }

    /// <summary>
    /// Makes the save as favourable as it can be, with level, areas and the elevator itself in
    /// place, so that the missing next hotel is the only thing left to keep the elevator shut.
    /// </summary>
    [Fact]
    public void The_last_hotels_elevator_stays_shut_even_when_saved_as_bought()
    {
        using var game = new GameFixture();
        // Adds hotel 1's elevator to the save. The model is loaded afterwards and then moved to
        // hotel 3.
        game.OpenEveryHotel();
        var model = game.LoadModel();
        model.Hotel = 3;
        model.Save();
        game.Preferences.SetInt(GameModel.kHotelLvl + 3, 6);
        for (var area = 1; area <= 5; area++) game.Preferences.SetInt(GameModel.kIsPurchased + "Hotel3Area" + area, 1);
        game.Preferences.SetInt(GameModel.kIsPurchased + "Hotel3Elevator4", 1);
        game.RunSeconds(2);

        var elevator = game.Hub.Elevator!;
        Assert.Equal(4, elevator.Model.NextHotel);
        // The chain's end is news for the log file, not a warning for the player's console.
        Assert.Contains("Warning. Hotel Scene Index 4 not found in Build Settings", game.InfoLines);
        Assert.Empty(game.Log.MessagesAt(LogLevel.Warning));
        // Neither spot is among the hub's items, so the player can neither pay for the elevator
        // nor open the list from it, and its meshes and sign are hidden as well.
        Assert.False(elevator.View.HudView.IsActive);
        Assert.False(elevator.View.MeshesHolder.ActiveSelf);
        Assert.DoesNotContain(elevator.ShowHudItem, game.Hub.Items);
        Assert.DoesNotContain(elevator.BuyUpdateItem, game.Hub.Items);
    }

    [Fact]
    public void A_configured_hotel_without_a_scene_gets_no_slot_and_one_error_each_time_the_list_opens()
    {
        // Scene 0 is the boot, so the first three scenes are the boot and hotels 1 and 2. Hotel 3
        // stays in the configuration without a scene at index 3.
        using var game = new GameFixture(buildList: GameScenes.Create().Take(3).ToList());
        SaveHotel1AtItsLastLevel(game, cash: 0);
        // Without a bought elevator the gameplay HUD would not show the button that the loop
        // clicks.
        game.Preferences.SetInt(GameModel.kIsPurchased + Hotel1Elevator, 1);
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);
        const string error = "Error. Hotel Scene Index 3 not found in Build Settings";

        for (var opening = 1; opening <= 2; opening++)
        {
            screen.Click(screen.Hud.HotelsButton);
            game.RunFrames(1);
            Assert.Equal([1, 2], Slots(game).Select(slot => slot.SlotHotelSceneIndex));
            // The log is not cleared between openings, so the count grows with them: 1 after the
            // first, 2 after the second. A repeated error within one opening would break the
            // match.
            Assert.Equal(opening, game.Log.MessagesAt(LogLevel.Error).Count(message => message == error));
            screen.Click(Hud<HotelsHudView>(game).CloseButton);
            game.RunFrames(1);
        }
    }

    /// <summary>
    /// Closing the list does not by itself end the pause it caused; a drag on the joystick does.
    /// </summary>
    [Fact]
    public void Closing_the_hotel_list_leaves_the_player_paused_until_the_joystick_is_touched()
    {
        using var game = new GameFixture();
        game.Preferences.SetInt(GameModel.kIsPurchased + Hotel1Elevator, 1);
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);
        new PlayerWalker(game).WalkTo(LobbyPoint);

        screen.Click(screen.Hud.HotelsButton);
        game.RunFrames(1);
        screen.Click(Hud<HotelsHudView>(game).CloseButton);
        // A full second passes to show that the pause does not run out by itself.
        game.RunSeconds(1);
        var player = game.GameView.PlayerView;
        Assert.False(Hud<HotelsHudView>(game).IsActive);
        Assert.Empty(Slots(game));
        Assert.Equal(nameof(PlayerPauseState), player.CurrentState);

        // Touches the lower middle of the screen and drags by a tenth of its height, because
        // walking needs a direction as well as a touch.
        screen.Touch(new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.7f));
        screen.MoveTo(new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.6f));
        game.RunFrames(2);
        Assert.Equal(nameof(PlayerWalkState), player.CurrentState);
        screen.Lift();
    }

    /// <summary>
    /// Checks the switch at three points: in the saved model right after the tap, in the running
    /// game's joystick, and in a second session that never opens the settings.
    /// </summary>
    [Fact]
    public void The_joystick_switch_is_saved_applied_at_once_and_kept_after_a_restart()
    {
        var store = new MemoryPreferences();
        var finger = new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.7f);
        using (var game = new GameFixture(store))
        {
            var screen = new PlayerScreen(game);
            game.RunSeconds(2);
            screen.Click(screen.Hud.SettingsButton);
            game.RunFrames(1);
            var settings = Hud<SettingsHudView>(game);
            Assert.False(settings.JoystickVisibilityToggle.IsOn);
            Assert.False(settings.DeveloperButton.SceneObject.ActiveSelf);

            // The toggle is pressed by its place on screen through `Tap`.
            Tap(game, screen, settings.JoystickVisibilityToggle.SceneObject);
            Assert.True(settings.JoystickVisibilityToggle.IsOn);
            Assert.True(game.LoadModel().JoystickVisibility);
            screen.Click(settings.CloseButton);
            game.RunFrames(1);
            Assert.False(settings.IsActive);

            screen.Touch(finger);
            game.RunFrames(1);
            Assert.True(game.GameView.Joystick.Background.ActiveSelf);
            screen.Lift();
        }

        using (var game = new GameFixture(store))
        {
            var screen = new PlayerScreen(game);
            game.RunSeconds(2);
            screen.Touch(finger);
            game.RunFrames(1);
            Assert.True(game.GameView.Joystick.Background.ActiveSelf);
            screen.Lift();
        }
    }

    /// <summary>
    /// Separates the two halves of a drag: while the pointer is down only the label follows, and
    /// letting go writes the save and raises the hub's event.
    /// </summary>
    [Fact]
    public void Dragging_a_developer_slider_moves_only_its_label_and_letting_go_saves_the_value()
    {
        using var game = new GameFixture();
        // The settings screen shows its developer button only in a debug build, so the flag is set
        // before that screen is opened.
        game.World.Services.Settings.IsDebugBuild = true;
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);
        screen.Click(screen.Hud.SettingsButton);
        game.RunFrames(1);
        var settings = Hud<SettingsHudView>(game);
        Assert.True(settings.DeveloperButton.SceneObject.ActiveSelf);
        screen.Click(settings.DeveloperButton);
        game.RunFrames(1);
        var developer = Hud<DeveloperHudView>(game);
        Assert.True(developer.IsActive);
        Assert.False(game.GameView.Joystick.Enabled);
        var maxProgress = game.LevelView.MaxProgress(1);
        Assert.Equal(("PROGRESS 0", "0", maxProgress.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (developer.ProgressText.Content, developer.ProgressMinText.Content, developer.ProgressMaxText.Content));
        var changes = new List<int>();
        // Collects each value the hub announces, so both the number of events and their content
        // can be checked.
        game.Hub.PROGRESS_CHANGED += changes.Add;

        // The track's rectangle is in UI units while the pointer works in pixels, hence the
        // scaling. With a track at 10, 100 wide, and 2 pixels per unit, the press lands at 21, one
        // pixel inside the left edge, and the move ends at 120, the middle.
        var track = Bellhop.Engine.UI.RectTransform.Of(developer.ProgressSlider.SceneObject).Rect;
        var y = (track.Y + track.Height * 0.5f) * screen.PixelsPerUnit;
        game.World.Pointer.PointerDown(new Vector2(track.X * screen.PixelsPerUnit + 1f, y));
        game.World.Pointer.PointerMove(new Vector2((track.X + track.Width * 0.5f) * screen.PixelsPerUnit, y));
        game.RunFrames(1);
        var dragged = developer.Progress;
        // The exact value at the middle is left open; it only has to lie strictly between the two
        // ends, so that a slider stuck at either one is noticed.
        Assert.InRange(dragged, 1, maxProgress - 1);
        Assert.Equal("PROGRESS " + dragged, developer.ProgressText.Content);
        Assert.Equal(0, game.LoadModel().LoadProgress());
        Assert.Empty(changes);

        // No frame is run between the release and the checks, so saving and announcing must happen
        // within the pointer-up call itself.
        game.World.Pointer.PointerUp(new Vector2((track.X + track.Width * 0.5f) * screen.PixelsPerUnit, y));
        Assert.Equal(dragged, game.LoadModel().LoadProgress());
        Assert.Equal([dragged], changes);
        Assert.Equal(dragged + "/" + maxProgress, screen.ProgressLabel);

        screen.Click(developer.CloseButton);
        Assert.False(developer.IsActive);
        Assert.True(game.GameView.Joystick.Enabled);
    }

    /// <summary>
    /// The save starts with other cash, another level and another hotel than a new game has, so
    /// each value found afterwards can only come from the reset.
    /// </summary>
    [Fact]
    public void The_developer_reset_wipes_the_save_and_starts_a_new_game_from_the_boot()
    {
        using var game = new GameFixture();
        game.World.Services.Settings.IsDebugBuild = true;
        // `SaveGame` files the level under the model's current hotel, which is still hotel 1 here.
        // The model is loaded again afterwards, so changing the hotel keeps the cash of 777.
        game.SaveGame(cash: 777, lvl: 3);
        var model = game.LoadModel();
        model.Hotel = 2;
        model.Save();
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);
        var oldHub = game.Hub;
        screen.Click(screen.Hud.SettingsButton);
        game.RunFrames(1);
        screen.Click(Hud<SettingsHudView>(game).DeveloperButton);
        game.RunFrames(1);

        screen.Click(Hud<DeveloperHudView>(game).ResetButton);
        // The reset goes back through the boot scene, which needs frames. `game.Hub` then resolves
        // through the new boot's context.
        game.RunSeconds(2);

        var fresh = game.LoadModel();
        Assert.Equal((1, 80L), (fresh.Hotel, fresh.Cash));
        Assert.Equal(1, GameScenes.LoadedHotel(game.World));
        Assert.NotSame(oldHub, game.Hub);
        Assert.Equal("80", screen.CashLabel);
    }

    /// <summary>
    /// Each ride opens the list and the splash, so a screen that stayed registered after closing
    /// would pile up in the manager's list.
    /// </summary>
    [Fact]
    public void Riding_between_hotels_leaves_no_closed_screen_behind_in_the_hud_manager()
    {
        using var game = new GameFixture();
        SaveHotel1AtItsLastLevel(game, cash: 0);
        game.Preferences.SetInt(GameModel.kIsPurchased + Hotel1Elevator, 1);
        game.Preferences.Save();
        var screen = new PlayerScreen(game);
        game.RunSeconds(2);
        var manager = game.Context.Get<HudManager>();

        // Going there, back and there again enters hotel 2 twice, which would also reveal
        // leftovers from an earlier visit.
        foreach (var hotel in new[] { 2, 1, 2 })
        {
            screen.Click(screen.Hud.HotelsButton);
            game.RunFrames(1);
            screen.Click(Slots(game).Single(slot => slot.SlotHotelSceneIndex == hotel).Button);
            game.RunUntil(() => !Hud<SplashScreenHudView>(game).IsActive, 5, "the splash to go");
            game.RunSeconds(1);
            Assert.Equal(hotel, GameScenes.LoadedHotel(game.World));
        }

        // Compares the complete list, so an extra entry fails as surely as a missing gameplay HUD.
        Assert.Equal([typeof(GamePlayHudMediator)], manager.AdditionalHuds.Select(mediator => mediator.GetType()));
    }

    // Hotel 1 at level 4, its last, with its three areas and its second room bought.
    private static void SaveHotel1AtItsLastLevel(GameFixture game, long cash)
    {
        // Call this before the first frame: it writes straight to the preferences, and a level
        // that is already running would not have been built from them.
        game.SaveGame(cash, lvl: 5, progress: 60);
        foreach (var id in new[] { "Hotel1Area2", "Hotel1Area3", "Hotel1Area4", "Hotel1Room1" }) game.Preferences.SetInt(GameModel.kIsPurchased + id, 1);
        game.Preferences.Save();
    }

    /// <summary>
    /// Requires exactly one HUD of the type among those of the game view, so a missing screen and a
    /// duplicate left by an earlier opening both fail here.
    /// </summary>
    private static T Hud<T>(GameFixture game) where T : class => Assert.Single(game.GameView.Huds.OfType<T>());

    /// <summary>
    /// Returns only the slots visible now, in the order the world finds them. Callers compare that
    /// order with hotels 1, 2, 3, and a closed list gives an empty result.
    /// </summary>
    private static List<HotelSlotView> Slots(GameFixture game)
    {
        var slots = new List<HotelSlotView>();
        game.World.FindComponents(slots);
        return slots.Where(slot => slot.SceneObject.ActiveInHierarchy).ToList();
    }

    /// <summary>
    /// Presses and releases at the centre of the target, converted from UI units to pixels: a
    /// rectangle at 100, 40 wide, with 2 pixels per unit is hit at 240. No frame passes between the
    /// two, so the target has to respond to the pointer calls themselves.
    /// </summary>
    private static void Tap(GameFixture game, PlayerScreen screen, Bellhop.Engine.Scene.SceneObject target)
    {
        var rect = Bellhop.Engine.UI.RectTransform.Of(target).Rect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * screen.PixelsPerUnit;
        game.World.Pointer.PointerDown(centre);
        game.World.Pointer.PointerUp(centre);
    }
}
