using System.Text.Json;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// Keeps the package's clocks in <see cref="FileName"/> beside the save, replaced whole at every write, so that a
/// restart never brings an advertisement or a rewarded video sooner than playing on would. A file that cannot be read
/// is logged and read as none; a write that fails (a full disk) is logged once by the data files and the game plays on.
/// </summary>
public sealed class AdsClockFile
{
    public const string FileName = "ads-clock.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly IDataFiles _files;
    private readonly IEngineLog _log;

    public AdsClockFile(IDataFiles files, IEngineLog log)
    {
        _files = files;
        _log = log;
    }

    public AdsClockState? Read()
    {
        var text = _files.ReadText(FileName);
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

    public void Write(AdsClockState state) => _files.WriteText(FileName, JsonSerializer.Serialize(state, JsonOptions));
}
