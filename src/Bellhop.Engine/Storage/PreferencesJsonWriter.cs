using System.Buffers;
using System.Text.Json;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Writes a preference table in its file form, keys sorted so that files diff well. The buffer, the JSON writer and the
/// key list are kept from one write to the next, so a steady game's saves allocate nothing here.
/// </summary>
internal sealed class PreferencesJsonWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = true };

    // A comparer would be wrapped in a new delegate by every sort; a delegate made once is not.
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;
    private readonly List<string> _keys = [];

    public PreferencesJsonWriter() => _writer = new Utf8JsonWriter(_buffer, Options);

    /// <summary>The table's file form; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Write(PreferenceTable table)
    {
        table.CopyKeysTo(_keys);
        _keys.Sort(Ordinal);
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        WriteSection(table, PreferenceKind.Int, PreferencesJson.Ints);
        WriteSection(table, PreferenceKind.Float, PreferencesJson.Floats);
        WriteSection(table, PreferenceKind.String, PreferencesJson.Strings);
        _writer.WriteEndObject();
        _writer.Flush();
        return _buffer.WrittenMemory;
    }

    private void WriteSection(PreferenceTable table, PreferenceKind kind, string name)
    {
        _writer.WriteStartObject(name);
        foreach (var key in _keys)
        {
            var value = table.ValueOf(key);
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int:
                    _writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    _writer.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.Float:
                    _writer.WriteString(key, float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    _writer.WriteString(key, value.Chars);
                    break;
            }
        }
        _writer.WriteEndObject();
    }
}
