/*
 * Plays hotel 1 through a whole game fixture, with touches on a simulated screen and a walker that
 * takes the player to a point, then compares the running game with values computed here. The
 * walking test predicts the player's yaw and position a frame ahead with Step, and the wall test
 * measures how far a steady push gets. The area tests stand the player on a buying spot, or start
 * from saved preferences, and check the cash, labels, meshes, navigation and stored purchase. Time
 * moves only when a test runs frames, at 60 a second, so state has to be read on the right side of
 * each run.
 */
using System.Numerics;
using Bellhop.Content.Hotels;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Game;
using Game.Domain;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Player.States;
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Hotel 1 played from its start: walking with the floating joystick, the walls that stop the player, buying the
/// second area by standing on its spot, and the notice a locked area gives instead.
/// </summary>
public sealed class WalkingAndAreasScenarioTests
{
    // Open lobby floor in front of the desk, left of the customers' queue, with room to walk in every direction.
    private static readonly Vector3 LobbyPoint = new(-2.2f, 0f, 1.6f);

    /// <summary>
    /// The first two numbers are the drag in window pixels, with Y growing downwards, so an upward
    /// push is negative there and positive in the joystick's vertical. The next two are the
    /// expected joystick values: 15 pixels are 30 canvas units, and 30 / 60 gives 0.5. The last
    /// drag is 100 pixels long, so only its direction survives: -60 / 100 = -0.6 and 80 / 100 =
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f, 0f, 1f, 60)] // 30 pixels up is the full 60 canvas units in a half-size window
    [InlineData(15f, 0f, 0.5f, 0f, 100)] // half way to the right, which also turns four times slower
    [InlineData(-60f, -80f, -0.6f, 0.8f, 60)] // beyond the rim: the knob stops at 60 units in the same direction
    public void A_drag_on_the_joystick_turns_and_walks_the_player_as_far_as_it_faces_the_way_pushed(
        float rightPixels, float downPixels, float horizontal, float vertical, int frames)
    {
        using var game = new GameFixture();
        var screen = new PlayerScreen(game);
        game.RunSeconds(1);
        new PlayerWalker(game).WalkTo(LobbyPoint);
        var player = game.GameView.PlayerView;
        var model = game.Hub.Player.Model;
        var timer = game.Context.Get<Timer>();
        var rig = game.GameView.CameraController.Transform;

        var touch = new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.7f);
        screen.Touch(touch);
        screen.MoveTo(touch + new Vector2(rightPixels, downPixels));
        var joystick = game.GameView.Joystick;
        Assert.True(joystick.IsTouched);
        Assert.Equal(horizontal, joystick.Horizontal, 4);
        Assert.Equal(vertical, joystick.Vertical, 4);

        // The frame-by-frame prediction holds only once the walk state drives the player, so the
        // loop must not start before it.
        game.RunUntil(() => player.CurrentState == nameof(PlayerWalkState), 0.1, "the player to start walking");
        for (var frame = 0; frame < frames; frame++)
        {
            // Yaw, position and camera yaw are taken before the frame because Step works from the
            // state the frame starts with. The delta time is read after it, when the timer holds
            // the length of the frame just run.
            var yaw = player.Transform.LocalEulerAngles.Y;
            var position = player.Position;
            var cameraYaw = rig.LocalEulerAngles.Y;
            game.RunFrames(1);

            var (expectedYaw, expectedPosition) = Step(cameraYaw, yaw, position, horizontal, vertical, timer.DeltaTime, model.WalkSpeed, model.RotateSpeed);
            // The two yaws are compared through DeltaAngle and not by subtraction, since 359.99
            // and 0 degrees are nearly the same heading.
            Assert.True(MathF.Abs(PlayerWalkState.DeltaAngle(expectedYaw, player.Transform.LocalEulerAngles.Y)) < 0.01f,
                $"Frame {frame}: the player faces {player.Transform.LocalEulerAngles.Y}, expected {expectedYaw}.");
            Assert.True(Vector3.Distance(expectedPosition, player.Position) < 1e-4f,
                $"Frame {frame}: the player is at {player.Position}, expected {expectedPosition}.");
        }

        // By now the player walks nearly the way pushed, seen from the camera, at nearly the push's share of its speed.
        var before = player.Position;
        // Six frames at 60 a second are the 0.1 seconds used in fullStep below.
        game.RunFrames(6);
        var moved = player.Position - before;
        // Atan2 takes the horizontal part first, so 0 degrees is straight up on the joystick and a
        // push to the right gives 90. Adding the camera's yaw turns that into a heading in the
        // world.
        var heading = rig.LocalEulerAngles.Y + MathF.Atan2(horizontal, vertical) * 180f / MathF.PI;
        Assert.InRange(PlayerWalkState.DeltaAngle(heading, MathF.Atan2(moved.X, moved.Z) * 180f / MathF.PI), -5f, 5f);
        var fullStep = MathF.Sqrt(horizontal * horizontal + vertical * vertical) * model.WalkSpeed * 0.1f;
        // A player not yet fully turned walks a little slower, which the lower bound of 90% allows
        // for. For the half push the full step is 0.5 * WalkSpeed * 0.1.
        Assert.InRange(moved.Length(), 0.9f * fullStep, fullStep);

        screen.Lift();
        // The player gets two frames to react to the lifted finger before its resting place is
        // noted. The 30 frames after that must not move it at all.
        game.RunFrames(2);
        var stopped = player.Position;
        game.RunFrames(30);
        Assert.Equal(nameof(PlayerIdleState), player.CurrentState);
        Assert.Equal(stopped, player.Position);
    }

    [Fact]
    public void The_wall_before_an_unbought_area_stops_a_player_pushing_into_it()
    {
        using var game = new GameFixture();
        var screen = new PlayerScreen(game);
        // The layout's list of areas counts from 0, while HideOnArea and the hub's AreasMap use
        // the area's number, so Areas[0] is area 1. Single makes the test fail if the layout has
        // no wall, or several, that go with area 2.
        var wall = Layout(game).Areas[0].HidingWalls.Single(w => w.HideOnArea == 2);
        var wallZ = wall.From.Z;
        game.RunSeconds(1);
        // Straight ahead of this point lies open floor up to the wall, between the desk's plant and the right-hand room.
        new PlayerWalker(game).WalkTo(new Vector3(3.6f, 0f, wallZ - 2.5f));
        var player = game.GameView.PlayerView;

        var touch = new Vector2(PlayerScreen.Width * 0.5f, PlayerScreen.Height * 0.7f);
        screen.Touch(touch);
        screen.MoveTo(touch - new Vector2(0f, 30f));
        var furthest = float.MinValue;
        // Three seconds of steady pushing, keeping the furthest Z reached, so that a player who
        // slips through and is put back is noticed too.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            game.RunFrames(1);
            furthest = MathF.Max(furthest, player.Position.Z);
        }

        // The upper bound shows that the wall held. The lower one shows that the player really
        // came up to it: the start lies 2.5 units short, so at least 1.7 units were walked.
        Assert.InRange(furthest, wallZ - 0.8f, wallZ - 0.2f);
        // Being blocked does not end the walk state while the joystick is still pushed.
        Assert.Equal(nameof(PlayerWalkState), player.CurrentState);
    }

    [Fact]
    public void Standing_on_an_unlocked_area_s_spot_pays_ten_a_frame_then_the_area_is_bought_saved_and_opened()
    {
        var preferences = new MemoryPreferences();
        using (var game = new GameFixture(preferences))
        {
            // The save is written before the first frame, so the hotel starts with it. Level 2
            // unlocks the area, and 520 must cover its price, or the payment below could not
            // finish.
            game.SaveGame(cash: 520, lvl: 2);
            var screen = new PlayerScreen(game);
            game.RunSeconds(1);
            var areaOne = game.Hub.AreasMap[1];
            var area = game.Hub.AreasMap[2];
            var layout = Layout(game).Areas[1];
            // PricePurchase is what is still owed and counts down to 0 during the payment, so the
            // full price has to be kept now.
            var price = area.Model.PricePurchase;
            var tag = area.View.HudView;
            Assert.Equal("NEW AREA", tag.InfoText.Content);
            Assert.Equal(Cash(price), tag.PriceText.Content);
            // The middle of the area's first floor rectangle serves as a probe: not walkable
            // before the purchase, walkable after it.
            var inAreaTwo = new Vector3((layout.Floors[0].MinX + layout.Floors[0].MaxX) * 0.5f, 0f, (layout.Floors[0].MinZ + layout.Floors[0].MaxZ) * 0.5f);
            Assert.False(game.World.Navigation.Surface!.IsWalkable(inAreaTwo));
            Assert.All(Meshes(area.View.FloorsHolder), mesh => Assert.False(mesh.ActiveInHierarchy));

            new PlayerWalker(game).WalkTo(area.ItemBuyUpdate.Transform.Position);
            // Every frame on the spot takes 10 from the player and 10 off the price on the tag.
            var paid = 0;
            // At the top of each pass the cash label shows 520 - paid and the tag price - paid.
            // After three frames, for example, paid is 30 and the label reads 490. The loop starts
            // with nothing paid, so it also checks that arriving on the spot cost nothing yet.
            while (area.Model.PricePurchase > 0)
            {
                Assert.Equal((520 - paid).ToString(), screen.CashLabel);
                Assert.Equal(Cash(price - paid), tag.PriceText.Content);
                game.RunFrames(1);
                paid += 10;
                Assert.Equal(price - paid, area.Model.PricePurchase);
            }

            // Holds only for a price that is a multiple of ten, as paid grows in steps of 10.
            Assert.Equal(price, paid);
            // The purchase is checked after one further frame, which also brings the cash label up
            // to the last payment.
            game.RunFrames(1);
            Assert.Equal((520 - price).ToString(), screen.CashLabel);
            Assert.True(area.Model.IsPurchased);
            Assert.Equal(1, preferences.GetInt(GameModel.kIsPurchased + area.Model.ID));
            Assert.False(tag.SceneObject.ActiveInHierarchy);

            // Revealed: the floor and walls of the level show, the wall from the first area goes and the floor is walkable.
            Assert.Contains(Meshes(area.View.FloorsHolder), mesh => mesh.ActiveInHierarchy);
            Assert.Contains(Meshes(area.View.PermanentWallsHolder), mesh => mesh.ActiveInHierarchy);
            Assert.All(areaOne.View.HidingWallsViews.Where(w => w.HideOnArea == 2), w => Assert.False(w.SceneObject.ActiveInHierarchy));
            // Area 2 has hiding walls of its own, and these appear with it, while the wall in area
            // 1 that hid it goes.
            Assert.All(area.View.HidingWallsViews, w => Assert.True(w.SceneObject.ActiveInHierarchy));
            Assert.True(game.World.Navigation.Surface!.IsWalkable(inAreaTwo));
            // Walking there shows more than a walkable floor: a way must lead from the buying spot
            // into the area.
            new PlayerWalker(game).WalkTo(inAreaTwo);
        }

        // A second game on the same preferences stands for a restart. The first one is disposed by
        // then, so what is known of the purchase comes from the stored values.
        using var reloaded = new GameFixture(preferences);
        reloaded.RunSeconds(1);
        var bought = reloaded.Hub.AreasMap[2];
        Assert.True(bought.Model.IsPurchased);
        Assert.False(bought.View.HudView.SceneObject.ActiveInHierarchy);
        // A bought area has no spot left to stand on, so its buying item must not be among the
        // hub's items.
        Assert.DoesNotContain(bought.ItemBuyUpdate, reloaded.Hub.Items);
    }

    [Fact]
    public void A_save_holding_a_bought_room_in_an_area_it_does_not_hold_as_bought_opens_the_area_with_the_room()
    {
        // As a save of hotel 1 before its lobby's back became an area of its own: rooms 2 and 4 bought, their areas
        // (now 2 and 3) not.
        var preferences = new MemoryPreferences();
        // The 1 is appended to the key as text and names the hotel; the 4 is the level stored for
        // it.
        preferences.SetInt(GameModel.kHotelLvl + 1, 4);
        foreach (var room in new[] { "Hotel1Room0", "Hotel1Room2", "Hotel1Room4" }) preferences.SetInt(GameModel.kIsPurchased + room, 1);
        preferences.Save();

        using var game = new GameFixture(preferences);
        game.RunSeconds(1);

        foreach (var lvl in new[] { 2, 3 }) Assert.True(game.Hub.AreasMap[lvl].Model.IsPurchased, $"the area of level {lvl} is not bought");
        // The hotel's saved level is 4, yet this area stays unbought: only a bought room opens an
        // area, not the level alone.
        Assert.False(game.Hub.AreasMap[4].Model.IsPurchased);
        Assert.True(game.Hub.Rooms.Single(room => room.Model.ID == "Hotel1Room4").View.SceneObject.ActiveInHierarchy);
        // One warning for each of the two areas opened because of their rooms.
        Assert.Equal(2, game.Log.MessagesAt(LogLevel.Warning).Count(line => line.Contains("is counted as bought")));
    }

    [Fact]
    public void A_locked_area_s_spot_takes_nothing_pauses_the_player_and_shows_the_level_it_needs()
    {
        using var game = new GameFixture();
        var screen = new PlayerScreen(game);
        game.RunSeconds(1);
        var area = game.Hub.AreasMap[2];
        var needed = area.View.Config.TargetLvl;
        Assert.Equal("LEVEL " + needed, area.View.HudView.InfoText.Content);
        Assert.Equal(string.Empty, area.View.HudView.PriceText.Content);
        var walker = new PlayerWalker(game);

        walker.WalkTo(area.ItemBuyUpdate.Transform.Position);
        game.RunFrames(1);

        var message = "Reach Level " + needed + " To Unlock";
        Assert.Equal([message], screen.Notices);
        // It rises from just above the spot as the camera shows it.
        var above = game.GameView.CameraController.Camera.WorldToScreenPoint(
            area.ItemBuyUpdate.Transform.Position + new Vector3(0f, 1.5f, 0f), game.World.Input.WindowSize);
        var notice = screen.NoticePixels.Single();
        Assert.InRange(notice.X, above.X - 2f, above.X + 2f);
        // Window Y grows downwards, so a rising notice has a smaller Y than the projected point.
        // It may have climbed up to 40 pixels.
        Assert.InRange(notice.Y, above.Y - 40f, above.Y + 2f);
        Assert.Equal(nameof(PlayerPauseState), game.GameView.PlayerView.CurrentState);
        // After a second on the spot the notice is still the only one, so standing there does not
        // repeat it. Two seconds later it has gone.
        game.RunSeconds(1);
        Assert.Equal("80", screen.CashLabel);
        Assert.False(area.Model.IsPurchased);
        Assert.Equal([message], screen.Notices);
        game.RunSeconds(2);
        Assert.Empty(screen.Notices);

        // Every new stop there tells the player again.
        walker.WalkTo(area.ItemBuyUpdate.Transform.Position + new Vector3(0f, 0f, -2f));
        // Two units off the spot and back counts as a new stop, while the cash stays at 80.
        walker.WalkTo(area.ItemBuyUpdate.Transform.Position);
        game.RunFrames(1);
        Assert.Equal([message], screen.Notices);
        Assert.Equal("80", screen.CashLabel);
    }

    /// <summary>
    /// Predicts one frame of walking. The turn covers a share of the angle left, (h² + v²) * dt *
    /// rotateSpeed, clamped to 1 so that it cannot overshoot. The speed falls with the angle left
    /// before the turn, reaching 0 at 90 degrees: a push of 0.5 at 45 degrees off gives 0.5 * 0.5,
    /// a quarter of walkSpeed. The step then goes along the yaw after the turn, so swapping these
    /// two angles would break the match.
    /// </summary>
    private static (float Yaw, Vector3 Position) Step(
        float cameraYaw, float yaw, Vector3 position, float h, float v, float dt, float walkSpeed, float rotateSpeed)
    {
        var heading = cameraYaw + MathF.Atan2(h, v) * 180f / MathF.PI;
        var delta = PlayerWalkState.DeltaAngle(yaw, heading);
        var turned = yaw + Math.Clamp((h * h + v * v) * dt * rotateSpeed, 0f, 1f) * delta;
        var speed = MathF.Sqrt(h * h + v * v) * (1f - MathF.Min(MathF.Abs(delta) / 90f, 1f)) * walkSpeed;
        var radians = turned * MathF.PI / 180f;
        return (turned, position + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * (speed * dt));
    }

    private static string Cash(int amount) => GameConstants.CashIcon + " " + amount;

    /// <summary>
    /// Reads the layout of hotel 1 from the game's resources, so the expected walls and floors
    /// follow the content and not numbers copied here.
    /// </summary>
    private static HotelLayout Layout(GameFixture game) => HotelFiles.Load(game.World.Services.Resources, 1);

    /// <summary>
    /// Collects the meshes below a holder, inactive ones included, because an unbought area's
    /// meshes are hidden and would otherwise not be found. A holder without views fails here, since
    /// Assert.All on an empty sequence would pass without checking anything.
    /// </summary>
    private static IEnumerable<SceneObject> Meshes(SceneObject? holder)
    {
        var views = new List<ConstructionItemView>();
        holder!.GetComponentsInChildren(views, includeInactive: true);
        Assert.NotEmpty(views);
        return views.SelectMany(view => view.Meshes);
    }
}
