using System.Drawing;
using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>
/// A world canvas placed on the screen: the pixel its root rectangle is laid out around, its distance from the
/// camera, the pixels per reference unit at that distance, the share of its width it shows, and the pixel
/// rectangle of everything it draws; a hidden label found no free place and is not drawn. A label that keeps clear
/// has the pixel square of the marker it folds to (<see cref="Canvas.Fold"/>).
/// </summary>
public readonly record struct WorldLabel(
    Canvas Canvas, Vector2 Anchor, float Depth, float Unit, float WidthFactor, RectangleF Bounds, bool IsHidden = false, RectangleF Marker = default);
