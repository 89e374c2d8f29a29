/*
 * Checks that drawing from kept chunks never leaves a stale picture. A small room seen from
 * straight above is drawn until its shapes are settled, then changed in one of three ways, and is
 * looked at twice: in the very next frame, and after settling again. Pixel turns points on the
 * wall into picture positions, and IsReddish tells the wallpaper from the floor there. The chunks'
 * build counts show that the second settling really built again.
 */
using System.Numerics;
using Bellhop.Desktop.Rendering;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>Shapes that stand still are drawn from kept chunks; a change to a place must show, and stay shown once it settles again.</summary>
[Collection(DisplayCollection.Name)]
public class KeptChunkRenderTests(RenderWindow window)
{
    private static readonly Color Wallpaper = new(0.9f, 0.3f, 0.2f);
    private static readonly Color Repainted = new(0.2f, 0.4f, 0.95f);
    private static readonly Color Floor = new(0.85f, 0.85f, 0.8f);

    /// <summary>
    /// These names select the cases in both switches of the test; a name they don't list falls to
    /// the default and is treated as hiding the room.
    /// </summary>
    public static TheoryData<string> Changes => ["recoloured", "moved with its room", "room hidden"];

    [DisplayTheory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_place_inside_a_settled_chunk_is_drawn_at_once_and_after_the_chunk_is_built_again(string change)
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        Camera camera = null!;
        SceneObject room = null!;
        ShapeRenderer wall = null!;
        // The callback fills in camera, room and wall, which are used as soon as Create returns.
        var world = RenderWorld.Create("KeptChunk", scene =>
        {
            var root = scene.CreateRoot("Scene");
            camera = TopCamera(root);
            var floor = root.CreateChild("Floor");
            floor.AddComponent(new ShapeRenderer { Kind = ShapeKind.Plane, Size = new Vector3(10f, 1f, 10f), Color = Floor });
            room = root.CreateChild("Room");
            room.Transform.LocalPosition = new Vector3(1f, 0f, 1f);
            var box = room.CreateChild("Wall");
            box.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            wall = box.AddComponent(new ShapeRenderer { Kind = ShapeKind.Box, Size = new Vector3(1.5f, 1f, 1.5f), Color = Wallpaper });
        });
        // The wall's centre is at height 0.5 and it is 1 high, so its top face is at y = 1, above
        // the room's place. The second point is the same spot after the move to -2, -2. The box is
        // 1.5 wide, reaching from 0.25 to 1.75 before and from -2.75 to -1.25 after, so the two
        // places don't overlap.
        var onWall = Pixel(camera, new Vector3(1f, 1f, 1f));
        var moved = Pixel(camera, new Vector3(-2f, 1f, -2f));

        var before = Settle(world);
        // Taken after the first settling, so that only builds caused by the change can raise the
        // sum.
        var builds = window.Scene.KeptShapes.Chunks.Values.Sum(chunk => chunk.Builds);
        Assert.True(IsReddish(before.At(onWall.X, onWall.Y)), $"the wall before: {before.At(onWall.X, onWall.Y)}");

        switch (change)
        {
            case "recoloured":
                wall.Color = Repainted;
                break;
            case "moved with its room":
                room.Transform.LocalPosition = new Vector3(-2f, 0f, -2f);
                break;
            default:
                room.SetActive(false);
                break;
        }

        // This frame must be drawn straight after the change, before Settle, as it is the one
        // where an outdated chunk would still show.
        var atOnce = window.Draw(world);
        var settled = Settle(world);

        Assert.True(window.Scene.KeptShapes.Chunks.Values.Sum(chunk => chunk.Builds) > builds, "the chunk was built again");
        foreach (var picture in new[] { atOnce, settled })
        {
            var there = picture.At(onWall.X, onWall.Y);
            var elsewhere = picture.At(moved.X, moved.Y);
            switch (change)
            {
                case "recoloured":
                    Assert.True(there.B > there.R + 60, $"the repainted wall: {there}");
                    break;
                case "moved with its room":
                    // Both halves are needed: the old place must have lost the wall, and the new
                    // one must have gained it.
                    Assert.False(IsReddish(there), $"where the wall was: {there}");
                    Assert.True(IsReddish(elsewhere), $"where the room went: {elsewhere}");
                    break;
                default:
                    Assert.False(IsReddish(there), $"where the hidden wall was: {there}");
                    break;
            }
        }
    }

    // Draws until every shape has stood still long enough to be kept in its chunk.
    private FramePicture Settle(Bellhop.Engine.World world)
    {
        // Two passes more than SettlePasses are drawn and thrown away, then the returned frame is
        // drawn from the settled state.
        for (var pass = 0; pass < StaticShapes.SettlePasses + 2; pass++) window.Draw(world);
        return window.Draw(world);
    }

    /// <summary>
    /// The margins keep the wall apart from the floor: unlit wallpaper is about 230, 77, 51 and
    /// passes, while the floor at about 217, 217, 204 fails both parts.
    /// </summary>
    private static bool IsReddish(RaylibColor color) => color.R > color.B + 60 && color.R > color.G + 40;

    /// <summary>
    /// Adds a sun and a main camera 12 units up, pitched 90 degrees to look straight down, so the
    /// wall's top face is what the sampled pixels see.
    /// </summary>
    private static Camera TopCamera(SceneObject root)
    {
        var sun = root.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>();
        var eye = root.CreateChild("Camera");
        eye.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        eye.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return eye.AddComponent(new Camera { IsMain = true, FieldOfView = 45f, Background = new Color(0.2f, 0.2f, 0.22f) });
    }

    /// <summary>
    /// Projects with the window's present size, so the window must already be resized and must keep
    /// that size until the pictures are read.
    /// </summary>
    private (int X, int Y) Pixel(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point, new Vector2(window.Width, window.Height));
        return ((int)screen.X, (int)screen.Y);
    }
}
