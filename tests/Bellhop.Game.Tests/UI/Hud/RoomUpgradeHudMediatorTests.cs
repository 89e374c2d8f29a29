/*
 * Checks the room upgrade screen from the paid upgrade to the picked style, and what happens when
 * the game quits in between. UpgradedRoom builds a bought room and pays its first upgrade, which
 * opens the screen if the room has styles; a test then clicks a slot, runs frames for the camera
 * or quits. The constructor records the hub's progress and level events, so tests can tell
 * progress announced by an event from progress written straight to the model. Time passes only in
 * RunSeconds, so checks made right after a click see its immediate effect.
 */
using System.Numerics;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Level;
using Bellhop.Game.Tests.Level.Room;
using global::Game.Config;
using global::Game.Domain;
using global::Game.Level.Entity.Room;
using global::Game.Level.Player;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

public sealed class RoomUpgradeHudMediatorTests : IDisposable
{
    private const int StartCash = 1000;
    /// <summary>
    /// Keep this a multiple of 10, because UpgradedRoom divides it by 10 to get the number of
    /// payments.
    /// </summary>
    private const int UpgradePrice = 30;
    /// <summary>
    /// Must equal the progress that the room's upgrade grants. It is compared with the recorded
    /// event, and the quitting cases include it in their totals.
    /// </summary>
    private const int UpgradeReward = 3;
    private const float FrameSeconds = 1f / 60f;

    private static readonly Vector3 RoomPosition = new(6f, 0f, 4f);

    private readonly RoomWorld _world = new(cash: StartCash, progress: 5);
    private readonly List<(Vector3 Position, int Delta)> _progress = [];
    /// <summary>
    /// Quitting may raise the saved level, but this count must then stay at zero.
    /// </summary>
    private int _levelChanges;

    public RoomUpgradeHudMediatorTests()
    {
        var hub = _world.Level.Hub;
        hub.ADD_GAME_PROGRESS += (position, delta) => _progress.Add((position, delta));
        hub.LEVEL_CHANGED += _ => _levelChanges++;
        _world.LevelView.AddLvl(1);
        _world.LevelView.AddReward(1, 10);

        // The player lives through frames here, so its figure needs a look; the camera follows it, as in play.
        var player = _world.Player.View;
        player.Body = player.SceneObject.AddComponent<CharacterFigure>();
        // The key has to be the body mesh named by the player's model, or the figure would find no
        // look for it.
        player.BodyLooks = new Dictionary<string, BodyLook>
        {
            [_world.Player.Model.BodyMesh] = new(FigureLook.Male, Color.White, Color.Black, Color.White, Color.Black),
        };
        _world.GameView.CameraController.SetTarget(player.Transform);
    }

    public void Dispose() => _world.Dispose();

    private RoomUpgradeHudView Hud => _world.RoomUpgradeHud;

    private Transform Rig => _world.GameView.CameraController.Transform;

    /// <summary>
    /// The camera's zoom is its local Z: 5 when zoomed in on a room, 0 when back on the player.
    /// </summary>
    private float CameraZ => _world.GameView.CameraController.Camera.Transform.LocalPosition.Z;

    [Fact]
    public void Paying_off_an_upgrade_opens_the_screen_on_the_room_with_one_slot_per_style_and_takes_the_joystick()
    {
        Assert.False(Hud.IsActive);

        UpgradedRoom();

        Assert.True(Hud.IsActive);
        Assert.Equal("Level 2", Hud.LvlText.Content);
        Assert.Equal(["Style0", "Style1"], RoomUpgradeHudViews.Slots(Hud).Select(slot => slot.Icon.Sprite));
        Assert.False(_world.GameView.Joystick.Enabled);
        // Nothing is granted yet: the progress is held back until a style is picked.
        Assert.Empty(_progress);

        // The camera glides onto the room and stays zoomed in until a style is picked.
        RunSeconds(4);
        Assert.True(Vector3.Distance(RoomPosition, Rig.Position) < 0.05f, $"The rig is at {Rig.Position}.");
        Assert.Equal(5f, CameraZ, 0.01f);
    }

