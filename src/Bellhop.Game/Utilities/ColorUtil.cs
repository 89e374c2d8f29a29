/*
 * Builds colour tags by turning each float channel into two hex digits, and derives
 * half-transparent and opaque variants of a colour.
 */
using System.Globalization;
using Bellhop.Engine.Rendering;

namespace Utilities;

/// <summary>Colour markup for text widgets.</summary>
public static class ColorUtil
{
    /// <summary>The text wrapped in a colour tag: "&lt;color=#RRGGBBAA&gt;text&lt;/color&gt;".</summary>
    public static string ColorString(string text, Color color) =>
        "<color=#" + ToHex(color) + ">" + text + "</color>";

    public static Color GetDisabledColor(Color color) => color.WithAlpha(0.5f);

    public static Color GetEnabledColor(Color color) => color.WithAlpha(1f);

    private static string ToHex(Color color) => string.Create(CultureInfo.InvariantCulture,
        $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}");

    /// <summary>
    /// Clamping first keeps the result in 0-255, which always fits two hex digits; 0.5 gives 127.5,
    /// rounded to 128, written 80.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
