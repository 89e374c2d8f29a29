/*
 * Draws one world twice, first with a near plane covering a far one and then with the near plane
 * hidden, and reads the same pixel each time. If the depth of the first frame survived into the
 * second, the far plane would be rejected as lying behind something no longer drawn.
 */
using System.Numerics;
using Bellhop.Desktop.Rendering;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class DepthClearRenderTests(RenderWindow window)
{
    private static readonly Color Near = new(0.9f, 0.2f, 0.2f);
    private static readonly Color Far = new(0.2f, 0.8f, 0.3f);

    [DisplayFact]
    public void Each_frame_starts_from_a_cleared_depth_so_what_stood_nearer_before_hides_nothing_after()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        Camera camera = null!;
        ShapeRenderer near = null!;
        var world = RenderWorld.Create("DepthClear", scene =>
        {
            var root = scene.CreateRoot("Scene");
            root.CreateChild("Sun").AddComponent<Light>();
            var eye = root.CreateChild("Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
            // Turned to look straight down from height 12: the near plane lies 6 units away and
            // the far one 12, both centred on the line of sight.
            eye.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            camera = eye.AddComponent(new Camera { IsMain = true, FieldOfView = 45f, Background = new Color(0.2f, 0.2f, 0.22f) });
            near = Shape(root, new Vector3(0f, 6f, 0f), Near);
            Shape(root, Vector3.Zero, Far);
        });
        // The origin is the far plane's centre and lies right below the near plane's, so this one
        // pixel shows whichever plane wins.
        var screen = camera.WorldToScreenPoint(Vector3.Zero, new Vector2(window.Width, window.Height));

        var covered = window.Draw(world).At((int)screen.X, (int)screen.Y);
        near.Visible = false;
        var uncovered = window.Draw(world).At((int)screen.X, (int)screen.Y);

        Assert.True(ScreenClear.Direct, "The window is cleared through raylib's clear, which keeps the stencil and clears depth slowly.");
        Assert.True(covered.R > covered.G, $"The near plane should cover the far one: {covered}.");
        // The margin also rules out the bare background, whose red and green are equal.
        Assert.True(uncovered.G > uncovered.R + 60, $"With the near plane gone the far one should show: {uncovered}.");
    }

    private static ShapeRenderer Shape(SceneObject root, Vector3 position, Color color)
    {
        var shape = root.CreateChild("Plane");
        shape.Transform.LocalPosition = position;
        return shape.AddComponent(new ShapeRenderer { Kind = ShapeKind.Plane, Size = new Vector3(4f, 1f, 4f), Color = color });
    }
}
