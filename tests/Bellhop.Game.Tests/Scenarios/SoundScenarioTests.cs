/*
 * Drives a headless game through GameFixture and checks which cues land on the world's SoundBoard.
 * The tests act as a player would, by walking to items or tapping the screen, or move a room's
 * door directly, then run frames and read the board. Drain empties the board as it reads, so a
 * check covers just what was raised since the last drain, and the order of drains and actions
 * matters. The switch tests follow one setting through three places: the toggle on screen, the
 * board's IsOn and the saved model.
 */
using System.Numerics;
using Bellhop.Engine.Audio;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.UI;
using Game.UI.Hud;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>The sound cues a new game of hotel 1 raises as the player works, and the saved switch on the settings screen that silences them.</summary>
public sealed class SoundScenarioTests
{
    [Fact]
    public void Serving_collecting_and_buying_each_sound_and_the_saved_switch_silences_the_game()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 200);
        var walker = new PlayerWalker(game);
        game.RunSeconds(3);
        var board = game.World.Services.Sound;
        var hub = game.Hub;
        var desk = hub.Reception;
        // The result is thrown away on purpose: cues from the first three seconds would otherwise
        // be counted with the serving below.
        Drain(board);

        walker.WalkTo(desk.Items[0].Transform.Position);
        game.RunUntil(() => desk.Model.Cash > 0, 2, "a guest to be served");
        Assert.Contains(SoundCue.Serve, Drain(board));

        walker.WalkTo(desk.ItemCashPile.Transform.Position, within: 0.5f);
        game.RunUntil(() => desk.Model.Cash == 0, 1, "the desk's cash to be collected");
        game.RunSeconds(1);
        var pickUps = Drain(board).Count(cue => cue == SoundCue.CashPickedUp);
        Assert.InRange(pickUps, 1, 8);

        // The room must be both unsold and already on offer among the hub's items, or walking to
        // its buy spot would purchase nothing.
        var room = hub.Rooms.First(r => !r.Model.IsPurchased && hub.Items.Contains(r.ItemBuyUpdate));
        walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.IsPurchased, 3, "the room to be bought");
        var buying = Drain(board);
        Assert.Contains(SoundCue.CashPaid, buying);
        Assert.Contains(SoundCue.Purchase, buying);
        // A bill paid every frame sounds at most ten times a second.
        Assert.InRange(buying.Count(cue => cue == SoundCue.CashPaid), 1, room.View.Config.PricePurchase / 10 / 6 + 2);

        // A settings screen changes and saves the model; the game falls silent at once.
        var model = hub.Model;
        // The drain above came before this change with no frame in between, so the check after
        // twenty seconds sees just cues raised from here on.
        model.IsSoundOn = false;
        model.Save();
        game.RunFrames(1);
        Assert.False(board.IsOn);
        game.RunSeconds(20);
        Assert.Empty(Drain(board));
        Assert.False(game.LoadModel().IsSoundOn);
    }

    [Fact]
    public void The_settings_sound_switch_silences_the_game_at_once_and_stays_off_after_a_restart()
    {
        // Both games share this store, and the first is disposed before the second starts, so the
        // saved switch is what carries over.
        var store = new MemoryPreferences();
        using (var game = new GameFixture(store))
        {
            var screen = new PlayerScreen(game);
            game.RunSeconds(2);
            screen.Click(screen.Hud.SettingsButton);
            game.RunFrames(1);
            var settings = game.GameView.Huds.OfType<SettingsHudView>().Single();
            Assert.True(settings.SoundToggle.IsOn);

            Tap(game, screen, settings.SoundToggle.SceneObject);
            Assert.False(settings.SoundToggle.IsOn);
            Assert.False(game.World.Services.Sound.IsOn);
            Assert.False(game.LoadModel().IsSoundOn);
            // The joystick's switch beside it is untouched.
            Assert.False(game.LoadModel().JoystickVisibility);
            screen.Click(settings.CloseButton);
            game.RunSeconds(1);
            Assert.False(game.World.Services.Sound.IsOn);
        }

        using (var game = new GameFixture(store))
        {
            var screen = new PlayerScreen(game);
            game.RunSeconds(2);
            Assert.False(game.World.Services.Sound.IsOn);
            screen.Click(screen.Hud.SettingsButton);
            game.RunFrames(1);
            var settings = game.GameView.Huds.OfType<SettingsHudView>().Single();
            Assert.False(settings.SoundToggle.IsOn);
            Tap(game, screen, settings.SoundToggle.SceneObject);
            Assert.True(game.World.Services.Sound.IsOn);
            Assert.True(game.LoadModel().IsSoundOn);
        }
    }

    /// <summary>
    /// Presses and releases at the centre of the target, turning layout units into pixels. With X
    /// 10, width 20 and 2 pixels per unit, the press lands at x = (10 + 10) * 2 = 40. No frame is
    /// run here, so callers that check straight afterwards rely on the switch acting within the
    /// pointer calls.
    /// </summary>
    private static void Tap(GameFixture game, PlayerScreen screen, SceneObject target)
    {
        var rect = RectTransform.Of(target).Rect;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * screen.PixelsPerUnit;
        game.World.Pointer.PointerDown(centre);
        game.World.Pointer.PointerUp(centre);
    }

    [Fact]
    public void A_door_sounds_once_each_time_it_closes_or_opens_but_not_when_it_moves_and_moves_back_within_a_frame()
    {
        using var game = new GameFixture();
        game.SaveGame(cash: 200);
        game.RunSeconds(1);
        var board = game.World.Services.Sound;
        var rooms = game.Hub.Rooms;
        Drain(board);
        // Counting also drains, so each call starts the next count from zero, and cues of other
        // kinds are dropped.
        int Doors() => Drain(board).Count(cue => cue == SoundCue.Door);

        rooms[0].View.SetDarkLight(true);
        rooms[^1].View.SetDarkLight(true);
        game.RunFrames(1);
        Assert.Equal(2, Doors());

        // The first room is set to the state it already has, and the last leaves its state and
        // returns before the frame runs. Neither differs at the frame, so the count is 0.
        rooms[0].View.SetDarkLight(true);
        rooms[^1].View.SetDarkLight(false);
        rooms[^1].View.SetDarkLight(true);
        game.RunFrames(1);
        Assert.Equal(0, Doors());

        rooms[0].View.SetDarkLight(false);
        game.RunFrames(1);
        Assert.Equal(1, Doors());
    }

    /// <summary>
    /// Takes cues until the board has none left and returns them in the order taken, or an empty
    /// list when nothing sounded.
    /// </summary>
    private static List<SoundCue> Drain(SoundBoard board)
    {
        var cues = new List<SoundCue>();
        while (board.TryTake(out var cue)) cues.Add(cue);
        return cues;
    }
}
