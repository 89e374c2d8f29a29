using System.Text;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Storage;

/// <summary>Data files in one folder, each written through its own <see cref="DataFileWriter"/>.</summary>
public sealed class FolderDataFiles(string folder, IEngineLog log) : IDataFiles
{
    /// <summary>A data file larger than this is not read: none the game writes comes near it.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Crash reports are written from whatever thread failed.
    private readonly Lock _lock = new();
    private readonly Dictionary<string, DataFileWriter> _writers = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The names of the files whose last write failed.</summary>
    public IReadOnlyList<string> Unwritten
    {
        get
        {
            lock (_lock)
            {
                var names = new List<string>();
                foreach (var (name, writer) in _writers)
                    if (writer.Problem is not null) names.Add(name);
                return names;
            }
        }
    }

    public string? ReadText(string name)
    {
        var path = Path.Combine(Folder, DataFileName.Check(name));
        try
        {
            var read = DataFileReader.Read(path, MaxFileBytes);
            if (read.Refusal is not null) log.Warning($"The data file {path} is not read: {read.Refusal}");
            return read.Bytes is null ? null : Utf8.GetString(read.Bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The data file {path} cannot be read: {exception.Message}");
            return null;
        }
    }

    public bool WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        DataFileName.Check(name);
        lock (_lock)
        {
            if (!_writers.TryGetValue(name, out var writer))
            {
                writer = new DataFileWriter(Path.Combine(Folder, name), log);
                _writers.Add(name, writer);
            }

            return writer.TryReplace(Utf8.GetBytes(text));
        }
    }
}
