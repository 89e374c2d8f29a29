using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>
/// How reference units of a screen-space canvas map to window pixels. The scale is the largest that keeps the
/// whole 1080 × 1920 reference area inside the window; the canvas then expands along the other axis to fill the
/// window, so elements anchored to the edges sit on the window's edges and nothing is cut off or letterboxed.
/// </summary>
public static class ScreenFit
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Window pixels per reference unit.</summary>
    public static float Scale(Vector2 windowPixels) =>
        Math.Max(1e-6f, Math.Min(windowPixels.X / ReferenceResolution.X, windowPixels.Y / ReferenceResolution.Y));

    /// <summary>The window's size in reference units: at least the reference resolution on both axes.</summary>
    public static Vector2 CanvasSize(Vector2 windowPixels) => windowPixels / Scale(windowPixels);
}
