/*
 * Runs the game through GameFixture and checks what entering, leaving and re-entering the play
 * state does to the root context, the hub, the views and the save. Tests that need a particular
 * save write it before the first frame; three frames then bring the game into the play state, and
 * the managers are read from game.Context. Changing hotel goes through SwitchHotel, which saves
 * the choice before it replaces the state. RecordingModule is added to a running state and writes
 * to a list the test holds, which makes the order of setup and disposal visible.
 */
using System.Numerics;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Scenarios;
using Game.Config;
using Game.Domain;
using Game.Level;
using Game.Level.Core;
using Game.Level.Entity.Room;
using Game.Managers;
using Game.Modules.EntityModule;
using Game.States;
using Game.UI;
using Game.UI.Hud;
using Injection;

namespace Bellhop.Game.Tests.States;

public sealed class GamePlayStateTests
{
    [Fact]
    public void Playing_a_hotel_brings_up_the_hub_the_player_the_modules_the_hud_the_camera_and_the_joystick()
    {
        using var game = new GameFixture();
        // Saved before any frame runs, so the game starts with the preference that the joystick
        // assertion below depends on.
        var saved = game.LoadModel();
        saved.JoystickVisibility = true;
        saved.Save();

        game.RunFrames(3);

        var context = game.Context;
        var hub = context.Get<GameManager>();
        var gameView = context.Get<GameView>();
        Assert.IsType<GamePlayState>(context.Get<GameStateManager>().Current);
        Assert.Same(gameView.PlayerView, hub.Player.View);
        Assert.Equal(new Vector3(0f, 180f, 0f), Round(hub.Player.View.Euler));
        Assert.Equal("PlayerIdleState", hub.Player.View.CurrentState);
        Assert.True(gameView.CameraController.Enabled);
        Assert.True(gameView.Joystick.Enabled);
        Assert.True(GamePlayHud(gameView).IsActive);

        // The entity module made the rooms, and the cash module, which comes after it, took every room's pile.
        Assert.NotEmpty(hub.Rooms);
        Assert.All(hub.Rooms, room => Assert.Contains(room.ItemCashPile, hub.Items));
    }

    [Fact]
    public void A_fresh_game_of_hotel_1_lists_every_room_of_the_hotel_in_file_order_with_one_level_per_area()
    {
        using var game = new GameFixture();
        // Loaded from the game's own resources, so the expected rooms and areas follow the hotel's
        // content and not numbers fixed in the test.
        var layout = Bellhop.Content.Hotels.HotelFiles.Load(game.World.Services.Resources, 1);

        game.RunFrames(3);

        var hub = game.Context.Get<GameManager>();
        Assert.Equal(layout.Rooms.Select(room => room.Config.Number), hub.Rooms.Select(room => room.View.Config.Number));
        Assert.Equal(hub.Rooms, hub.Entities.OfType<RoomController>());
        // There is one level more than there are areas: two areas make three levels.
        Assert.Equal(layout.Areas.Count + 1, game.Context.Get<LevelView>().MaxLevels);
        Assert.Equal(layout.Areas.Count, hub.AreasMap.Count);
        // A new player can buy a room straight away.
        Assert.Contains(hub.Rooms, room => hub.Items.Contains(room.ItemBuyUpdate));
    }

    /// <summary>
    /// Index 1 has a character and is kept. 99 and -1 have none, and both must read 0 in the
    /// player, in the hub's model and in the save.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    public void A_saved_player_index_without_a_character_starts_the_level_with_character_0_and_is_saved_as_0(int saved, int played)
    {
        using var game = new GameFixture();
        var model = game.LoadModel();
        model.Player = saved;
        model.Save();

        game.RunFrames(3);

        Assert.Equal(played, game.Context.Get<GameManager>().Player.Model.Index);
        Assert.Equal(played, game.Context.Get<GameManager>().Model.Player);
        // Loading the model again shows that the replaced index was saved and not just corrected
        // in memory.
        Assert.Equal(played, game.LoadModel().Player);
    }

    [Fact]
    public void Leaving_a_hotel_disposes_the_modules_in_creation_order_and_takes_the_hub_out_of_the_root_context()
    {
        using var game = new GameFixture();
        game.RunFrames(3);
        var context = game.Context;
        var states = context.Get<GameStateManager>();
        var play = (GamePlayState)states.Current!;
        // The hub has to be fetched before the switch: afterwards the context throws for it, and
        // the test still needs it to look at its rooms.
        var hub = context.Get<GameManager>();
        var gameView = context.Get<GameView>();
        var events = new List<string>();
        // Joining a state that already runs puts this module last in creation order. It is
        // initialised at once, while the rooms exist, and must be disposed after the entity module
        // has emptied the room list.
        play.AddModule(context.Get<LevelView>(), (EntityModuleView view) => new RecordingModule(view, events));
        Assert.Equal(["initialised after the rooms were made"], events);

        SwitchHotel(game, 2);

        Assert.Equal(["initialised after the rooms were made", "disposed after the rooms were"], events);
        Assert.IsType<GameLoadLevelState>(states.Current);
        Assert.Throws<KeyNotFoundException>(() => context.Get<GameManager>());
        // A context built on the root one must not find the hub either.
        Assert.Throws<KeyNotFoundException>(() => new Context(context).Get<GameManager>());
        Assert.False(gameView.CameraController.Enabled);
        Assert.False(gameView.Joystick.Enabled);
        Assert.False(GamePlayHud(gameView).IsActive);
        Assert.Empty(hub.Rooms);
    }

