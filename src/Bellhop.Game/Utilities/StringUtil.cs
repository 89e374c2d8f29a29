using System.Text;

namespace Utilities;

public static class StringUtil
{
    // One builder reused by every call; per thread because tests run games side by side.
    [ThreadStatic] private static StringBuilder? _builder;

    private static StringBuilder Builder => (_builder ??= new StringBuilder()).Clear();

    public static string[] Split(string text, string separator) => text.Split(separator);

    /// <summary>The first <paramref name="maxChars"/> characters followed by "..." when the text is longer.</summary>
    public static string SplitStringByMaxChars(string text, int maxChars) =>
        text.Length <= maxChars ? text : text[..maxChars] + "...";

    /// <summary>The part between the first <paramref name="start"/> and the next <paramref name="end"/>; empty when a marker is missing.</summary>
    public static string SplitStringByStartEnd(string text, string start, string end)
    {
        var from = text.IndexOf(start, StringComparison.Ordinal);
        if (from < 0) return string.Empty;
        from += start.Length;
        var to = text.IndexOf(end, from, StringComparison.Ordinal);
        return to < 0 ? string.Empty : text[from..to];
    }

    public static string UppercaseFirstLetter(string text) => text.Length == 0
        ? text
        : string.Format("{0}{1}", char.ToUpperInvariant(text[0]), text[1..].ToLowerInvariant());

    public static string LowercaseFirstLetter(string text) => text.Length == 0
        ? text
        : string.Format("{0}{1}", char.ToLowerInvariant(text[0]), text[1..].ToLowerInvariant());

    /// <summary>Replaces angle brackets by look-alikes so that the text widgets do not read them as tags.</summary>
    public static string ReplaceHtmlTags(string text) => text.Replace("<", "\u3008").Replace(">", "\u3009");

    /// <summary>
    /// Word-wraps at spaces into lines of at most <paramref name="maxLineLength"/> characters (a longer word gets a
    /// line of its own) joined with "\n"; past <paramref name="maxLines"/> lines the rest is cut and <paramref name="ellipsis"/> appended.
    /// </summary>
    public static string PrepareTextForBubble(string text, int maxLines, int maxLineLength, string ellipsis)
    {
        var builder = Builder;
        var lines = 1;
        var lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > maxLineLength)
            {
                if (lines == maxLines)
                    return builder.Append(ellipsis).ToString();
                builder.Append('\n');
                lines++;
                lineLength = 0;
            }
            if (lineLength > 0)
            {
                builder.Append(' ');
                lineLength++;
            }
            builder.Append(word);
            lineLength += word.Length;
        }
        return builder.ToString();
    }

    public static string Concat(params string[] texts)
    {
        var builder = Builder;
        foreach (var text in texts)
            builder.Append(text);
        return builder.ToString();
    }
}
