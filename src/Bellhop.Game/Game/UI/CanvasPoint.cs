using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;

namespace Game.UI;

/// <summary>
/// Points of the screen-space canvas, in reference units from the top left with y down. Screen feedback that
/// flies over the HUD is placed in these units, so it lands on HUD elements whatever the window size.
/// </summary>
public static class CanvasPoint
{
    /// <summary>Where a world point appears on the screen canvas, seen through the camera.</summary>
    public static Vector3 FromWorld(Camera camera, Vector3 worldPoint)
    {
        var window = camera.World.Input.WindowSize;
        var pixels = camera.WorldToScreenPoint(worldPoint, window);
        var unitsPerPixel = 1f / ScreenFit.Scale(window);
        return new Vector3(pixels.X * unitsPerPixel, pixels.Y * unitsPerPixel, 0f);
    }

    /// <summary>Where the pivot of a rectangle is.</summary>
    public static Vector3 Of(RectTransform rectTransform)
    {
        var pivot = rectTransform.PivotPosition;
        return new Vector3(pivot.X, pivot.Y, 0f);
    }

    /// <summary>Lays a rectangle out with its pivot on the canvas point held in its transform's position.</summary>
    public static void Follow(RectTransform rectTransform)
    {
        var position = rectTransform.Transform.Position;
        rectTransform.MovePivotTo(new Vector2(position.X, position.Y));
    }
}