    [Fact]
    public void Picking_a_style_saves_it_redraws_the_room_grants_the_progress_and_hands_back_camera_and_joystick()
    {
        var (room, parts) = UpgradedRoom();
        RunSeconds(2);
        // Kept from before the click, because the screen drops its slots on closing and the test
        // still has to see them destroyed and click one again.
        var slots = RoomUpgradeHudViews.Slots(Hud);

        Click(slots[1]);

        Assert.Equal(1, room.Model.VisualIndex);
        Assert.Equal(1, _world.Level.Hub.Model.LoadPlaceVisualIndex(room.Model.ID, int.MaxValue));
        Assert.Equal([1], Meshes.Shown(parts.View.InsideWalls));
        Assert.All(parts.View.Items, bed => Assert.Equal([1], Meshes.Shown(bed.Available)));
        // Exactly one grant, reported at the room's own position.
        Assert.Equal([(RoomPosition, UpgradeReward)], _progress);
        Assert.False(Hud.IsActive);
        Assert.Empty(RoomUpgradeHudViews.Slots(Hud));
        Assert.All(slots, slot => Assert.True(slot.SceneObject.IsDestroyed));
        Assert.True(_world.GameView.Joystick.Enabled);

        RunSeconds(4);
        Assert.True(Vector3.Distance(_world.Player.View.Position, Rig.Position) < 0.05f, $"The rig is at {Rig.Position}.");
        Assert.Equal(0f, CameraZ, 0.01f);

        // The closed screen neither takes another click nor credits anything when the application ends.
        Click(slots[0]);
        _world.Level.World.Quit();
        Assert.Equal(1, room.Model.VisualIndex);
        Assert.Single(_progress);
        // Still the starting 5: the grant went out as an event, which nothing in this world turns
        // into saved progress, and quitting must not credit it a second time.
        Assert.Equal(5, _world.Level.Hub.Model.LoadProgress());
    }

    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(1, "Level 2")]
    [InlineData(11, "Level 12")]
    public void The_label_counts_room_levels_from_one(int lvl, string label)
    {
        Hud.SetLvl(lvl);

        Assert.Equal(label, Hud.LvlText.Content);
    }

    [Fact]
    public void A_room_at_level_zero_shown_on_the_screen_reads_level_one()
    {
        // Saved before the room starts, so it starts out bought. The screen is then opened
        // directly, without a payment, which keeps the room at level 0.
        _world.Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        var room = _world.StartRoom(_world.BuildRoom(RoomWorld.Config(lvls: Levels())));

        _world.HudManager.ShowAdditional<RoomUpgradeHudMediator>(room);

        Assert.Equal("Level 1", Hud.LvlText.Content);
    }

    /// <summary>Area 1 grants 10 progress and the hotel has two levels.</summary>
    [Theory]
    [InlineData(1, 5, 8, 1)]
    [InlineData(1, 7, 10, 2)]
    [InlineData(2, 12, 15, 2)]
    public void Quitting_with_the_screen_open_credits_the_progress_at_once_without_the_level_up_or_its_reward(
        int savedLvl, int savedProgress, int progress, int lvl)
    {
        // The upgrade adds 3. From 5 it gives 8, short of the 10 needed, so level 1 stays; from 7
        // it gives exactly 10 and level 2 is saved; at level 2, the last one, 12 becomes 15 and
        // the level stays.
        var model = _world.Level.Hub.Model;
        model.SaveLvl(savedLvl);
        model.SaveProgress(savedProgress);
        var (room, _) = UpgradedRoom();
        // Attached after the upgrade is paid, so it counts only the notifications caused by
        // quitting.
        var observed = 0;
        model.AddObserver(new CountingObserver(() => observed++));

        _world.Level.World.Quit();

        Assert.Equal((progress, lvl), (model.LoadProgress(), model.LoadLvl()));
        // Read from the preferences by key, to show that the value was stored and not merely held
        // by the model.
        Assert.Equal(progress, _world.Level.Preferences.GetInt(GameModel.kHotelProgress + model.Hotel));
        Assert.Equal(0, _levelChanges);
        Assert.Empty(_progress);
        // 1000 - 30 = 970: the upgrade is paid for, and no level reward is added.
        Assert.Equal(StartCash - UpgradePrice, GameModel.Load(_world.Level.Config).Cash);
        Assert.Equal((0, 0), (room.Model.VisualIndex, model.LoadPlaceVisualIndex(room.Model.ID, int.MaxValue)));
        Assert.Equal(1, observed);
    }

    [Fact]
    public void A_room_without_styles_grants_its_upgrade_progress_at_once_and_keeps_its_style()
    {
        // A style other than 0 is saved first; with 0, keeping the style would look the same as
        // resetting it.
        _world.Level.Hub.Model.SavePlaceVisualIndex("Hotel1Room1", 1);

        // An empty list takes the styles away, whereas null would leave the icons the room was
        // built with.
        var (room, _) = UpgradedRoom(icons: []);

        Assert.False(Hud.IsActive);
        Assert.Empty(RoomUpgradeHudViews.Slots(Hud));
        Assert.Equal([(RoomPosition, UpgradeReward)], _progress);
        Assert.Equal((1, 1), (room.Model.VisualIndex, _world.Level.Hub.Model.LoadPlaceVisualIndex(room.Model.ID, int.MaxValue)));
        Assert.True(_world.GameView.Joystick.Enabled);
        Assert.Contains(_world.Level.Log.MessagesAt(LogLevel.Warning), message => message.Contains("Hotel1Room1", StringComparison.Ordinal));

        // The camera never left the player, and quitting later credits nothing twice.
        RunSeconds(2);
        Assert.True(Vector3.Distance(_world.Player.View.Position, Rig.Position) < 0.05f, $"The rig is at {Rig.Position}.");
        Assert.Equal(0f, CameraZ, 0.01f);
        _world.Level.World.Quit();
        // Stays at 5; crediting the upgrade again on quitting would make it 8.
        Assert.Equal(5, _world.Level.Hub.Model.LoadProgress());
    }

    /// <summary>
    /// The entry at index 1 holds the price of going from level 0 to level 1. Targets of 0 mean
    /// that no upgrade waits for progress.
    /// </summary>
    private static RoomLvlConfig[] Levels() => [RoomWorld.Lvl(price: 0, target: 0), RoomWorld.Lvl(price: UpgradePrice, target: 0), RoomWorld.Lvl(price: 20, target: 0)];

    private static void Click(RoomSlotView slot) => slot.Button.OnPointerClick(new PointerEvent());

    /// <summary>A bought room at the room position whose first upgrade the player has just paid off.</summary>
    private (RoomController Room, RoomParts Parts) UpgradedRoom(string[]? icons = null)
    {
        var hub = _world.Level.Hub;
        hub.Model.SavePlaceIsPurchased("Hotel1Room1");
        var parts = _world.BuildRoom(RoomWorld.Config(lvls: Levels()));
        // Placed before the room starts, since the tests expect both the camera's goal and the
        // reported grant at this position.
        parts.View.Transform.Position = RoomPosition;
        if (icons is not null) parts.View.InsideWalls.Icons = icons;
        var room = _world.StartRoom(parts);
        // Counts on 10 cash per call, so a price of 30 takes three calls. The assertion after it
        // stops the test if they did not lead to level 1.
        for (var frame = 0; frame < UpgradePrice / 10; frame++) room.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal(1, room.Model.Lvl);
        return (room, parts);
    }

    private void RunSeconds(double seconds)
    {
        // Rounded before the cast, so that a product such as 239.9999 still gives 240 frames and
        // does not lose one.
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) _world.Level.World.Frame(FrameSeconds);
    }

    private sealed class CountingObserver(Action onChanged) : global::Core.IObserver
    {
        public void OnObjectChanged(global::Core.Observable observable) => onChanged();
    }
}
