using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Domain;

/// <summary>
/// The saved text of a <see cref="GameModel"/>, written into one reused buffer: the model is staged after every carried
/// item and collected pile, so the writer, its buffer and, while the text is unchanged, the text itself are kept.
/// </summary>
internal sealed class GameModelText
{
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _writer;
    private byte[] _last = [];
    private int _lastLength;
    private string _lastText = "";

    public GameModelText() => _writer = new Utf8JsonWriter(_buffer);

    public string Of(GameModel model)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        JsonSerializer.Serialize(_writer, model, GameModelJsonContext.Default.GameModel);
        var bytes = _buffer.WrittenSpan;
        if (bytes.SequenceEqual(_last.AsSpan(0, _lastLength))) return _lastText;

        if (_last.Length < bytes.Length) _last = new byte[bytes.Length * 2];
        bytes.CopyTo(_last);
        _lastLength = bytes.Length;
        _lastText = Encoding.UTF8.GetString(bytes);
        return _lastText;
    }
}

// Generated, so that writing the model walks no reflection and makes no serializer state per save.
[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(GameModel))]
internal sealed partial class GameModelJsonContext : JsonSerializerContext;
