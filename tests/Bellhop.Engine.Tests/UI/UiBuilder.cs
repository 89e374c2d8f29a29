using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

/// <summary>Small user-interface trees for tests: a loaded world and screen canvases with fixed-size boxes.</summary>
public static class UiBuilder
{
    public static World World(int windowWidth = 1080, int windowHeight = 1920)
    {
        var world = TestWorld.Loaded();
        world.Input.SetWindowSize(windowWidth, windowHeight);
        return world;
    }

    public static Canvas Canvas(this World world, int sortOrder = 0, string name = "Canvas")
    {
        var canvas = world.Root(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A box with its top-left corner at a point of its parent's top-left corner.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = parent.CreateChild(name);
        RectTransform.Of(box).Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return box;
    }

    public static SceneObject Box(this Canvas canvas, string name, float x, float y, float width, float height) =>
        canvas.SceneObject.Box(name, x, y, width, height);

    /// <summary>A box with an image that takes the pointer.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = parent.Box(name, x, y, width, height);
        box.AddComponent<Image>();
        return box;
    }

    public static SceneObject Panel(this Canvas canvas, string name, float x, float y, float width, float height) =>
        canvas.SceneObject.Panel(name, x, y, width, height);

    public static void Tap(this World world, float x, float y)
    {
        world.Pointer.PointerDown(new Vector2(x, y));
        world.Pointer.PointerUp(new Vector2(x, y));
    }
}
