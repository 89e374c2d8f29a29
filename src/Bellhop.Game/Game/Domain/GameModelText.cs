using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Domain;

/// <summary>
/// The saved text of a <see cref="GameModel"/>, written into reused buffers: the model is staged after every carried
/// item and collected pile, and its cash changes each time, so the writer and both buffers are kept and the text is
/// handed to the store as characters, never as a new string.
/// </summary>
internal sealed class GameModelText
{
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _writer;
    private char[] _chars = new char[512];

    public GameModelText() => _writer = new Utf8JsonWriter(_buffer);

    /// <summary>The model's text; valid until the next call.</summary>
    public ReadOnlySpan<char> Of(GameModel model)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        JsonSerializer.Serialize(_writer, model, GameModelJsonContext.Default.GameModel);
        var bytes = _buffer.WrittenSpan;
        // UTF-8 never takes fewer bytes than characters.
        if (_chars.Length < bytes.Length) _chars = new char[bytes.Length * 2];
        var length = Encoding.UTF8.GetChars(bytes, _chars);
        return _chars.AsSpan(0, length);
    }
}

// Generated, so that writing the model walks no reflection and makes no serializer state per save.
[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(GameModel))]
internal sealed partial class GameModelJsonContext : JsonSerializerContext;
