using System.Numerics;
using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>The guide's edge-marker arrows: a white arrow turned in eighths of a turn, clockwise from pointing up.</summary>
internal static class GuideIcons
{
    public const string Prefix = "GuideArrow";

    /// <summary>Draws "GuideArrow0" to "GuideArrow7"; false for any other name.</summary>
    public static bool TryDraw(string name, Rectangle box, float alpha)
    {
        if (name.Length != Prefix.Length + 1 || !name.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var eighth = name[^1] - '0';
        if (eighth is < 0 or > 7) return false;
        var angle = eighth * MathF.PI / 4f;
        var up = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var side = new Vector2(-up.Y, up.X);
        var center = At(box, 0.5f, 0.5f);
        var s = box.Width;
        var white = Fade(Color.White, alpha);
        var tip = center + up * s * 0.36f;
        var baseMiddle = center + up * s * 0.02f;
        Triangle(tip, baseMiddle + side * s * 0.3f, baseMiddle - side * s * 0.3f, white);
        Raylib.DrawLineEx(baseMiddle + up * s * 0.02f, center - up * s * 0.34f, s * 0.16f, white);
        return true;
    }
}
