using System.Text;
using System.Text.Json;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// Keeps the package's clocks in <see cref="FileName"/> beside the save, replaced whole at every write, so that a
/// restart never brings an advertisement or a rewarded video sooner than playing on would. A file that cannot be read
/// is logged and read as none; a write that fails is logged and the game plays on.
/// </summary>
public sealed class AdsClockFile
{
    public const string FileName = "ads-clock.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly IDataFiles _files;
    private readonly IEngineLog _log;
    private readonly DurableFile? _durable;
    private bool _failing;

    public AdsClockFile(IDataFiles files, IEngineLog log)
    {
        _files = files;
        _log = log;
        if (files is FolderDataFiles folder)
        {
            var path = Path.Combine(folder.Folder, FileName);
            _durable = new DurableFile(path, path + ".tmp");
        }
    }

    public AdsClockState? Read()
    {
        string? text;
        try
        {
            text = _files.ReadText(FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The advertisement clocks in {FileName} cannot be read ({error.Message}); they start afresh.");
            return null;
        }

        if (text is null) return null;
        try
        {
            return JsonSerializer.Deserialize<AdsClockState>(text, JsonOptions)
                ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            _log.Warning($"The advertisement clocks in {FileName} are damaged ({error.Message}); they start afresh.");
            return null;
        }
    }

    public void Write(AdsClockState state)
    {
        var text = JsonSerializer.Serialize(state, JsonOptions);
        try
        {
            if (_durable is null) _files.WriteText(FileName, text);
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_durable.Path)!);
                _durable.Replace(Encoding.UTF8.GetBytes(text));
            }

            _failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Warning($"The advertisement clocks cannot be saved in {FileName} ({error.Message}).");
            _failing = true;
        }
    }
}
