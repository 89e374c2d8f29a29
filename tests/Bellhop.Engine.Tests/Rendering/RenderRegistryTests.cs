/*
 * Checks that the world's render registry follows the state of drawable components, and how it
 * picks the directional light and the main camera. Components register by being added to live
 * objects, and the tests read the registry straight after each change with no frame in between, so
 * its lists must be up to date at once.
 */
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class RenderRegistryTests
{
    private readonly World _world = TestWorld.Loaded();

    [Fact]
    public void Drawables_are_listed_while_live_and_dropped_when_disabled_hidden_or_destroyed()
    {
        var room = _world.Root("room");
        var shape = room.AddComponent<ShapeRenderer>();
        var figure = room.CreateChild("guest").AddComponent<CharacterFigure>();
        var light = room.AddComponent<Light>();
        var burst = room.AddComponent<ParticleBurst>();
        var trail = room.AddComponent<Trail>();
        var registry = _world.Rendering;

        Assert.Equal([shape], registry.Shapes);
        Assert.Equal([figure], registry.Figures);
        Assert.Equal([light], registry.Lights);
        Assert.Equal([burst], registry.ParticleBursts);
        Assert.Equal([trail], registry.Trails);

        // Disabling the component alone takes it off the list while its object stays active;
        // enabling it puts it back.
        shape.Enabled = false;
        Assert.Empty(registry.Shapes);
        shape.Enabled = true;
        Assert.Equal([shape], registry.Shapes);

        figure.SceneObject.SetActive(false);
        Assert.Empty(registry.Figures);

        // Destroying the room must empty the lists of the components it holds itself; the figure
        // on the child was already gone.
        room.Destroy();
        Assert.Empty(registry.Shapes);
        Assert.Empty(registry.Lights);
        Assert.Empty(registry.ParticleBursts);
        Assert.Empty(registry.Trails);
    }

    [Fact]
    public void The_first_live_light_lights_the_scene_and_the_next_takes_over_when_it_goes_out()
    {
        var level = _world.Root("Light").AddComponent<Light>();
        var preview = _world.Root("UILight").AddComponent<Light>();
        // The second light starts hidden, so the handover below happens in both steps: one goes
        // out, the other comes on.
        preview.SceneObject.SetActive(false);

        Assert.Same(level, _world.Rendering.DirectionalLight);

        level.SceneObject.SetActive(false);
        preview.SceneObject.SetActive(true);
        Assert.Same(preview, _world.Rendering.DirectionalLight);

        preview.SceneObject.SetActive(false);
        Assert.Null(_world.Rendering.DirectionalLight);
    }

    [Fact]
    public void The_main_camera_is_the_one_marked_main_else_the_first_drawing_to_the_window()
    {
        var preview = _world.Root("preview").AddComponent<Camera>();
        // Although created first, this camera draws to a texture and is passed over as main
        // camera.
        preview.TargetTexture = new RenderTexture(256, 256);
        var follow = _world.Root("follow").AddComponent<Camera>();

        Assert.Same(follow, _world.Rendering.MainCamera);

        var marked = _world.Root("marked").AddComponent<Camera>();
        marked.IsMain = true;
        Assert.Same(marked, _world.Rendering.MainCamera);

        // With both window cameras off the result is null, even though the texture camera is still
        // live.
        marked.Enabled = false;
        follow.Enabled = false;
        Assert.Null(_world.Rendering.MainCamera);
    }
}
