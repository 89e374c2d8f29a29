/*
 * Turns saved bytes into a PreferenceTable: the text is parsed, the root is checked to be an
 * object, and each section's entries go to the reader for that section's type. A table is returned
 * only once every entry has passed; the first bad part ends the read with an exception, so a
 * caller never gets a half-filled table. Sections may be missing or come in any order, and {}
 * gives an empty table. PreferencesJsonWriter uses the same section names, so renaming one makes
 * files saved earlier unreadable.
 */
using System.Text.Json;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Reads the file form of a preference table: {"ints":{...},"floats":{...},"strings":{...}}, floats that JSON numbers
/// cannot hold given as the texts "NaN", "Infinity" and "-Infinity" (<see cref="PreferencesJsonWriter"/> writes it).
/// </summary>
internal static class PreferencesJson
{
    public const string Ints = "ints";
    public const string Floats = "floats";
    public const string Strings = "strings";

    /// <summary>
    /// A name repeated within one object, as in {"ints":{"a":1,"a":2}}, already fails in Parse,
    /// which leaves only repeats across sections for TryAdd to catch.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowDuplicateProperties = false };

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

        // Names and texts are read out as strings of their own, so the table stays usable after
        // the document is disposed.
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

    /// <summary>
    /// TryGetInt32 throws on anything but a number, so the kind is tested first; for 1.5 or
    /// 2147483648 it returns false and the entry is refused.
    /// </summary>
    private static PreferenceValue ReadInt(string section, JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
            ? PreferenceValue.Of(value)
            : throw Bad(section, entry, "a 32-bit integer");

    private static PreferenceValue ReadFloat(string section, JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var number))
            return PreferenceValue.Of(number);
        // The match is exact: "nan" or "1.5" in quotes falls out of the switch to the throw below.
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

    /// <summary>
    /// The raw text keeps its JSON quotes, so "5" under ints is reported as found "5", distinct
    /// from the number 5.
    /// </summary>
    private static InvalidDataException Bad(string section, JsonProperty entry, string expected) =>
        new($"expected {expected} at $.{section}[\"{entry.Name}\"], found {entry.Value.GetRawText()}");
}
