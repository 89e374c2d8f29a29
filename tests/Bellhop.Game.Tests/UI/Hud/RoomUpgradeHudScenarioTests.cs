/*
 * Plays the first room upgrade of hotel 1 in the full game, by walking and clicking. FirstUpgrade
 * reads the price and the required progress from a separate game; each test then saves just enough
 * of both before its first frame and walks the player onto the room's spot. One test picks a style
 * and follows the progress, camera and joystick back to normal. The other quits with the screen
 * open and starts a second game on the same preferences.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Level;
using Bellhop.Game.Tests.Scenarios;
using global::Game.Level.Entity.Room;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

/// <summary>Upgrading the first room of hotel 1 from the floor: the player stands on its spot and picks a style on the screen.</summary>
public sealed class RoomUpgradeHudScenarioTests
{
    private const string RoomId = "Hotel1Room0";
    /// <summary>
    /// Left over once the price is paid, so a cash label of 50 shows that exactly the price was
    /// taken.
    /// </summary>
    private const int SpareCash = 50;

    [Fact]
    public void The_player_upgrades_a_room_by_standing_on_its_spot_picks_a_style_on_screen_and_the_progress_counts_up()
    {
        var (target, price) = FirstUpgrade();
        using var game = new GameFixture();
        // Progress equal to the target puts the upgrade on offer from the start.
        game.SaveGame(cash: price + SpareCash, progress: target);
        var screen = new PlayerScreen(game);
        var walker = new PlayerWalker(game);
        game.RunSeconds(1);
        var camera = game.GameView.CameraController;
        // The resting zoom and the starting position are noted before the walk, as the later
        // checks are made relative to them.
        var zoomedOut = camera.Camera.Transform.LocalPosition.Z;
        var player = game.GameView.PlayerView;
        var start = player.Position;
        var room = Room(game);
        var hud = Hud(game);
        // Read at level 0, so it is the reward of this upgrade and not a value read at the next
        // level.
        var reward = room.Model.UpdateProgressReward;
        Assert.Contains(room.ItemBuyUpdate, game.Hub.Items);
        Assert.False(hud.IsActive);

        walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
        game.RunUntil(() => room.Model.Lvl == 1, 2, "the upgrade to be paid");

        // The screen offers the room's styles at its new level; no progress has counted yet.
        Assert.True(hud.IsActive);
        Assert.Equal("Level 2", hud.LvlText.Content);
        var slots = RoomUpgradeHudViews.Slots(hud);
        Assert.Equal(["RoomStyle0", "RoomStyle1", "RoomStyle2"], slots.Select(slot => slot.Icon.Sprite));
        Assert.Equal(SpareCash.ToString(), screen.CashLabel);
        // The slash belongs to the prefix, so a progress of 5 cannot match a label such as
        // "50/60".
        Assert.StartsWith(target + "/", screen.ProgressLabel, StringComparison.Ordinal);

        // The camera zooms onto the room; the player cannot walk away, and a press beside the card changes nothing.
        var standing = player.Position;
        // Pushes the stick fully for two seconds, which also gives the camera time to arrive. The
        // axes are reset afterwards, or the player would walk off once the joystick is enabled
        // again.
        game.World.Input.SetAxes(1f, 0f);
        game.RunSeconds(2);
        game.World.Input.SetAxes(0f, 0f);
        Assert.True(Vector3.Distance(standing, player.Position) < 0.01f, $"The player walked to {player.Position}.");
        Assert.True(Vector3.Distance(room.Transform.Position, camera.Transform.Position) < 0.05f, $"The rig is at {camera.Transform.Position}.");
        // Zooming in adds 5 to the local Z noted at rest.
        Assert.Equal(zoomedOut + 5f, camera.Camera.Transform.LocalPosition.Z, 0.01f);
        var beside = new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.6f);
        Assert.True(IsUnder(game.World.Pointer.HitTest(beside)?.Transform, hud.Transform), "A press beside the card reaches what is behind the screen.");
        // Down and up at one point make a complete press, and the frame after them lets any
        // reaction show.
        game.World.Pointer.PointerDown(beside);
        game.World.Pointer.PointerUp(beside);
        game.RunFrames(1);
        Assert.True(hud.IsActive);

        screen.Click(slots[2].Button);
        game.RunFrames(1);

        Assert.False(hud.IsActive);
        Assert.Equal(2, room.Model.VisualIndex);
        Assert.Equal(2, game.LoadModel().LoadPlaceVisualIndex(RoomId, int.MaxValue));
        Assert.Equal([2], Meshes.Shown(room.View.InsideWalls));

        // The upgrade's stars fly from the room and count point by point; then camera and joystick are the player's again.
        game.RunUntil(() => game.Hub.Model.LoadProgress() == target + reward, 5, "the upgrade's progress to count");
        Assert.StartsWith(target + reward + "/", screen.ProgressLabel, StringComparison.Ordinal);
        game.RunUntil(() => game.GameView.Joystick.Enabled, 5, "the joystick to come back on");
        game.RunSeconds(2);
        Assert.True(Vector3.Distance(player.Position, camera.Transform.Position) < 0.05f, $"The rig is at {camera.Transform.Position}.");
        Assert.Equal(zoomedOut, camera.Camera.Transform.LocalPosition.Z, 0.01f);
        // Walking back to the start shows that input moves the player again.
        walker.WalkTo(start);
        Assert.Equal(target + reward, game.LoadModel().LoadProgress());
    }

    [Fact]
    public void Quitting_while_the_styles_are_on_screen_keeps_the_upgrade_progress_for_the_next_session()
    {
        var (target, price) = FirstUpgrade();
        // Created outside both games, so the second session finds what the first one saved.
        var preferences = new MemoryPreferences();
        // Declared outside the using block because the second session checks against it too.
        int reward;
        using (var game = new GameFixture(preferences))
        {
            game.SaveGame(cash: price + SpareCash, progress: target);
            var walker = new PlayerWalker(game);
            game.RunSeconds(1);
            var room = Room(game);
            reward = room.Model.UpdateProgressReward;
            walker.WalkTo(room.ItemBuyUpdate.Transform.Position);
            game.RunUntil(() => Hud(game).IsActive, 2, "the style screen to open");

            // No frame runs between quitting and the check, so the progress must be credited
            // during the quit itself.
            game.World.Quit();

            Assert.Equal(target + reward, game.LoadModel().LoadProgress());
        }

        using var next = new GameFixture(preferences);
        var screen = new PlayerScreen(next);
        next.RunSeconds(1);
        var reloaded = Room(next);
        // The paid level survives, while the style is still 0 because none was picked.
        Assert.Equal((1, 0), (reloaded.Model.Lvl, reloaded.Model.VisualIndex));
        Assert.StartsWith(target + reward + "/", screen.ProgressLabel, StringComparison.Ordinal);
        Assert.Equal(SpareCash.ToString(), screen.CashLabel);
        // The next session does not bring the style choice back up.
        Assert.False(Hud(next).IsActive);
    }

    /// <summary>The progress the first room's first upgrade waits for, and its price, as the content sets them.</summary>
    private static (int Target, int Price) FirstUpgrade()
    {
        // A game of its own, disposed on return, so reading the numbers leaves nothing behind in
        // the game under test. The room is still at level 0 here, so they belong to its first
        // upgrade.
        using var peek = new GameFixture();
        peek.RunSeconds(1);
        var model = Room(peek).Model;
        return (model.TargetUpdateProgress, model.PriceUpdate);
    }

    /// <summary>
    /// Single throws if no room or more than one has the id.
    /// </summary>
    private static RoomController Room(GameFixture game) => game.Hub.Rooms.Single(room => room.Model.ID == RoomId);

    /// <summary>
    /// Accepts null because a hit test may find nothing; the result is then false and the caller's
    /// assertion reports it.
    /// </summary>
    private static bool IsUnder(Transform? child, Transform ancestor)
    {
        for (var t = child; t is not null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }

        return false;
    }

    private static RoomUpgradeHudView Hud(GameFixture game) => game.GameView.Huds.OfType<RoomUpgradeHudView>().Single();
}