    [Fact]
    public void Switching_hotels_twice_reuses_the_play_state_with_only_the_new_hotels_modules()
    {
        using var game = new GameFixture();
        game.RunFrames(3);
        var context = game.Context;
        var states = context.Get<GameStateManager>();
        var play = (GamePlayState)states.Current!;
        var events = new List<string>();
        play.AddModule(context.Get<LevelView>(), (EntityModuleView view) => new RecordingModule(view, events));

        SwitchHotel(game, 2);
        // The switch only makes the load state current; these frames carry the game on into the
        // new hotel's play state.
        game.RunFrames(2);
        var secondHub = context.Get<GameManager>();
        // Copied because the hub's room list is emptied when the hotel is left, and the comparison
        // at the end needs the old rooms.
        var secondRooms = secondHub.Rooms.ToArray();
        Assert.All(secondRooms, room => Assert.StartsWith("Hotel2", room.Model.ID, StringComparison.Ordinal));
        SwitchHotel(game, 1);
        game.RunFrames(2);

        Assert.Same(play, states.Current);
        // The module added in hotel 1 was disposed once, with hotel 1, and not again with hotel 2.
        Assert.Equal(["initialised after the rooms were made", "disposed after the rooms were"], events);
        Assert.NotNull(game.World.GetLoadedScene(1));
        Assert.Null(game.World.GetLoadedScene(2));
        var hub = context.Get<GameManager>();
        Assert.NotSame(secondHub, hub);
        Assert.All(hub.Rooms, room => Assert.StartsWith("Hotel1", room.Model.ID, StringComparison.Ordinal));
        Assert.DoesNotContain(hub.Rooms, room => secondRooms.Contains(room));
        Assert.Equal("PlayerIdleState", hub.Player.View.CurrentState);
    }

    [Fact]
    public void Starting_a_hotel_and_every_switch_put_the_save_on_disk()
    {
        var store = new MemoryPreferences();
        using var game = new GameFixture(store);
        game.RunFrames(3);
        // The test holds the store itself so that it can count the flushes: one for starting the
        // hotel.
        Assert.Equal(1, store.FlushCount);

        SwitchHotel(game, 2);

        // The whole switch may add just one flush, and it must have happened already, since no
        // frame has run since.
        Assert.Equal(2, store.FlushCount);
        Assert.Equal(2, GameModel.Load(game.Context.Get<GameConfig>()).Hotel);
    }

    /// <summary>
    /// Opens the hotels, saves the chosen number on the hub's model and only then changes state, so
    /// the load state starts with the choice in place. The hub must still be in the context, so
    /// this works only while a hotel is being played. No frame runs here; callers that need the new
    /// hotel run them.
    /// </summary>
    private static void SwitchHotel(GameFixture game, int hotel)
    {
        var hub = game.Context.Get<GameManager>();
        game.OpenEveryHotel();
        hub.Model.Hotel = hotel;
        hub.Model.Save();
        game.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
    }

    /// <summary>
    /// Throws when the HUD is missing, so a broken scene fails with a clear message and not with a
    /// null reference in some later assertion.
    /// </summary>
    private static GamePlayHudView GamePlayHud(GameView gameView)
    {
        foreach (var hud in gameView.Huds)
        {
            if (hud is GamePlayHudView view) return view;
        }

        throw new InvalidOperationException("The boot scene has no gameplay HUD.");
    }

    /// <summary>
    /// Rounds each component to a whole number, so an angle of 179.9998 still equals 180.
    /// </summary>
    private static Vector3 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));

    /// <summary>Tells what the hub's room list held when it was initialised and when it was disposed.</summary>
    private sealed class RecordingModule(EntityModuleView view, List<string> events) : Module<EntityModuleView>(view)
    {
        /// <summary>
        /// Has to be injected before Initialize runs, because both methods read the room count from
        /// it.
        /// </summary>
        [Inject] private GameManager _gameManager = null!;

        public override void Initialize() =>
            events.Add(_gameManager.Rooms.Count > 0 ? "initialised after the rooms were made" : "initialised before the rooms");

        /// <summary>
        /// An empty list at this point means that the module which made the rooms was disposed
        /// first.
        /// </summary>
        public override void Dispose() =>
            events.Add(_gameManager.Rooms.Count == 0 ? "disposed after the rooms were" : "disposed before the rooms");
    }
}
