using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Drawing helpers of the vector icons. Positions are fractions of the icon's square box, so an icon is written once
/// for every size; colours fade with the icon's alpha.
/// </summary>
internal static class IconPen
{
    public static readonly Color Ink = new(52, 73, 94, 255);
    public static readonly Color Gold = new(255, 196, 41, 255);
    public static readonly Color GoldDeep = new(219, 140, 20, 255);

    public static Color Fade(Color color, float alpha) => HudColors.WithAlpha(color, alpha);

    public static Vector2 At(Rectangle box, float x, float y) => new(box.X + box.Width * x, box.Y + box.Height * y);

    public static Rectangle Part(Rectangle box, float left, float top, float right, float bottom) =>
        new(box.X + box.Width * left, box.Y + box.Height * top, box.Width * (right - left), box.Height * (bottom - top));

    public static void Box(Rectangle box, float left, float top, float right, float bottom, float radius, Color color) =>
        PanelPainter.Rounded(Part(box, left, top, right, bottom), box.Width * radius, color);

    public static void Circle(Rectangle box, float x, float y, float radius, Color color) =>
        Raylib.DrawCircleV(At(box, x, y), box.Width * radius, color);

    /// <summary>A ring between two radii, angles in degrees clockwise from the right (screen y is down).</summary>
    public static void Arc(Rectangle box, float x, float y, float inner, float outer, float from, float to, Color color) =>
        Raylib.DrawRing(At(box, x, y), box.Width * inner, box.Width * outer, from, to, 40, color);

    /// <summary>A filled triangle in any vertex order; raylib keeps only one winding.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    public static void Line(Rectangle box, float x1, float y1, float x2, float y2, float width, Color color) =>
        Raylib.DrawLineEx(At(box, x1, y1), At(box, x2, y2), Math.Max(1f, box.Width * width), color);

    /// <summary>A five-pointed star with a point upward.</summary>
    public static void Star(Vector2 center, float outer, float inner, Color color)
    {
        for (var k = 0; k < 5; k++)
        {
            var tip = Polar(center, outer, -90f + 72f * k);
            var left = Polar(center, inner, -126f + 72f * k);
            var right = Polar(center, inner, -54f + 72f * k);
            Triangle(tip, left, right, color);
            Triangle(center, right, left, color);
        }
    }

    /// <summary>A rounded square tile with a darker lip, the background of the picture icons.</summary>
    public static void Tile(Rectangle box, Color face, float alpha)
    {
        Box(box, 0.03f, 0.07f, 0.97f, 0.99f, 0.2f, Fade(HudColors.Shade(face, 0.72f), alpha));
        Box(box, 0.03f, 0.03f, 0.97f, 0.93f, 0.2f, Fade(face, alpha));
    }

    private static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        var angle = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
