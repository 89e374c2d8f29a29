using System.Drawing;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The button a gamepad's A presses: the first live button of the top-most screen that covers the whole window and
/// takes the pointer there (a pop-up or a chooser over a dimmed game). Over the plain HUD no button has the focus,
/// so A never opens a screen by surprise.
/// </summary>
public static class FocusedButton
{
    public static Button? Find(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvases = world.Pointer.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Space != CanvasSpace.Screen) continue;
            var root = canvas.Transform;
            for (var j = root.ChildCount - 1; j >= 0; j--)
            {
                var screen = root.GetChild(j).SceneObject;
                if (!screen.ActiveInHierarchy || !CoversWindow(screen, canvas.Area)) continue;
                return FirstButton(screen);
            }
        }

        return null;
    }

    private static bool CoversWindow(SceneObject screen, RectangleF area)
    {
        if (screen.GetComponent<Image>() is { RaycastTarget: true, IsActiveAndEnabled: true } image && Covers(image.RectTransform.Rect, area)) return true;
        var transform = screen.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && child.GetComponent<Image>() is { RaycastTarget: true, IsActiveAndEnabled: true } blocker &&
                Covers(blocker.RectTransform.Rect, area)) return true;
        }

        return false;
    }

    private static bool Covers(RectangleF rect, RectangleF area) =>
        rect.Left <= area.Left + 0.5f && rect.Top <= area.Top + 0.5f && rect.Right >= area.Right - 0.5f && rect.Bottom >= area.Bottom - 0.5f;

    private static Button? FirstButton(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return null;
        if (sceneObject.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button) return button;
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FirstButton(transform.GetChild(i).SceneObject) is { } found) return found;
        }

        return null;
    }
}
