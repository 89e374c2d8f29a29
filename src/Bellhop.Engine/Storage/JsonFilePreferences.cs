using System.Diagnostics;
using System.Globalization;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file of the data folder. <see cref="Save"/> only takes a snapshot of the values; a
/// writer thread replaces the file with the latest snapshot at most every <see cref="WriteInterval"/> (temporary file,
/// flushed to disk, renamed over the old one, folder flushed), so a crash leaves either the old file or the new one
/// and each file holds exactly the values of one save. <see cref="Flush"/> writes at once and waits. A file that cannot
/// be read is moved aside under a timestamped name and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : TablePreferences, IDisposable
{
    public const string FileName = "prefs.json";
    private const string TemporarySuffix = ".tmp";

    /// <summary>The shortest time between two writes of the file while the game saves.</summary>
    public static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.25);

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private static int _instances;

    private readonly IEngineLog _log;
    private readonly TimeProvider _time;
    private readonly DurableFile _file;

    // Guards the snapshot, the versions and the writer's state; Save only copies under it.
    private readonly object _gate = new();
    private readonly PreferenceTable _snapshot = new();
    private long _savedVersion;
    private long _writtenVersion;
    private long _nextWriteAt;
    private bool _stopping;
    private Thread? _writer;

    // One write at a time; the writer thread and Flush both take it, so a later snapshot is never overwritten by an earlier one.
    private readonly object _writeGate = new();
    private readonly PreferenceTable _writing = new();
    private readonly PreferencesJsonWriter _json = new();
    private volatile bool _saveFailing;

    /// <exception cref="IOException">The file could not be read and could not be moved aside either.</exception>
    public JsonFilePreferences(string folder, IEngineLog log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        _log = log;
        _time = time ?? TimeProvider.System;
        // Unique to the process and the store, so that nobody else's write can meet this one's temporary file.
        var temporary = string.Create(CultureInfo.InvariantCulture,
            $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref _instances)}{TemporarySuffix}");
        _file = new DurableFile(FilePath, temporary);
        RemoveLeftovers();
        Table.ReplaceWith(Load());
        _snapshot.ReplaceWith(Table);
        Table.TrackChanges();
    }

    public string FilePath { get; }

    public override bool SaveFailing => _saveFailing;

    /// <summary>
    /// Brings the writer thread's snapshot up to date with the keys changed since the last save (the game saves after
    /// every change, so only those are copied, under a lock the writer holds only to copy the snapshot); allocates
    /// nothing once the store has seen all its keys.
    /// A write that fails (disk full, folder not writable) is logged once, shown by <see cref="SaveFailing"/> and tried
    /// again every <see cref="RetryInterval"/> until one succeeds; the values stay in memory, so the game keeps running.
    /// </summary>
    public override void Save()
    {
        bool stopped;
        lock (_gate)
        {
            Table.ApplyChangesTo(_snapshot);
            _savedVersion++;
            stopped = _stopping;
            if (!stopped)
            {
                _writer ??= StartWriter();
                Monitor.PulseAll(_gate);
            }
        }

        // Once the writer has stopped, a late save is written at once.
        if (stopped) WritePending();
    }

    /// <summary>Writes the last saved snapshot now, if it is not on disk yet, and waits until it is (or the write failed).</summary>
    public override void Flush() => WritePending();

    /// <summary>Stops the writer thread and writes what is still pending.</summary>
    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }

        writer?.Join();
        WritePending();
    }

    /// <summary>Writes the current values to a timestamped file beside the store and returns its path.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    public override string CopyAside(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var path = AsidePath(FileNamePart(reason));
        try
        {
            new DurableFile(path, path + TemporarySuffix).Replace(new PreferencesJsonWriter().Write(Table).Span);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException($"Could not copy the preferences to {path}: {exception.Message}", exception);
        }
        _log.Warning($"Preferences copied to {path} ({reason})");
        return path;
    }

    private Thread StartWriter()
    {
        var thread = new Thread(WriteWhileSaving) { IsBackground = true, Name = "Preferences writer" };
        thread.Start();
        return thread;
    }

    private void WriteWhileSaving()
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_stopping && (_savedVersion == _writtenVersion || Environment.TickCount64 < _nextWriteAt))
                {
                    if (_savedVersion == _writtenVersion) Monitor.Wait(_gate);
                    else Monitor.Wait(_gate, (int)Math.Max(1, _nextWriteAt - Environment.TickCount64));
                }

                if (_stopping) return;
            }

            var written = WritePending();
            var pause = written ? WriteInterval : RetryInterval;
            lock (_gate) _nextWriteAt = Environment.TickCount64 + (long)pause.TotalMilliseconds;
        }
    }

    /// <summary>Writes the latest snapshot if it is newer than the file; false when the write failed.</summary>
    private bool WritePending()
    {
        lock (_writeGate)
        {
            long version;
            lock (_gate)
            {
                if (_savedVersion == _writtenVersion) return true;
                _writing.ReplaceWith(_snapshot);
                version = _savedVersion;
            }

            try
            {
                _file.Replace(_json.Write(_writing).Span);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!_saveFailing) _log.Error($"Preferences not saved to {FilePath}: {exception.Message}; trying again every {RetryInterval.TotalSeconds:0.#} s");
                _saveFailing = true;
                return false;
            }

            lock (_gate) _writtenVersion = version;
            if (_saveFailing) _log.Info($"Preferences saved to {FilePath} again");
            _saveFailing = false;
            return true;
        }
    }

    /// <summary>Removes temporary files that a killed run left behind; a process still running keeps its own.</summary>
    private void RemoveLeftovers()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, FileName + ".*" + TemporarySuffix))
            {
                if (IsOfRunningProcess(path)) continue;
                File.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not remove a leftover temporary file in {folder}: {exception.Message}");
        }
    }

    private static bool IsOfRunningProcess(string path)
    {
        var name = Path.GetFileName(path.AsSpan());
        var middle = name[(FileName.Length + 1)..^TemporarySuffix.Length];
        var dash = middle.IndexOf('-');
        if (dash <= 0 || !int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var processId)) return false;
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

    private PreferenceTable Load()
    {
        if (!File.Exists(FilePath)) return new PreferenceTable();
        try
        {
            return PreferencesJson.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            MoveDamagedAside(exception.Message);
            return new PreferenceTable();
        }
    }

    private void MoveDamagedAside(string problem)
    {
        var aside = AsidePath("damaged");
        try
        {
            File.Move(FilePath, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"Preferences file {FilePath} could not be read ({problem}) and could not be moved aside: {exception.Message}",
                exception);
        }
        _log.Warning($"Preferences file {FilePath} could not be read ({problem}); moved it to {aside} and started with empty preferences");
    }

    private string AsidePath(string label)
    {
        var stem = $"{FilePath}.{label}-{_time.GetLocalNow():yyyyMMdd-HHmmss}";
        var path = stem;
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++) path = $"{stem}-{n}";
        return path;
    }

    private static string FileNamePart(string reason)
    {
        var characters = reason.ToCharArray();
        for (var i = 0; i < characters.Length; i++)
            if (!char.IsAsciiLetterOrDigit(characters[i]) && characters[i] != '-') characters[i] = '-';
        return characters.Length == 0 ? "copy" : new string(characters);
    }
}
