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
            world.Rendering.CameraMoveWaiters.Add(Wake, camera);
        }

        world.Rendering.CameraMoveWaiters.Add(Wake, camera);
        camera.Transform.Position += Vector3.UnitX;
        world.Frames(2);
        camera.Transform.Position += Vector3.UnitX;
        world.Frames(2);

        Assert.Equal(2, wakes);
    }
}
