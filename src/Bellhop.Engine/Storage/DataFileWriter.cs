using System.Diagnostics;
using System.Globalization;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Replaces one data file whole (see <see cref="DurableFile"/>) and never lets a full disk, a read-only folder or a
/// removed folder stop the game: a failed write leaves the old file and no temporary file, is logged once until a
/// write succeeds again, and shows in <see cref="Problem"/>. A folder removed while playing is made again.
/// </summary>
internal sealed class DataFileWriter
{
    public const string TemporarySuffix = ".tmp";

    private static int _instances;

    private readonly DurableFile _file;
    private readonly IEngineLog _log;
    private volatile string? _problem;

    public DataFileWriter(string path, IEngineLog log)
    {
        _log = log;
        // Unique to the process and the writer, so that nobody else's write can meet this one's temporary file.
        var temporary = string.Create(CultureInfo.InvariantCulture,
            $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _instances)}{TemporarySuffix}");
        _file = new DurableFile(path, temporary);
    }

    public string FilePath => _file.Path;

    /// <summary>Why the last write failed; null once a write has succeeded (or before any).</summary>
    public string? Problem => _problem;

    /// <summary>Replaces the file; false (logged once) when it could not be written.</summary>
    public bool TryReplace(ReadOnlySpan<byte> contents)
    {
        try
        {
            ReplaceMakingFolder(contents);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (_problem is null) _log.Error($"Not saved to {FilePath}: {exception.Message}; the game plays on and tries again");
            _problem = exception.Message;
            return false;
        }

        if (_problem is not null) _log.Info($"{FilePath} written again");
        _problem = null;
        return true;
    }

    /// <summary>Removes temporary files that a killed run left in <paramref name="folder"/>; a process still running keeps its own.</summary>
    public static void RemoveLeftovers(string folder, IEngineLog log)
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            {
                if (WriterProcess(path) is not { } processId || IsRunning(processId)) continue;
                File.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove a leftover temporary file in {folder}: {exception.Message}");
        }
    }

    private void ReplaceMakingFolder(ReadOnlySpan<byte> contents)
    {
        try
        {
            _file.Replace(contents);
        }
        catch (IOException) when (!Directory.Exists(Path.GetDirectoryName(FilePath)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            _file.Replace(contents);
        }
    }

    // "name.<process>-<n>.tmp": the process that wrote it, or null for a file of another kind.
    private static int? WriterProcess(string path)
    {
        var name = Path.GetFileName(path.AsSpan())[..^TemporarySuffix.Length];
        var dot = name.LastIndexOf('.');
        if (dot < 0) return null;
        var tag = name[(dot + 1)..];
        var dash = tag.IndexOf('-');
        if (dash <= 0 || !int.TryParse(tag[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return null;
        return int.TryParse(tag[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var processId) ? processId : null;
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
