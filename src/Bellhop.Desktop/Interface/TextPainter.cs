/*
 * Turns a text's runs into positioned items and lines, then paints them. Draw calls Layout,
 * sometimes a second time at a smaller size, and records the placement in the pass; Look, Bounds
 * and DrawPasses read the items, lines and pass from the fields. Those fields describe one text at
 * a time and the next Draw overwrites them, so they must be filled before anything reads them, and
 * one instance cannot work on two texts at once.
 */
using System.Numerics;
using System.Text;
using Bellhop.Engine.UI;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Lays out and draws a text widget's rich-text runs: glyphs and inline sprite icons, word wrapping, the nine
/// alignments and an outline. A single line that does not fit its rectangle is shrunk to fit. The layout
/// buffers are reused, so drawing allocates nothing once they have grown. An outlined text that holds still is shown
/// from a picture of it (<see cref="KeptPictures"/>).
/// </summary>
internal sealed class TextPainter(FontLibrary fonts, SpriteIcons icons, KeptPictures pictures)
{
    private const float LineSpacing = 1.18f;
    private const float IconScale = 1.1f;

    // How far a glyph's quad or an inline icon may reach past its line's box, as a share of the font size.
    private const float Overhang = 0.15f;

    /// <summary>
    /// Static, so handing over the drawing step creates no closure per call; the painter arrives as
    /// the argument.
    /// </summary>
    private static readonly Action<TextPainter> DrawPassesOf = static painter => painter.DrawPasses();

    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];
    private Pass _pass;

    /// <summary>Draws the text into a pixel rectangle; <paramref name="unit"/> is pixels per reference unit.</summary>
    public void Draw(Text text, Rectangle rect, float unit, Color baseColor)
    {
        var size = text.FontSize * unit;
        if (size < 1f || text.Runs.Count == 0) return;
        Layout(text, size, text.Wrap ? rect.Width : float.PositiveInfinity, baseColor);
        var widest = Widest();
        // Shrinks when wrapping is off, or when wrapping still left one line because it has no
        // space to break at. In a 200 pixel rectangle, a widest line of 250 takes size 40 down to
        // 32.
        if (widest > rect.Width && rect.Width > 0f && (!text.Wrap || _lines.Count == 1))
        {
            size *= rect.Width / widest;
            // No width limit this time, so rounding in the scaled advances cannot break the line.
            Layout(text, size, float.PositiveInfinity, baseColor);
        }

        var lineHeight = size * LineSpacing;
        var (alignX, alignY) = Factors(text.Alignment);
        var top = rect.Y + (rect.Height - lineHeight * _lines.Count) * alignY;
        var outline = text.OutlineWidth * unit;
        Color? outlineColor = outline > 0.3f ? HudColors.ToRaylib(text.OutlineColor, baseColor.A / 255f) : null;
        _pass = new Pass(fonts.For(text.Bold), rect, top, lineHeight, size, alignX, outline, outlineColor);
        // The pass has to be set by now, because Look and Bounds read it. A text without an
        // outline skips the pictures and is painted directly.
        if (outlineColor is not null && pictures.TryShow(text, Look(text.Bold), Bounds(), this, DrawPassesOf)) return;
        DrawPasses();
    }

    private void DrawPasses()
    {
        var pass = _pass;
        if (pass.OutlineColor is { } outlineColor)
        {
            // Eight copies stand 45 degrees apart on a circle of the outline's radius: with a 2
            // pixel outline, step 1 moves about 1.41 on both axes. The fill has to follow, or they
            // would cover it.
            for (var step = 0; step < 8; step++)
            {
                var angle = step * MathF.PI / 4f;
                DrawGlyphs(pass, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * pass.Outline, outlineColor);
            }
        }

        DrawGlyphs(pass, Vector2.Zero, null);
    }

    // Everything the passes draw, where they draw it.
    private long Look(bool bold)
    {
        // Line height is left out because it follows from the size. Any new value that affects the
        // drawing must be added here, or the hash stays the same when the look changes.
        var pass = _pass;
        var hash = new LookHash();
        hash.Add(bold ? 1L : 0L);
        hash.Add(pass.Rect);
        hash.Add(pass.Top);
        hash.Add(pass.Size);
        hash.Add(pass.AlignX);
        hash.Add(pass.Outline);
        hash.Add(pass.OutlineColor ?? default);
        foreach (var line in _lines)
        {
            hash.Add(line.Start);
            hash.Add(line.End);
            hash.Add(line.Width);
        }

        foreach (var item in _items)
        {
            hash.Add(item.Codepoint);
            // String hash codes differ from one process to the next, so the result can only be
            // compared within a single run.
            hash.Add(item.Sprite?.GetHashCode() ?? 0);
            hash.Add(item.X);
            hash.Add(item.Color);
        }

        return hash.Value;
    }

    private Rectangle Bounds()
    {
        var pass = _pass;
        var reach = pass.Outline + pass.Size * Overhang + 1f;
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var line in _lines)
        {
            var start = pass.Rect.X + (pass.Rect.Width - line.Width) * pass.AlignX;
            left = MathF.Min(left, start);
            right = MathF.Max(right, start + line.Width);
        }

        var top = pass.Top + (pass.LineHeight - pass.Size) * 0.5f;
        // The glyph box is centred in its line: at size 100 the line is 118 high, with 9 free
        // above and below, so two lines end 227 below the pass's top. Layout leaves at least one
        // line, which keeps this valid.
        var bottom = pass.Top + (_lines.Count - 1) * pass.LineHeight + (pass.LineHeight + pass.Size) * 0.5f;
        return new Rectangle(left - reach, top - reach, right - left + 2f * reach, bottom - top + 2f * reach);
    }

    /// <summary>
    /// Places items left to right, with X counted from the start of their line. The word start
    /// moves only past whitespace or a newline, so an icon touching a word wraps together with it.
    /// </summary>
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
                // The advance is slightly wider than the drawn icon, leaving a gap of 0.04 of the
                // size after it.
                Add(new Item(0, run.Sprite, 0f, size * (IconScale + 0.04f), color), ref x, ref lineStart, wordStart, maxWidth);
                continue;
            }

            foreach (var rune in run.Text.Span.EnumerateRunes())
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
                    // Any whitespace, a tab or no-break space included, is stored as a plain space
                    // with its own advance. It skips the wrap check, since trailing space does not
                    // count towards a line's width.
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

    /// <summary>
    /// Appends an item, first moving the unfinished word to a new line if the item would overflow.
    /// With a limit of 100, a word begun at 70 and items 20 wide, the second would reach 110: the
    /// first moves to 0 and the second lands at 20. A word that already starts its line is left to
    /// overflow.
    /// </summary>
    private void Add(Item item, ref float x, ref int lineStart, int wordStart, float maxWidth)
    {
        if (x + item.Advance > maxWidth && wordStart > lineStart)
        {
            EndLine(lineStart, wordStart);
            // If the overflowing item is the word's first, nothing needs moving and the shift is
            // the whole x.
            var shift = _items.Count > wordStart ? _items[wordStart].X : x;
            for (var i = wordStart; i < _items.Count; i++) _items[i] = _items[i] with { X = _items[i].X - shift };
            x -= shift;
            lineStart = wordStart;
        }

        _items.Add(item with { X = x });
        x += item.Advance;
    }

    /// <summary>
    /// Measures to the end of the last item that is not a space, so trailing spaces do not disturb
    /// alignment. An empty or blank line gets width 0 but still takes up its height.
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

    private void DrawGlyphs(in Pass pass, Vector2 offset, Color? only)
    {
        var rect = pass.Rect;
        var size = pass.Size;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var left = rect.X + (rect.Width - line.Width) * pass.AlignX + offset.X;
            var y = pass.Top + l * pass.LineHeight + (pass.LineHeight - size) * 0.5f + offset.Y;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                if (item.Sprite is not null)
                {
                    // A single colour means an outline pass, and icons are drawn only in the fill.
                    if (only is not null) continue;
                    var side = size * IconScale;
                    icons.Draw(item.Sprite, new Rectangle(left + item.X, y + (size - side) * 0.55f, side, side), item.Color);
                    continue;
                }

                if (item.Codepoint == ' ') continue;
                Raylib.DrawTextCodepoint(pass.Font, item.Codepoint, new Vector2(left + item.X, y), size, only ?? item.Color);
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
    /// A non-null Sprite marks an icon, whose Codepoint is 0 and so is never taken for a space.
    /// </summary>
    private readonly record struct Item(int Codepoint, string? Sprite, float X, float Advance, Color Color);

    /// <summary>
    /// End is exclusive: the line holds the items from Start up to End - 1.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width);

    private readonly record struct Pass(Font Font, Rectangle Rect, float Top, float LineHeight, float Size, float AlignX, float Outline, Color? OutlineColor);
}
