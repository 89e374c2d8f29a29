/*
 * Turns a text widget's runs into positioned items and line ranges, then paints them. Draw calls
 * Layout, which fills _items and _lines through Add and EndLine; if the result is too wide it may
 * shrink the size and call Layout again. DrawGlyphs then reads both lists, eight times for an
 * outline and once for the fill. The lists hold only the latest layout, so Layout must run before
 * anything that reads them, and one instance handles one text at a time.
 */
using System.Numerics;
using System.Text;
using Bellhop.Engine.UI;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Lays out and draws a text widget's rich-text runs: glyphs and inline sprite icons, word wrapping, the nine
/// alignments and an outline. A single line that does not fit its rectangle is shrunk to fit. The layout
/// buffers are reused, so drawing allocates nothing once they have grown.
/// </summary>
public sealed class TextPainter(FontLibrary fonts, SpriteIcons icons)
{
    private const float LineSpacing = 1.18f;
    private const float IconScale = 1.1f;

    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];

    /// <summary>Draws the text into a pixel rectangle; <paramref name="unit"/> is pixels per reference unit.</summary>
    public void Draw(Text text, Rectangle rect, float unit, Color baseColor)
    {
        var size = text.FontSize * unit;
        if (size < 1f || text.Runs.Count == 0) return;
        // An infinite width turns wrapping off, because no advance can exceed it.
        Layout(text, size, text.Wrap ? rect.Width : float.PositiveInfinity, baseColor);
        var widest = Widest();
        // Wrapped text with several lines is left at its size. Otherwise the size scales by the
        // ratio: a 300-pixel line in a 200-pixel rectangle goes from size 30 to 20, and the second
        // layout has no width limit so rounding cannot split it.
        if (widest > rect.Width && rect.Width > 0f && (!text.Wrap || _lines.Count == 1))
        {
            size *= rect.Width / widest;
            Layout(text, size, float.PositiveInfinity, baseColor);
        }

        var lineHeight = size * LineSpacing;
        var (alignX, alignY) = Factors(text.Alignment);
        var top = rect.Y + (rect.Height - lineHeight * _lines.Count) * alignY;
        var outline = text.OutlineWidth * unit;
        var font = fonts.For(text.Bold);
        if (outline > 0.3f)
        {
            var outlineColor = HudColors.ToRaylib(text.OutlineColor, baseColor.A / 255f);
            // Eight copies, 45 degrees apart, go down first so that the fill drawn afterwards
            // covers their middles.
            for (var step = 0; step < 8; step++)
            {
                var angle = step * MathF.PI / 4f;
                DrawGlyphs(font, rect, top, lineHeight, size, alignX, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline, outlineColor);
            }
        }

        DrawGlyphs(font, rect, top, lineHeight, size, alignX, Vector2.Zero, null);
    }

    private void Layout(Text text, float size, float maxWidth, Color baseColor)
    {
        _items.Clear();
        _lines.Clear();
        var lineStart = 0;
        var wordStart = 0;
        var x = 0f;
        var runs = text.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var color = run.Color is { } c ? HudColors.ToRaylib(c, baseColor.A / 255f) : baseColor;
            if (run.IsSprite)
            {
                // An icon leaves wordStart alone, so it wraps together with text it touches. The
                // extra 0.04 is spacing: the icon is drawn 1.1 sizes wide but advances 1.14.
                Add(new Item(0, run.Sprite, 0f, size * (IconScale + 0.04f), color), ref x, ref lineStart, wordStart, maxWidth);
                continue;
            }

            foreach (var rune in run.Text.EnumerateRunes())
            {
                var codepoint = rune.Value;
                if (codepoint == '\n')
                {
                    EndLine(lineStart, _items.Count);
                    lineStart = wordStart = _items.Count;
                    x = 0f;
                    continue;
                }

                if (codepoint == '\r') continue;
                var advance = fonts.Advance(text.Bold, codepoint, size);
                if (Rune.IsWhiteSpace(rune))
                {
                    // Whitespace never starts a new line by itself; it may hang past the edge, and
                    // EndLine leaves it out of the width. It is stored as a plain space but keeps
                    // its own advance.
                    _items.Add(new Item(' ', null, x, advance, color));
                    x += advance;
                    wordStart = _items.Count;
                    continue;
                }

                Add(new Item(codepoint, null, 0f, advance, color), ref x, ref lineStart, wordStart, maxWidth);
            }
        }

        EndLine(lineStart, _items.Count);
    }

    private void Add(Item item, ref float x, ref int lineStart, int wordStart, float maxWidth)
    {
        // Breaks before the current word, and only if something precedes it on the line, so an
        // overlong word stays whole. With width 100 and advances of 15, "aaa bbb" places two b's
        // at 60 and 75; the third would end at 105, so both move back by 60 and it lands at 30.
        if (x + item.Advance > maxWidth && wordStart > lineStart)
        {
            EndLine(lineStart, wordStart);
            var shift = _items.Count > wordStart ? _items[wordStart].X : x;
            for (var i = wordStart; i < _items.Count; i++) _items[i] = _items[i] with { X = _items[i].X - shift };
            x -= shift;
            lineStart = wordStart;
        }

        _items.Add(item with { X = x });
        x += item.Advance;
    }

    /// <summary>
    /// Lines may be empty, as between two newlines, and then have width 0.
    /// </summary>
    private void EndLine(int start, int end)
    {
        var width = 0f;
        for (var i = end - 1; i >= start; i--)
        {
            if (_items[i].Codepoint == ' ') continue;
            width = _items[i].X + _items[i].Advance;
            break;
        }

        _lines.Add(new Line(start, end, width));
    }

    private float Widest()
    {
        var widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    private void DrawGlyphs(Font font, Rectangle rect, float top, float lineHeight, float size, float alignX, Vector2 offset, Color? only)
    {
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var left = rect.X + (rect.Width - line.Width) * alignX + offset.X;
            var y = top + l * lineHeight + (lineHeight - size) * 0.5f + offset.Y;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                if (item.Sprite is not null)
                {
                    if (only is not null) continue;
                    var side = size * IconScale;
                    icons.Draw(item.Sprite, new Rectangle(left + item.X, y + (size - side) * 0.55f, side, side), item.Color);
                    continue;
                }

                if (item.Codepoint == ' ') continue;
                Raylib.DrawTextCodepoint(font, item.Codepoint, new Vector2(left + item.X, y), size, only ?? item.Color);
            }
        }
    }

    private static (float X, float Y) Factors(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>
    /// Sprite is null for glyphs, and Codepoint is 0 for sprites; X counts from the line's start,
    /// before alignment.
    /// </summary>
    private readonly record struct Item(int Codepoint, string? Sprite, float X, float Advance, Color Color);

    /// <summary>
    /// Start and End index _items, with End exclusive.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width);
}
