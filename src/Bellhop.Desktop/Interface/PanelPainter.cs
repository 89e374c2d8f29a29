using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The HUD's shapes: rounded panels with a soft drop shadow, raised buttons with a darker lip that sinks when
/// pressed, pills and discs. Sizes are in pixels; <c>unit</c> is pixels per reference unit, for shadow offsets.
/// </summary>
public static class PanelPainter
{
    private const int CornerSegments = 10;
    private const float LipHeight = 9f;

    public static void Rounded(Rectangle rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A == 0) return;
        var shortest = Math.Min(rect.Width, rect.Height);
        if (radius < 0.75f || shortest < 2f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }

        Raylib.DrawRectangleRounded(rect, Math.Clamp(radius * 2f / shortest, 0f, 1f), CornerSegments, color);
    }

    /// <summary>A blurred-looking shadow from a few widening translucent layers, offset downward.</summary>
    public static void Shadow(Rectangle rect, float radius, float unit, float strength = 1f)
    {
        for (var layer = 0; layer < 4; layer++)
        {
            var grow = (2f + layer * 3f) * unit;
            var shadow = new Rectangle(rect.X - grow * 0.5f, rect.Y + (6f + layer * 2f) * unit - grow * 0.5f, rect.Width + grow, rect.Height + grow);
            Rounded(shadow, radius + grow * 0.5f, new Color(0, 0, 0, (int)(26 * strength)));
        }
    }

    public static void Panel(Rectangle rect, float radius, Color face, float unit, bool withShadow)
    {
        if (withShadow) Shadow(rect, radius, unit, face.A / 255f);
        Rounded(rect, radius, face);
        if (withShadow && face.A == 255 && Math.Min(rect.Width, rect.Height) > 8f * unit)
        {
            var roundness = Math.Clamp(radius * 2f / Math.Min(rect.Width, rect.Height), 0f, 1f);
            Raylib.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, Math.Max(1f, 2f * unit), HudColors.Shade(face, 0.82f));
        }
    }

    /// <summary>A button face over a darker lip; pressing sinks the face onto the lip.</summary>
    public static void RaisedButton(Rectangle rect, float radius, Color face, float unit, bool pressed)
    {
        var lip = Math.Min(LipHeight * unit, rect.Height * 0.2f);
        Shadow(rect, radius, unit, pressed ? 0.5f : 1f);
        Rounded(rect, radius, HudColors.Shade(face, 0.68f));
        var sink = pressed ? lip * 0.7f : 0f;
        var top = new Rectangle(rect.X, rect.Y + sink, rect.Width, rect.Height - lip);
        Rounded(top, radius, face);
        var inset = Math.Max(1f, 4f * unit);
        var gloss = new Rectangle(top.X + inset, top.Y + inset, top.Width - 2f * inset, top.Height * 0.42f);
        Rounded(gloss, Math.Max(0f, radius - inset), new Color(255, 255, 255, 40));
    }

    public static void Pill(Rectangle rect, Color color) => Rounded(rect, Math.Min(rect.Width, rect.Height) * 0.5f, color);

    public static void Disc(Vector2 center, float radius, Color color, float unit)
    {
        Raylib.DrawCircleV(center + new Vector2(0f, 3f * unit), radius + unit, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(center, radius, color);
        Raylib.DrawRing(center, radius - Math.Max(1f, 2f * unit), radius, 0f, 360f, 36, HudColors.Shade(color, 0.8f));
    }
}
