/*
 * Draw reduces the target rectangle to a centred square, picks a drawing by name and lets it work
 * in fractions of the square's side. Unknown names go first to PictureIcons.TryDraw and, if that
 * returns false, to a lettered tile that fills the whole rectangle. The only state is the font
 * library, used by DrawGlyph for the dollar sign and the tile's initial, so calls do not depend on
 * one another.
 */
using System.Numerics;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Named sprites drawn as vector shapes, so they stay crisp at any size: the cash bill, the advertisement
/// (play) badge and the clock. A sprite without a drawing shows as a rounded tile with its name's initial.
/// </summary>
public sealed class SpriteIcons(FontLibrary fonts)
{
    public const string Cash = "CashIcon";
    public const string Ads = "AdsIcon";
    public const string Clock = "ClockIcon";

    private static readonly Color BillFace = new(88, 196, 92, 255);
    private static readonly Color BillDark = new(40, 128, 56, 255);
    private static readonly Color BillLight = new(170, 232, 160, 255);
    private static readonly Color AdsFace = new(255, 92, 88, 255);
    private static readonly Color ClockRim = new(52, 73, 94, 255);

    /// <summary>Draws the sprite fitted into the rectangle; alpha fades it.</summary>
    public void Draw(string name, Rectangle rect, Color tint)
    {
        var side = Math.Min(rect.Width, rect.Height);
        if (side < 1f) return;
        // A 200 by 100 rectangle gives a 100-pixel square starting 50 pixels in, so the drawing
        // keeps its proportions.
        var box = new Rectangle(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        // Only the tint's alpha is used; its red, green and blue do not recolour the sprite.
        var alpha = tint.A / 255f;
        switch (name)
        {
            case Cash:
                DrawCash(box, alpha);
                break;
            case Ads:
                DrawAds(box, alpha);
                break;
            case Clock:
                DrawClock(box, alpha);
                break;
            default:
                if (!PictureIcons.TryDraw(name, box, alpha)) DrawTile(name, rect, alpha);
                break;
        }
    }

    private void DrawCash(Rectangle box, float alpha)
    {
        var s = box.Width;
        var bill = new Rectangle(box.X + s * 0.02f, box.Y + s * 0.2f, s * 0.96f, s * 0.6f);
        // The same bill shape drawn first and 5% lower leaves a dark edge below the face.
        PanelPainter.Rounded(new Rectangle(bill.X, bill.Y + s * 0.05f, bill.Width, bill.Height), s * 0.08f, Fade(BillDark, alpha));
        PanelPainter.Rounded(bill, s * 0.08f, Fade(BillFace, alpha));
        var inner = new Rectangle(bill.X + s * 0.08f, bill.Y + s * 0.08f, bill.Width - s * 0.16f, bill.Height - s * 0.16f);
        // Below about 29 pixels a side the scaled line would be thinner than a pixel, so its width
        // stops at 1.
        Raylib.DrawRectangleRoundedLinesEx(inner, 0.3f, 6, Math.Max(1f, s * 0.035f), Fade(BillLight, alpha));
        var center = new Vector2(bill.X + bill.Width * 0.5f, bill.Y + bill.Height * 0.5f);
        Raylib.DrawCircleV(center, s * 0.19f, Fade(BillDark, alpha));
        DrawGlyph('$', center, s * 0.34f, Fade(Color.White, alpha));
    }

    private static void DrawAds(Rectangle box, float alpha)
    {
        var s = box.Width;
        var screen = new Rectangle(box.X + s * 0.04f, box.Y + s * 0.14f, s * 0.92f, s * 0.68f);
        PanelPainter.Rounded(new Rectangle(screen.X, screen.Y + s * 0.05f, screen.Width, screen.Height), s * 0.16f, Fade(HudColors.Shade(AdsFace, 0.7f), alpha));
        PanelPainter.Rounded(screen, s * 0.16f, Fade(AdsFace, alpha));
        // The triangle reaches 0.7r left but r right, so its centroid sits about 0.027s left of c;
        // shifting c right by 0.03 of the screen's width, about 0.028s, brings it back to the
        // middle.
        var c = new Vector2(screen.X + screen.Width * 0.53f, screen.Y + screen.Height * 0.5f);
        var r = s * 0.2f;
        // Raylib expects counter-clockwise corners, here top left, bottom left, right; in the
        // reverse order the triangle would be culled.
        Raylib.DrawTriangle(new Vector2(c.X - r * 0.7f, c.Y - r), new Vector2(c.X - r * 0.7f, c.Y + r), new Vector2(c.X + r, c.Y), Fade(Color.White, alpha));
    }

    private static void DrawClock(Rectangle box, float alpha)
    {
        var s = box.Width;
        var c = new Vector2(box.X + s * 0.5f, box.Y + s * 0.53f);
        var r = s * 0.42f;
        Raylib.DrawCircleV(c + new Vector2(0f, s * 0.04f), r, Fade(new Color(0, 0, 0, 60), alpha));
        Raylib.DrawCircleV(c, r, Fade(ClockRim, alpha));
        Raylib.DrawCircleV(c, r * 0.8f, Fade(Color.White, alpha));
        for (var tick = 0; tick < 4; tick++)
        {
            var angle = tick * MathF.PI / 2f;
            // Screen y grows downwards, hence the minus: tick 0 points up at (0, -1) and tick 1
            // right at (1, 0).
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            Raylib.DrawLineEx(c + dir * r * 0.58f, c + dir * r * 0.72f, Math.Max(1f, s * 0.05f), Fade(ClockRim, alpha));
        }

        var hand = Math.Max(1f, s * 0.07f);
        Raylib.DrawLineEx(c, c + new Vector2(0f, -r * 0.55f), hand, Fade(ClockRim, alpha));
        Raylib.DrawLineEx(c, c + new Vector2(r * 0.38f, r * 0.12f), hand, Fade(ClockRim, alpha));
        Raylib.DrawCircleV(c, hand * 0.9f, Fade(AdsFace, alpha));
    }

    private void DrawTile(string name, Rectangle rect, float alpha)
    {
        var side = Math.Min(rect.Width, rect.Height);
        PanelPainter.Rounded(rect, side * 0.22f, Fade(ClockRim, alpha));
        // An empty name keeps its blank tile; going on would index past the string's end.
        if (name.Length == 0) return;
        var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        DrawGlyph(char.ToUpperInvariant(name[0]), center, side * 0.55f, Fade(Color.White, alpha));
    }

    private void DrawGlyph(char glyph, Vector2 center, float size, Color color)
    {
        // Centres on the advance width across and on the font size down, so size acts as the
        // glyph's full height.
        var width = fonts.Advance(true, glyph, size);
        Raylib.DrawTextCodepoint(fonts.Bold, glyph, new Vector2(center.X - width * 0.5f, center.Y - size * 0.5f), size, color);
    }

    private static Color Fade(Color color, float alpha) => HudColors.WithAlpha(color, alpha);
}
