using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// Splits a text with colour and sprite tags into runs. Understood: <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>&lt;color=#RRGGBBAA&gt;</c> … <c>&lt;/color&gt;</c> (nesting; an unclosed colour lasts to the end) and
/// <c>&lt;sprite="Name" index=0&gt;</c> (quotes and index optional). Anything else, a malformed tag or a closing
/// tag with nothing open included, is kept as literal text. The runs are slices of the text, so a label whose
/// number changes every moment parses without making strings.
/// </summary>
public static class RichText
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";
    private const string SpriteOpen = "<sprite=";
    private const string IndexKey = "index=";

    // The colours open while parsing, kept per thread (a warm-up world may parse on another).
    [ThreadStatic] private static Stack<Color>? _colors;

    // Each sprite name made once: a tag names one of a few icons, parsed again at every change of its label.
    private static readonly Dictionary<string, string> SpriteNames = new(StringComparer.Ordinal);
    private static readonly Lock SpriteNamesGate = new();

    public static void Parse(string text, List<TextRun> runs) => Parse(text.AsMemory(), runs);

    public static void Parse(ReadOnlyMemory<char> content, List<TextRun> runs)
    {
        runs.Clear();
        var colors = _colors ??= new Stack<Color>();
        colors.Clear();
        var text = content.Span;
        var literalStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }

            var end = text[i..].IndexOf('>');
            if (end >= 0) end += i;
            if (end < 0) break;
            var tag = text.Slice(i, end - i + 1);
            if (TryColorOpen(tag, out var color))
            {
                Flush(content, literalStart, i, colors, runs);
                colors.Push(color);
            }
            else if (tag.Equals(ColorClose, StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
            {
                Flush(content, literalStart, i, colors, runs);
                colors.Pop();
            }
            else if (TrySprite(tag, out var name, out var index))
            {
                Flush(content, literalStart, i, colors, runs);
                runs.Add(new TextRun(ReadOnlyMemory<char>.Empty, colors.Count > 0 ? colors.Peek() : null, name, index));
            }
            else
            {
                i++;
                continue;
            }

            i = end + 1;
            literalStart = i;
        }

        Flush(content, literalStart, text.Length, colors, runs);
    }

    private static void Flush(ReadOnlyMemory<char> text, int start, int end, Stack<Color> colors, List<TextRun> runs)
    {
        if (end <= start) return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        var piece = text[start..end];
        if (runs.Count > 0 && runs[^1] is { IsSprite: false } last && last.Color == color)
        {
            // Text of one colour split by an empty colour tag: the two slices are not side by side, so they are joined.
            runs[^1] = last with { Text = string.Concat(last.Text.Span, piece.Span).AsMemory() };
            return;
        }

        runs.Add(new TextRun(piece, color));
    }

    private static bool TryColorOpen(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        if (!tag.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase)) return false;
        var value = Unquote(tag[ColorOpen.Length..^1].Trim());
        return value.Length > 0 && value[0] == '#' && Color.TryParseHex(value, out color);
    }

    private static bool TrySprite(ReadOnlySpan<char> tag, out string name, out int index)
    {
        name = string.Empty;
        index = 0;
        if (!tag.StartsWith(SpriteOpen, StringComparison.OrdinalIgnoreCase)) return false;
        var body = tag[SpriteOpen.Length..^1].Trim();
        ReadOnlySpan<char> rest;
        if (body.Length > 0 && body[0] == '"')
        {
            var close = body[1..].IndexOf('"');
            if (close < 0) return false;
            name = SpriteName(body.Slice(1, close));
            rest = body[(close + 2)..].Trim();
        }
        else
        {
            var space = body.IndexOf(' ');
            name = SpriteName(space < 0 ? body : body[..space]);
            rest = space < 0 ? ReadOnlySpan<char>.Empty : body[(space + 1)..].Trim();
        }

        if (name.Length == 0) return false;
        if (rest.IsEmpty) return true;
        if (!rest.StartsWith(IndexKey, StringComparison.OrdinalIgnoreCase)) return false;
        return int.TryParse(Unquote(rest[IndexKey.Length..].Trim()), System.Globalization.NumberStyles.None, null, out index);
    }

    private static string SpriteName(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty) return string.Empty;
        lock (SpriteNamesGate)
        {
            var known = SpriteNames.GetAlternateLookup<ReadOnlySpan<char>>();
            if (known.TryGetValue(name, out var made)) return made;
            made = name.ToString();
            SpriteNames.Add(made, made);
            return made;
        }
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
