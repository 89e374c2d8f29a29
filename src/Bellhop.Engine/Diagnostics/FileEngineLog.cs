namespace Bellhop.Engine.Diagnostics;

/// <summary>
/// Appends timestamped lines with their level to a log file, flushing each line so that a crash loses nothing written.
/// A file that grows past <see cref="RotateAtBytes"/>, when opened or while lines are written, is renamed to the previous
/// log and a new one is started, so the log stays small however long the game runs.
/// </summary>
public sealed class FileEngineLog : IEngineLog, IDisposable
{
    public const string FileName = "bellhop.log";
    public const string PreviousFileName = "bellhop.previous.log";
    public const long RotateAtBytes = 4 * 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    /// <summary>Opens (or creates) <see cref="FileName"/> in <paramref name="folder"/>.</summary>
    public FileEngineLog(string folder, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _time = time ?? TimeProvider.System;
        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        PreviousFilePath = Path.GetFullPath(Path.Combine(folder, PreviousFileName));
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= RotateAtBytes)
            File.Move(FilePath, PreviousFilePath, overwrite: true);
        _writer = OpenWriter();
    }

    public string FilePath { get; }

    public string PreviousFilePath { get; }

    public void Info(string message) => Write("INFO", message);

    public void Warning(string message) => Write("WARNING", message);

    public void Error(string message) => Write("ERROR", message);

    public void Exception(Exception exception) => Write("EXCEPTION", exception.ToString());

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(string level, string message)
    {
        lock (_lock)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine($"{_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
                if (_writer.BaseStream.Position >= RotateAtBytes) Rotate();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not stop the game: say so once and stop writing the file.
                Console.Error.WriteLine($"Error: log file {FilePath} could not be written, file logging stops: {exception.Message}");
                var failed = _writer;
                _writer = null;
                try
                {
                    failed?.Dispose();
                }
                catch (IOException)
                {
                    // Already reported above; the buffered line cannot be written either.
                }
            }
        }
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(FilePath, PreviousFilePath, overwrite: true);
        _writer = OpenWriter();
    }

    private StreamWriter OpenWriter() =>
        new(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
}
