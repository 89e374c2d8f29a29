/*
 * Draws four button glyphs from IconPen shapes placed in fractions of a square box. Each method
 * passes its shape to Twice as a static lambda, which must use the box and colour it is given,
 * since it runs once for the shadow and once for the white glyph. Coloured details are drawn after
 * Twice, so they lie on top and cast no shadow.
 */
using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The glyphs of the round screen buttons: shop bag, staff, settings gear and hotels. They are white with a soft
/// shadow, so they read on any button colour.
/// </summary>
internal static class MenuIcons
{
    private static readonly Color GlyphShadow = new(0, 0, 0, 55);

    public static void Shop(Rectangle box, float alpha)
    {
        Twice(box, alpha, static (b, color) =>
        {
            // The upper half of a ring. Its ends span 0.345 to 0.4 and 0.6 to 0.655, exactly the
            // two straps below.
            Arc(b, 0.5f, 0.38f, 0.1f, 0.155f, 180f, 360f, color);
            Box(b, 0.345f, 0.37f, 0.4f, 0.45f, 0f, color);
            Box(b, 0.6f, 0.37f, 0.655f, 0.45f, 0f, color);
            Box(b, 0.22f, 0.4f, 0.78f, 0.84f, 0.08f, color);
        });
        Box(box, 0.37f, 0.5f, 0.63f, 0.56f, 0.03f, Fade(new Color(255, 132, 41, 255), alpha));
    }

    public static void Staff(Rectangle box, float alpha)
    {
        Twice(box, alpha, static (b, color) =>
        {
            // Derived from the colour passed in, so the rear figure is fainter in the shadow pass
            // too.
            var back = HudColors.WithAlpha(color, 0.55f);
            Circle(b, 0.68f, 0.33f, 0.11f, back);
            Arc(b, 0.68f, 0.74f, 0f, 0.2f, 180f, 360f, back);
            Circle(b, 0.42f, 0.36f, 0.14f, color);
            Arc(b, 0.42f, 0.84f, 0f, 0.27f, 180f, 360f, color);
        });
    }

    public static void Settings(Rectangle box, float alpha)
    {
        Twice(box, alpha, static (b, color) =>
        {
            var center = At(b, 0.5f, 0.5f);
            var s = b.Width;
            for (var tooth = 0; tooth < 8; tooth++)
            {
                var rect = new Rectangle(center.X, center.Y, s * 0.15f, s * 0.16f);
                // The origin puts each tooth between 0.22 and 0.38 from the centre, so its root
                // overlaps the ring, which ends at 0.29.
                Raylib.DrawRectanglePro(rect, new System.Numerics.Vector2(s * 0.075f, s * 0.38f), tooth * 45f, color);
            }

            Arc(b, 0.5f, 0.5f, 0.11f, 0.29f, 0f, 360f, color);
        });
    }

    public static void Hotels(Rectangle box, float alpha)
    {
        Twice(box, alpha, static (b, color) =>
        {
            Box(b, 0.26f, 0.2f, 0.74f, 0.84f, 0.04f, color);
            Box(b, 0.18f, 0.78f, 0.82f, 0.86f, 0.02f, color);
        });
        var window = Fade(IconPen.Ink, alpha);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                // Columns span 0.34 to 0.47 and 0.53 to 0.66, even about the middle.
                var left = 0.34f + column * 0.19f;
                var top = 0.28f + row * 0.14f;
                Box(box, left, top, left + 0.13f, top + 0.09f, 0.02f, window);
            }
        }

        Box(box, 0.43f, 0.7f, 0.57f, 0.8f, 0.02f, window);
    }

    // The glyph once in shadow, a little lower, then in white.
    private static void Twice(Rectangle box, float alpha, Action<Rectangle, Color> glyph)
    {
        glyph(box with { Y = box.Y + box.Height * 0.04f }, Fade(GlyphShadow, alpha));
        glyph(box, Fade(Color.White, alpha));
    }
}
