/*
 * Checks the list of callbacks that sleep until the main camera's view changes. A callback is
 * added either with Add, to wake at the next move, or with AddUntilSeen, to wake once a sphere
 * comes into view; waking takes it off the list. Wakes happen while the world runs a frame, so
 * each test changes the camera or window first, then runs frames and counts.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class CameraMoveWaitersTests
{
    [Fact]
    public void A_waiter_is_woken_once_in_the_frame_after_the_main_camera_moves_and_not_while_it_stands_still()
    {
        var world = TestWorld.Loaded();
        var camera = world.Root("Camera").AddComponent<Camera>();
        var wakes = 0;
        world.Rendering.CameraMoveWaiters.Add(() => wakes++, camera);

        world.Frames(3);
        Assert.Equal(0, wakes);

        camera.Transform.Position += Vector3.UnitX;
        // Three frames for one move, so a waiter left on the list after its wake would have
        // further frames to be counted in.
        world.Frames(3);
        Assert.Equal(1, wakes);
        Assert.Equal(0, world.Rendering.CameraMoveWaiters.Count);
    }

    [Fact]
    public void A_waiter_may_wait_again_from_its_wake_and_is_woken_by_the_next_move_only()
    {
        var world = TestWorld.Loaded();
        var camera = world.Root("Camera").AddComponent<Camera>();
        var wakes = 0;
        void Wake()
        {
            wakes++;
            // Adds itself while the wakes are being given out. The new entry must hold until
            // another move: were it woken in the same round or in the second still frame, wakes
            // would pass 2.
            world.Rendering.CameraMoveWaiters.Add(Wake, camera);
        }

        world.Rendering.CameraMoveWaiters.Add(Wake, camera);
        camera.Transform.Position += Vector3.UnitX;
        world.Frames(2);
        camera.Transform.Position += Vector3.UnitX;
        world.Frames(2);

        Assert.Equal(2, wakes);
    }

    [Fact]
    public void An_unseen_waiter_sleeps_through_moves_that_leave_it_out_of_view_and_wakes_once_the_camera_sees_it()
    {
        var world = TestWorld.Loaded();
        var camera = world.Root("Camera").AddComponent<Camera>();
        var waiters = world.Rendering.CameraMoveWaiters;
        var behind = new Vector3(0f, 0f, -10f);
        var wakes = 0;
        // The camera starts at the origin looking along +Z, so a sphere at z -10 is behind it. A
        // step along X keeps it there; the half turn below brings it into view.
        Assert.False(waiters.Sees(camera, behind, 1f));
        waiters.AddUntilSeen(() => wakes++, behind, 1f);

        camera.Transform.Position += Vector3.UnitX;
        world.Frames(2);
        Assert.Equal(0, wakes);

        camera.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        world.Frames(2);
        Assert.Equal(1, wakes);
        Assert.Equal(0, waiters.Count);
        Assert.True(waiters.Sees(camera, behind, 1f));
    }

    [Fact]
    public void An_unseen_waiter_wakes_when_a_wider_window_brings_it_into_view_though_the_camera_stands_still()
    {
        var world = TestWorld.Loaded();
        var camera = world.Root("Camera").AddComponent<Camera>();
        var waiters = world.Rendering.CameraMoveWaiters;
        world.Input.SetWindowSize(540, 960);
        world.Frames(1);
        // Beside the view of a portrait window, inside that of a landscape one.
        var aside = new Vector3(5f, 0f, 10f);
        var wakes = 0;
        Assert.False(waiters.Sees(camera, aside, 0.5f));
        waiters.AddUntilSeen(() => wakes++, aside, 0.5f);

        world.Frames(2);
        Assert.Equal(0, wakes);
        // The ratio of width to height goes from 540 / 960, about 0.56, to 1920 / 1080, about
        // 1.78, with the camera left untouched.
        world.Input.SetWindowSize(1920, 1080);
        world.Frames(1);
        Assert.Equal(1, wakes);
    }

    /// <summary>
    /// Compares the waiters with a plain Sees test on each sphere. The callback catches a wake that
    /// comes twice or for an unseen sphere, and the loop over the yaws catches one that is missing.
    /// </summary>
    [Fact]
    public void Among_many_unseen_waiters_those_woken_are_exactly_those_the_camera_comes_to_see()
    {
        var world = TestWorld.Loaded();
        var camera = world.Root("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 12f, 0f);
        camera.Transform.EulerAngles = new Vector3(50f, 0f, 0f);
        var waiters = world.Rendering.CameraMoveWaiters;
        var random = new Random(7);
        var woken = new HashSet<int>();
        var spheres = new List<(Vector3 Center, float Radius)>();
        for (var i = 0; i < 400; i++)
        {
            var center = new Vector3(random.NextSingle() * 160f - 80f, random.NextSingle() * 6f, random.NextSingle() * 160f - 80f);
            var radius = random.NextSingle() * 2f;
            // Spheres in view at the start are left out, since waiting to be seen makes sense just
            // for unseen ones.
            if (waiters.Sees(camera, center, radius)) continue;
            // A fresh variable in each pass, so each callback keeps its own index.
            var index = spheres.Count;
            spheres.Add((center, radius));
            waiters.AddUntilSeen(() => Assert.True(woken.Add(index) && waiters.Sees(camera, center, radius)), center, radius);
        }

        // Guards the test itself: with few spheres left it would prove little.
        Assert.True(spheres.Count > 300);
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            camera.Transform.EulerAngles = new Vector3(50f, yaw, 0f);
            world.Frames(1);
            for (var i = 0; i < spheres.Count; i++)
            {
                Assert.True(woken.Contains(i) || !waiters.Sees(camera, spheres[i].Center, spheres[i].Radius), $"waiter {i} is seen at yaw {yaw} but asleep");
            }
        }

        // Woken waiters are gone from the list and the sleeping ones are still on it.
        Assert.Equal(spheres.Count - woken.Count, waiters.Count);
        Assert.NotEmpty(woken);
    }
}
