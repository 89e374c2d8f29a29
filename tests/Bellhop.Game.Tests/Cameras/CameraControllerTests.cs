/*
 * Checks how CameraController moves, turns and zooms the camera rig, in a small world with no game
 * in it. The constructor builds one scene with a rig, its child camera and two empty objects that
 * serve as targets. Tests give the controller a target, a sign or a zoom, then advance time with
 * Run or single frames and compare the rig's position, its yaw or the camera's local Z. Frame
 * length matters, because the gliding and turning are worked out frame by frame.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Cameras;

namespace Bellhop.Game.Tests.Cameras;

public class CameraControllerTests
{
    /// <summary>
    /// The camera's starting distance, to which each zoom out must return; zoomed in it stands 5
    /// nearer, at -4.5.
    /// </summary>
    private const float CameraZ = -9.5f;
    private const float Frame = 0.1f;

    private readonly World _world;
    /// <summary>
    /// Filled in while the scene is built, which has happened by the end of the constructor.
    /// </summary>
    private CameraController _rig = null!;
    private Transform _player = null!;
    private Transform _place = null!;

    public CameraControllerTests()
    {
        var clock = new VirtualClock();
        var services = new WorldServices(
            new CapturingEngineLog(), new MemoryPreferences(), new ContentResources(AppContext.BaseDirectory), new SeededRandom(1), clock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        _world = new World(services, [new SceneDefinition("Camera", scene =>
        {
            var rig = scene.CreateRoot("Rig");
            // Placed away from the origin on purpose, so that finding the rig at zero shows that
            // enabling moved it.
            rig.Transform.Position = new Vector3(3f, 0f, 3f);
            var camera = rig.CreateChild("Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 13f, CameraZ);
            var controller = rig.AddComponent<CameraController>();
            controller.Camera = camera.AddComponent<Camera>();
            _rig = controller;
            _player = scene.CreateRoot("Player").Transform;
            _place = scene.CreateRoot("Place").Transform;
        })]);
        _world.LoadSceneAdditive(0);
        // A frame of zero length lets the world process the new scene without any time passing for
        // the glide or the zoom.
        _world.Frame(0f);
    }

    private float CameraLocalZ => _rig.Camera.Transform.LocalPosition.Z;

    private float Yaw => SignedYaw(_rig.Transform.EulerAngles.Y);

    [Fact]
    public void Enabling_puts_the_rig_at_the_origin_and_it_glides_half_the_way_to_its_target_each_tenth_of_a_second()
    {
        Assert.Equal(Vector3.Zero, _rig.Transform.Position);
        _player.Position = new Vector3(8f, 0f, -4f);
        // The target is 8 and -4 away, so the first tenth of a second covers 4 and -2 and the next
        // one half of the rest, giving 6 and -3.
        _rig.SetTarget(_player);

        _world.Frame(Frame);
        AssertNear(new Vector3(4f, 0f, -2f), _rig.Transform.Position);
        _world.Frame(Frame);
        AssertNear(new Vector3(6f, 0f, -3f), _rig.Transform.Position);

        // A long frame does not overshoot.
        _world.Frame(1f);
        AssertNear(_player.Position, _rig.Transform.Position);
    }

    [Theory]
    [InlineData(-1, -35f)]
    [InlineData(0, 0f)]
    [InlineData(1, 35f)]
    public void The_rig_turns_about_the_vertical_axis_to_35_degrees_per_sign(int sign, float yaw)
    {
        // Starts from the opposite side, so for sign 1 the rig must cross from -35 to 35 degrees
        // and cannot pass by standing still.
        _rig.SetSign(-sign);
        Run(5f);

        _rig.SetSign(sign);
        Run(5f);

        Assert.Equal(yaw, Yaw, 1);
        Assert.Equal(0f, SignedYaw(_rig.Transform.EulerAngles.X), 3);
        Assert.Equal(0f, SignedYaw(_rig.Transform.EulerAngles.Z), 3);
    }

    [Fact]
    public void About_95_percent_of_a_turn_is_done_after_one_second()
    {
        _rig.SetSign(1);
        Run(6f, 1f / 60f);

        _rig.SetSign(0);
        Run(1f, 1f / 60f);

        // Each frame takes 3 × dt of what is left: (1 − 0.05)^60 ≈ 4.6 % of 35 degrees remains.
        Assert.InRange(Yaw, 1.2f, 2.1f);
    }

    [Fact]
    public void An_automatic_zoom_returns_to_the_previous_target_two_seconds_later()
    {
        _place.Position = new Vector3(10f, 0f, 0f);
        _rig.SetTarget(_player);
        // Two targets are set in turn because the return goes to the one before the current: from
        // the place at X 10 back to the player at the origin.
        _rig.SetTarget(_place);
        _rig.ZoomIn(true);

        Run(1.5f);
        Assert.Equal(CameraZ + 5f, CameraLocalZ, 3);
        AssertNear(_place.Position, _rig.Transform.Position, 0.01f);

        // Brings the total to 2 s, when the return starts; the further 2 s give the rig and the
        // zoom time to arrive.
        Run(0.5f);
        Run(2f);
        Assert.Equal(CameraZ, CameraLocalZ, 3);
        AssertNear(_player.Position, _rig.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_zoom_without_return_cancels_the_pending_one_and_its_time_carries_over_to_the_next()
    {
        _place.Position = new Vector3(10f, 0f, 0f);
        _rig.SetTarget(_player);
        _rig.SetTarget(_place);
        _rig.ZoomIn(true);
        Run(1.5f);

        // Stops the pending return but leaves the camera zoomed in. The 4 s that follow are not
        // counted, or the 0.4 s step below would already find the rig on its way back.
        _rig.ZoomIn(false);
        Run(4f);
        AssertNear(_place.Position, _rig.Transform.Position, 0.01f);
        Assert.Equal(CameraZ + 5f, CameraLocalZ, 3);

        // 1.5 s were already counted, so this return comes after 0.5 s.
        _rig.ZoomIn(true);
        // 1.5 + 0.4 = 1.9 s, just short of the return; the next 0.2 s pass the 2 s mark.
        Run(0.4f);
        AssertNear(_place.Position, _rig.Transform.Position, 0.01f);
        Run(0.2f);
        Run(3f);
        AssertNear(_player.Position, _rig.Transform.Position, 0.01f);
        Assert.Equal(CameraZ, CameraLocalZ, 3);
    }

    [Fact]
    public void The_staff_screen_can_move_the_rig_at_once_and_a_zoom_out_restores_the_initial_distance()
    {
        // Checked without running a frame, so the move must be immediate and not a glide.
        _rig.SetPosition(new Vector3(-20f, 0f, 5f));
        Assert.Equal(new Vector3(-20f, 0f, 5f), _rig.Transform.Position);

        _rig.ZoomIn(false);
        Run(0.5f);
        _rig.ZoomOut();
        Run(1.1f);

        Assert.Equal(CameraZ, CameraLocalZ, 3);
    }

    private void Run(float seconds, float frame = Frame)
    {
        // Rounded, because a float quotient such as 1.1 / 0.1 may fall just below the whole number
        // and a plain cast would lose a frame.
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++) _world.Frame(frame);
    }

    /// <summary>
    /// Turns an angle from the 0 to 360 range into a signed one, so 325 becomes -35 and can be
    /// compared with the expected yaw.
    /// </summary>
    private static float SignedYaw(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
