using System.Text.Json;

namespace Bellhop.Engine.Storage;

/// <summary>
/// The file form of a preference table: {"ints":{...},"floats":{...},"strings":{...}}, keys sorted so that files diff well.
/// Floats that JSON numbers cannot hold are written as the texts "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferencesJson
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowDuplicateProperties = false };

    public static byte[] Write(PreferenceTable table)
    {
        var sorted = new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in table.Entries) sorted.Add(entry.Key, entry.Value);

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, sorted, PreferenceKind.Int, Ints);
            WriteSection(writer, sorted, PreferenceKind.Float, Floats);
            WriteSection(writer, sorted, PreferenceKind.String, Strings);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a table; throws <see cref="InvalidDataException"/> naming the bad part when the text is not a table.</summary>
    public static PreferenceTable Read(byte[] json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("not valid JSON: " + exception.Message, exception);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"expected an object at $, found {root.ValueKind}");

            var table = new PreferenceTable();
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not (Ints or Floats or Strings))
                    throw new InvalidDataException(
                        $"unknown section $.{section.Name}; expected \"{Ints}\", \"{Floats}\" or \"{Strings}\"");
                if (section.Value.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException($"expected an object at $.{section.Name}, found {section.Value.ValueKind}");
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var value = section.Name switch
                    {
                        Ints => ReadInt(section.Name, entry),
                        Floats => ReadFloat(section.Name, entry),
                        _ => ReadString(section.Name, entry),
                    };
                    if (!table.TryAdd(entry.Name, value))
                        throw new InvalidDataException($"key \"{entry.Name}\" appears in more than one section");
                }
            }
            return table;
        }
    }

    private static void WriteSection(
        Utf8JsonWriter writer, SortedDictionary<string, PreferenceValue> values, PreferenceKind kind, string name)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(key, float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static PreferenceValue ReadInt(string section, JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
            ? PreferenceValue.Of(value)
            : throw Bad(section, entry, "a 32-bit integer");

    private static PreferenceValue ReadFloat(string section, JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var number))
            return PreferenceValue.Of(number);
        if (entry.Value.ValueKind == JsonValueKind.String)
        {
            switch (entry.Value.GetString())
            {
                case "NaN": return PreferenceValue.Of(float.NaN);
                case "Infinity": return PreferenceValue.Of(float.PositiveInfinity);
                case "-Infinity": return PreferenceValue.Of(float.NegativeInfinity);
            }
        }
        throw Bad(section, entry, "a number, \"NaN\", \"Infinity\" or \"-Infinity\"");
    }

    private static PreferenceValue ReadString(string section, JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.String
            ? PreferenceValue.Of(entry.Value.GetString()!)
            : throw Bad(section, entry, "a string");

    private static InvalidDataException Bad(string section, JsonProperty entry, string expected) =>
        new($"expected {expected} at $.{section}[\"{entry.Name}\"], found {entry.Value.GetRawText()}");
}
