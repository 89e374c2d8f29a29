using EngineColor = Bellhop.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Interface;

/// <summary>Colour conversion and the shading the HUD uses for depth: darker lips and shadows, lighter highlights.</summary>
public static class HudColors
{
    public static RaylibColor ToRaylib(EngineColor color, float alpha = 1f) => new(
        Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A * alpha));

    /// <summary>Multiplies the colour channels: below 1 darkens; above 1 moves toward white.</summary>
    public static RaylibColor Shade(RaylibColor color, float factor)
    {
        if (factor <= 1f) return new RaylibColor((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);
        var t = Math.Min(1f, factor - 1f);
        return new RaylibColor(
            (byte)(color.R + (255 - color.R) * t), (byte)(color.G + (255 - color.G) * t), (byte)(color.B + (255 - color.B) * t), color.A);
    }

    public static RaylibColor WithAlpha(RaylibColor color, float alpha) => color with { A = (byte)Math.Clamp(color.A * alpha, 0f, 255f) };

    /// <summary>Halfway to grey, for controls that cannot be used.</summary>
    public static RaylibColor Muted(RaylibColor color)
    {
        var grey = (color.R * 0.3f + color.G * 0.59f + color.B * 0.11f) * 0.85f;
        return new RaylibColor((byte)((color.R + grey) / 2f), (byte)((color.G + grey) / 2f), (byte)((color.B + grey) / 2f), color.A);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
