using System.Numerics;
using Game.States;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>What the camera does as a hotel starts, and how the fill bars follow it when it swings.</summary>
public sealed class CameraScenarioTests
{
    [Fact]
    public void At_play_start_the_rig_glides_in_from_the_origin_and_settles_on_the_player()
    {
        using var game = new GameFixture();
        game.RunFrames(1);
        game.RunUntil(() => game.Context.Get<GameStateManager>().Current is GamePlayState, 3, "the hotel to be played");
        var rig = game.GameView.CameraController.Transform;
        var player = game.GameView.PlayerView.Transform;
        var start = Vector3.Distance(Vector3.Zero, player.Position);
        Assert.True(start > 1f, "The player starts away from the origin, so the glide shows.");
        // One frame of following covers a twelfth of the way.
        Assert.InRange(Vector3.Distance(Vector3.Zero, rig.Position), 0f, start / 12f + 0.01f);

        var previous = Vector3.Distance(rig.Position, player.Position);
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunFrames(1);
            var now = Vector3.Distance(rig.Position, player.Position);
            Assert.True(now < previous, $"Frame {frame}: the rig stopped closing in ({now} after {previous}).");
            previous = now;
        }

        game.RunSeconds(2);
        Assert.InRange(Vector3.Distance(rig.Position, player.Position), 0f, 0.01f);
    }

    [Fact]
    public void A_fill_bar_that_faces_a_still_camera_takes_no_frame_and_turns_again_once_the_camera_moves()
    {
        using var game = new GameFixture();
        game.RunSeconds(3);
        var spot = game.Hub.Reception.View.Items[0];
        var camera = game.GameView.CameraController.Camera.Transform;
        var bar = spot.FillBar.Holder.Transform;
        game.GameView.CameraController.Enabled = false;
        game.RunSeconds(1);
        Assert.False(spot.ReceivesFrames);

        camera.Position += new Vector3(6f, 0f, 0f);
        var moved = FacingError(bar, camera);
        game.RunFrames(1);

        Assert.True(FacingError(bar, camera) < moved, "the bar turned after the camera in the frame after it moved");
        game.RunSeconds(2);
        Assert.InRange(FacingError(bar, camera), 0f, 0.5f);
        Assert.False(spot.ReceivesFrames);
    }

    [Fact]
    public void A_fill_bar_lags_behind_a_sudden_camera_turn_and_then_faces_the_camera_again()
    {
        using var game = new GameFixture();
        game.RunSeconds(3);
        // The desk's first position shows its bar while a room is free, as it is from the start.
        var holder = game.Hub.Reception.View.Items[0].FillBar.Holder;
        Assert.True(holder.ActiveInHierarchy);
        var bar = holder.Transform;
        var camera = game.GameView.CameraController.Camera.Transform;
        var rig = game.GameView.CameraController;
        Assert.InRange(FacingError(bar, camera), 0f, 0.5f);

        // The camera swings round at once and then holds still; the bar needs a moment.
        rig.Enabled = false;
        rig.Transform.Rotation = Transform35();
        var jump = FacingError(bar, camera);
        Assert.True(jump > 10f, $"The turn moves the camera round the bar by {jump} degrees.");
        game.RunFrames(1);
        var afterOneFrame = FacingError(bar, camera);
        Assert.InRange(afterOneFrame, jump * 0.7f, jump * 0.9f);

        game.RunSeconds(1);
        Assert.InRange(FacingError(bar, camera), 0f, 0.5f);
        // Facing a camera that stands still, the bar waits without a frame hook.
        Assert.False(game.Hub.Reception.View.Items[0].ReceivesFrames);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, false)]
    [InlineData(900, 900, true)]
    public void The_camera_sits_where_the_configuration_frames_it_and_sees_wider_in_a_portrait_window(int width, int height, bool portrait)
    {
        using var game = new GameFixture();
        var framing = game.LoadConfig().CameraFraming;
        game.World.Input.SetWindowSize(width, height);
        game.RunSeconds(3);

        var camera = game.GameView.CameraController.Camera;
        Assert.Equal(new Vector3(0f, framing.Height, -framing.Distance), camera.Transform.LocalPosition);
        Assert.Equal(framing.Tilt, camera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(portrait ? framing.PortraitFieldOfView : framing.LandscapeFieldOfView, camera.FieldOfView);
        Assert.True(framing.PortraitFieldOfView > framing.LandscapeFieldOfView);
    }

    private static Quaternion Transform35() => Bellhop.Engine.Scene.Transform.FromEulerDegrees(new Vector3(0f, 35f, 0f));

    // Degrees between the way the bar's face looks (back along its forward axis) and the way to the camera.
    private static float FacingError(Bellhop.Engine.Scene.Transform bar, Bellhop.Engine.Scene.Transform camera)
    {
        var face = -bar.Forward;
        var toCamera = Vector3.Normalize(camera.Position - bar.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(face, toCamera), -1f, 1f)) * 180f / MathF.PI;
    }
}
