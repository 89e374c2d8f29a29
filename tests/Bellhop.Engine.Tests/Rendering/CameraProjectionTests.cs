/*
 * Checks that the camera's matrices agree with its screen projection and with the conventions the
 * drawing relies on. CameraAt places a camera in the test's world, and the tests push points
 * through its ViewProjection and look at the clip coordinates, or build a ViewFrustum from the
 * same matrix. Clip x and y must be divided by w before they can be compared.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    private static readonly Vector2 Viewport = new(540f, 960f);
    private readonly World _world = TestWorld.Loaded();

    /// <summary>
    /// Position, Euler angles, field of view and a point in view. The last row sits at height 4000,
    /// where neighbouring floats are about 0.00024 apart.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Views => new()
    {
        { Vector3.Zero, Vector3.Zero, 40f, new Vector3(1.5f, -2f, 10f) },
        { new Vector3(0f, 12f, -10f), new Vector3(45f, 0f, 0f), 35f, new Vector3(3f, 0f, 4f) },
        { new Vector3(4f, 8f, 6f), new Vector3(50f, 135f, 0f), 60f, new Vector3(-1f, 0.5f, -2f) },
        { new Vector3(0f, 4000f, -6f), new Vector3(10f, -20f, 0f), 30f, new Vector3(-1.2f, 4000.8f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_clip_matrix_lands_points_where_world_to_screen_puts_them(Vector3 position, Vector3 euler, float fieldOfView, Vector3 point)
    {
        var camera = CameraAt(position, euler, fieldOfView);

        var expected = camera.WorldToScreenPoint(point, Viewport);
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewProjection(Viewport));
        // Takes -1 to 1 to 0 to 540 pixels, so 0 lands on 270. The y below is turned over, because
        // clip y points up and screen y down: 1 becomes 0, the top edge.
        var screenX = (clip.X / clip.W + 1f) * 0.5f * Viewport.X;
        var screenY = (1f - clip.Y / clip.W) * 0.5f * Viewport.Y;

        // Within a tenth of a pixel: single precision far from the origin (the preview camera) rounds a little.
        Assert.Equal(expected.X, screenX, 0.1);
        Assert.Equal(expected.Y, screenY, 0.1);
        // Clip w is the depth in front of the camera, the same number WorldToScreenPoint gives as
        // Z.
        Assert.Equal(expected.Z, clip.W, 0.001);
    }

    [Fact]
    public void A_camera_looking_along_forward_shows_right_on_the_right_and_up_at_the_top()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero, 40f);
        var viewProjection = camera.ViewProjection(Viewport);

        var right = Vector4.Transform(new Vector4(1f, 0f, 5f, 1f), viewProjection);
        var up = Vector4.Transform(new Vector4(0f, 1f, 5f, 1f), viewProjection);

        Assert.True(right.X / right.W > 0.1f);
        Assert.True(up.Y / up.W > 0.1f);
        Assert.True(right.W > 0f, "a point ahead of the camera has a positive clip w");
    }

    /// <summary>
    /// Depth runs from -1 at the near plane to 1 at the far plane, not from 0.
    /// </summary>
    [Fact]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range()
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero, 40f);
        camera.NearClip = 0.5f;
        camera.FarClip = 80f;
        var viewProjection = camera.ViewProjection(Viewport);

        var near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), viewProjection);
        var far = Vector4.Transform(new Vector4(0f, 0f, 80f, 1f), viewProjection);

        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void The_view_mirrors_the_left_handed_world_so_the_drawer_must_flip_winding()
    {
        var camera = CameraAt(new Vector3(2f, 5f, -3f), new Vector3(30f, 70f, 0f), 40f);

        // Turning and moving alone give a determinant of 1; a negative one means that the matrix
        // also mirrors.
        Assert.True(camera.ViewMatrix.GetDeterminant() < 0f);
    }

    /// <summary>
    /// A sphere counts as in view when part of it reaches in. The one at z -0.3 with radius 0.5
    /// reaches z 0.2, and the one at 200.5 with radius 1 reaches back to 199.5; both are kept
    /// though their centres lie outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -0.3f, 0.5f, true)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(0f, 0f, 300f, 1f, false)]
    [InlineData(0f, 0f, 200.5f, 1f, true)]
    public void The_frustum_keeps_spheres_in_view_and_drops_those_outside(float x, float y, float z, float radius, bool expected)
    {
        var camera = CameraAt(Vector3.Zero, Vector3.Zero, 40f);
        var frustum = new ViewFrustum(camera.ViewProjection(Viewport));

        Assert.Equal(expected, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    private Camera CameraAt(Vector3 position, Vector3 euler, float fieldOfView)
    {
        var camera = _world.Root("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
