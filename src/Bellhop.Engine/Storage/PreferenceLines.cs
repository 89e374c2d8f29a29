using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Bellhop.Engine.Storage;

/// <summary>
/// The line-by-line reading of a damaged preferences file: the writer puts each section's start, each key with its
/// value and each section's end on a line of their own, so past a garbled part every whole line can still be read.
/// </summary>
internal static partial class PreferenceLines
{
    /// <summary>The file's lines; a line that is not UTF-8 is said in <paramref name="problems"/> and read as empty.</summary>
    public static List<string> Split(byte[] bytes, List<string> problems)
    {
        var lines = new List<string>();
        var start = 0;
        while (start <= bytes.Length)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0) end = bytes.Length;
            var line = bytes.AsSpan(start, end - start);
            if (System.Text.Unicode.Utf8.IsValid(line))
            {
                lines.Add(Encoding.UTF8.GetString(line));
            }
            else
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"line {lines.Count + 1} holds bytes that are not UTF-8, skipped: {PreferencesJson.Quote(Encoding.UTF8.GetString(line))}"));
                lines.Add("");
            }

            start = end + 1;
        }

        return lines;
    }

    /// <summary>Reads the lines from <paramref name="first"/> on (0-based), in <paramref name="section"/> (null when outside any); a key read before with the same value is no problem.</summary>
    public static void Salvage(List<string> lines, int first, string? section, PreferenceTable table, List<string> problems)
    {
        for (var i = first; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line == "{") continue;
            if (line[0] == '}')
            {
                section = null;
                continue;
            }

            var header = SectionStart().Match(line);
            if (header.Success)
            {
                section = ReadName(header.Groups[1].Value);
                if (section is null || !PreferencesJson.IsSection(section))
                {
                    problems.Add($"line {i + 1}: an unknown section, skipped: {PreferencesJson.Quote(line)}");
                    section = null;
                }

                continue;
            }

            ReadEntry(line, i, i == lines.Count - 1, section, table, problems);
        }
    }

    // The file's last line is never a whole entry: the writer ends the file with the root's closing brace, so an entry
    // there was cut off, and a number in it may have lost digits.
    private static void ReadEntry(string line, int index, bool isLast, string? section, PreferenceTable table, List<string> problems)
    {
        if (section is null) return;
        try
        {
            using var entry = JsonDocument.Parse("{" + line.TrimEnd(',') + "}");
            foreach (var property in entry.RootElement.EnumerateObject())
            {
                if (isLast) problems.Add($"line {index + 1} is cut off at the end of the file, skipped: {PreferencesJson.Quote(line)}");
                else PreferencesJson.Keep(table, section, property.Name, property.Value, problems);
            }
        }
        catch (JsonException)
        {
            problems.Add($"line {index + 1} is not a key with its value, skipped: {PreferencesJson.Quote(line)}");
        }
    }

    private static string? ReadName(string quoted)
    {
        try
        {
            return JsonSerializer.Deserialize<string>(quoted);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex("""^("(?:[^"\\]|\\.)*")\s*:\s*\{$""")]
    private static partial Regex SectionStart();
}
