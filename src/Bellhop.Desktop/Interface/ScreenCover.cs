using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Whether an opaque screen panel covers the whole window (the splash while a hotel loads): the scene and the world's
/// labels under it are then not drawn, since software GL would pay for every pixel of them and show none.
/// </summary>
public static class ScreenCover
{
    // A rectangle this close to the window's edges covers them.
    private const float Slack = 0.5f;

    public static bool HidesScene(World world, int width, int height)
    {
        var window = new Vector2(width, height);
        var unit = ScreenFit.Scale(window);
        var canvases = world.Pointer.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Space == CanvasSpace.Screen && Covers(canvases[i].SceneObject, unit, window)) return true;
        }

        return false;
    }

    // Nested canvases are drawn as canvases of their own, so a search stops at them as the drawing does.
    private static bool Covers(SceneObject sceneObject, float unit, Vector2 window)
    {
        if (!sceneObject.ActiveInHierarchy) return false;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { IsActiveAndEnabled: true } image && IsOpaqueCover(image, unit, window)) return true;
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.GetComponent<Canvas>() is null && Covers(child, unit, window)) return true;
        }

        return false;
    }

    // A plain panel drawn at full strength; a button's is shaded by its state, so it does not count.
    private static bool IsOpaqueCover(Image image, float unit, Vector2 window)
    {
        if (image.Sprite is not null || image.FillAmount < 1f || HudColors.ToRaylib(image.Color).A != byte.MaxValue) return false;
        if (image.GetComponent<Button>() is not null) return false;
        var rect = image.RectTransform.Rect;
        return rect.X * unit <= Slack && rect.Y * unit <= Slack &&
            rect.Right * unit >= window.X - Slack && rect.Bottom * unit >= window.Y - Slack;
    }
}
