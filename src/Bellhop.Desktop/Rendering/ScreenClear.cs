using Raylib_cs;

namespace Bellhop.Desktop.Rendering;

/// <summary>
/// Clears the target's colour, depth and stencil in one call. raylib's clear leaves the stencil alone, and software GL
/// keeps a window's depth and stencil in the same words, so a depth clear that keeps the stencil reads and masks every
/// pixel: about half of a frame that only clears. Cleared together the words are filled whole, as fast as the colour.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColorBit = 0x4000;
    private const uint DepthBit = 0x100;
    private const uint StencilBit = 0x400;

    private static readonly GlEntry Clear = GlEntry.Find("glClear");

    /// <summary>Whether the clear goes straight to GL; false falls back to raylib's, which keeps the stencil.</summary>
    public static bool Direct => Clear.Address != 0;

    /// <summary>Clears to <paramref name="color"/>, with the depth to the farthest and the stencil to 0.</summary>
    public static void All(Color color)
    {
        var clear = (delegate* unmanaged<uint, void>)Clear.Address;
        if (clear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }

        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        clear(ColorBit | DepthBit | StencilBit);
    }
}
