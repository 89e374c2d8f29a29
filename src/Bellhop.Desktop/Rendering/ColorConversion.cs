/*
 * Clamps each channel to 0..1, scales it by 255 and adds 0.5 so the cast rounds to nearest: 0.5
 * becomes 128.
 */
using EngineColor = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib's bytes.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
