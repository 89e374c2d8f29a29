using System.Text;
using System.Text.Json;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Reads the file form of a preference table: {"ints":{...},"floats":{...},"strings":{...}}, floats that JSON numbers
/// cannot hold given as the texts "NaN", "Infinity" and "-Infinity" (<see cref="PreferencesJsonWriter"/> writes it).
/// A damaged file keeps every key that reads cleanly: a value of the wrong type, a key seen before, an unknown section
/// or a line of bytes that are not UTF-8 loses only itself, and after a syntax error (a cut-off or garbled part) the
/// lines that follow are read one by one, as the writer puts one key on each line.
/// </summary>
internal static class PreferencesJson
{
    public const string Ints = "ints";
    public const string Floats = "floats";
    public const string Strings = "strings";

    /// <summary>How much of a bad value a problem quotes.</summary>
    public const int QuotedLength = 200;

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 8 };
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>The keys that read cleanly; <paramref name="problems"/> gets one line for each part that did not.</summary>
    public static PreferenceTable Salvage(byte[] bytes, List<string> problems)
    {
        var table = new PreferenceTable();
        var lines = PreferenceLines.Split(bytes.AsSpan().StartsWith(Utf8Mark) ? bytes[Utf8Mark.Length..] : bytes, problems);
        var text = Encoding.UTF8.GetBytes(string.Join('\n', lines));
        var (failedLine, section) = ReadTokens(text, table, problems);
        if (failedLine >= 0) PreferenceLines.Salvage(lines, failedLine, section, table, problems);
        return table;
    }

    /// <summary>Adds a value read for a key, or says why it is not kept.</summary>
    public static void Keep(PreferenceTable table, string section, string key, JsonElement value, List<string> problems)
    {
        if (!TryValue(section, value, out var read, out var expected))
            problems.Add($"$.{section}[\"{Quote(key)}\"]: expected {expected}, found {Quote(value.GetRawText())}");
        else if (!table.TryAdd(key, read) && !table.ValueOf(key).SameAs(read))
            problems.Add($"$.{section}[\"{Quote(key)}\"]: the key is there already; the first value is kept, {Quote(value.GetRawText())} is not");
    }

    public static bool IsSection(string name) => name is Ints or Floats or Strings;

    /// <summary>A text cut to <see cref="QuotedLength"/> characters, so a huge bad value does not fill the log.</summary>
    public static string Quote(string text) => text.Length <= QuotedLength ? text : text[..QuotedLength] + "…";

    // The whole text as JSON, key by key; on a syntax error, the line it is on and the section it is in (-1 when none).
    private static (int FailedLine, string? Section) ReadTokens(byte[] text, PreferenceTable table, List<string> problems)
    {
        var reader = new Utf8JsonReader(text, ReaderOptions);
        string? section = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("$: expected an object");
                return (reader.TokenType == JsonTokenType.None ? -1 : 0, null);
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                section = reader.GetString()!;
                reader.Read();
                if (!IsSection(section) || reader.TokenType != JsonTokenType.StartObject)
                {
                    problems.Add(IsSection(section)
                        ? $"$.{section}: expected an object, found {reader.TokenType}"
                        : $"$.{Quote(section)}: an unknown section, skipped; expected \"{Ints}\", \"{Floats}\" or \"{Strings}\"");
                    reader.Skip();
                    section = null;
                    continue;
                }

                if (!seen.Add(section)) problems.Add($"$.{section}: the section is given twice; the keys of both are read");
                ReadSection(ref reader, text.Length, section, table, problems);
                section = null;
            }

            // More after the root's end: a closing brace too many ended it early, and the rest is read line by line.
            var rest = text.AsSpan((int)reader.BytesConsumed).Trim(" \t\r\n"u8);
            if (rest.IsEmpty) return (-1, null);
            var line = text.AsSpan(0, (int)reader.BytesConsumed).Count((byte)'\n');
            problems.Add($"more after the end of the file's object at line {line + 1}");
            return (line, null);
        }
        catch (JsonException exception)
        {
            problems.Add($"not valid JSON at line {exception.LineNumber + 1}: {Quote(exception.Message)}");
            return ((int)(exception.LineNumber ?? 0), section);
        }
    }

    private static void ReadSection(ref Utf8JsonReader reader, long length, string section, PreferenceTable table, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            // The next section inside this one: this one lost its closing brace.
            if (reader.TokenType == JsonTokenType.StartObject && IsSection(key))
            {
                problems.Add($"$.{section}: its closing brace is missing before \"{key}\"");
                ReadSection(ref reader, length, key, table, problems);
                continue;
            }

            using var value = JsonDocument.ParseValue(ref reader);
            // A number that ends the file may have lost its last digits.
            if (value.RootElement.ValueKind == JsonValueKind.Number && reader.BytesConsumed == length)
                problems.Add($"$.{section}[\"{Quote(key)}\"]: cut off at the end of the file, found {Quote(value.RootElement.GetRawText())}");
            else Keep(table, section, key, value.RootElement, problems);
        }
    }

    private static bool TryValue(string section, JsonElement value, out PreferenceValue read, out string expected)
    {
        read = default;
        switch (section)
        {
            case Ints:
                expected = "a 32-bit integer";
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number)) return false;
                read = PreferenceValue.Of(number);
                return true;
            case Floats:
                expected = "a number, \"NaN\", \"Infinity\" or \"-Infinity\"";
                if (!TryFloat(value, out var fraction)) return false;
                read = PreferenceValue.Of(fraction);
                return true;
            default:
                expected = "a string";
                if (value.ValueKind != JsonValueKind.String) return false;
                read = PreferenceValue.Of(value.GetString()!);
                return true;
        }
    }

    private static bool TryFloat(JsonElement value, out float number)
    {
        number = 0f;
        // A number too large for a float is no float the writer wrote; it writes the infinities as texts.
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (!value.TryGetDouble(out var wide) || !double.IsFinite(wide) || Math.Abs(wide) > float.MaxValue) return false;
            number = (float)wide;
            return true;
        }

        if (value.ValueKind != JsonValueKind.String) return false;
        float? named = value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
        number = named ?? 0f;
        return named.HasValue;
    }
}
