using System.Globalization;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file of the data folder. <see cref="Save"/> only takes a snapshot of the values; a
/// writer thread replaces the file with the latest snapshot at most every <see cref="WriteInterval"/> (temporary file,
/// flushed to disk, renamed over the old one, folder flushed), so a crash leaves either the old file or the new one
/// and each file holds exactly the values of one save. <see cref="Flush"/> writes at once and waits. A damaged file is
/// moved aside under a timestamped name and the store starts with every key of it that read cleanly, each bad part
/// logged; a file that is not a regular file, or is larger than <see cref="MaxFileBytes"/>, is moved aside unread.
/// </summary>
public sealed class JsonFilePreferences : TablePreferences, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>A save larger than this is not read: a real one holds a few kilobytes.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    // A file damaged all over is not worth a log line for each bad part; the copy aside keeps it all.
    private const int ProblemsLogged = 20;

    /// <summary>The shortest time between two writes of the file while the game saves.</summary>
    public static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.25);

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly IEngineLog _log;
    private readonly TimeProvider _time;
    private readonly DataFileWriter _file;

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
    private bool _damagedInPlace;

    public JsonFilePreferences(string folder, IEngineLog log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        _log = log;
        _time = time ?? TimeProvider.System;
        _file = new DataFileWriter(FilePath, log);
        DataFileWriter.RemoveLeftovers(Path.GetDirectoryName(FilePath)!, log);
        Table.ReplaceWith(Load());
        _snapshot.ReplaceWith(Table);
        _writing.ReplaceWith(Table);
        Table.TrackChanges();
        _snapshot.TrackChanges();
    }

    public string FilePath { get; }

    public override bool SaveFailing => _saveFailing;

    /// <summary>Why the last write failed; null while saves are written.</summary>
    public string? SaveProblem => _damagedInPlace ? "the damaged file there could not be moved aside first" : _file.Problem;

    /// <summary>When this store last wrote its file; null before its first write.</summary>
    public DateTimeOffset? LastWritten { get; private set; }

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
            new DurableFile(path, path + DataFileWriter.TemporarySuffix).Replace(new PreferencesJsonWriter().Write(Table).Span);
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
                // Only the keys saved since the last write: the game thread's Save waits on this lock.
                _snapshot.ApplyChangesTo(_writing);
                version = _savedVersion;
            }

            if (_damagedInPlace && TryMoveDamagedAside(out var aside, out _))
            {
                _damagedInPlace = false;
                _log.Warning($"Preferences file {FilePath}, damaged, moved to {aside}");
            }

            _saveFailing = _damagedInPlace || !_file.TryReplace(_json.Write(_writing).Span);
            if (_saveFailing) return false;

            lock (_gate) _writtenVersion = version;
            LastWritten = _time.GetLocalNow();
            return true;
        }
    }

    private PreferenceTable Load()
    {
        DataFileRead read;
        try
        {
            read = DataFileReader.Read(FilePath, MaxFileBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            read = DataFileRead.Refused(exception.Message);
        }

        // A folder in the file's place is no save, and is not moved: the store plays empty and its writes fail.
        if (read.IsMissing || Directory.Exists(FilePath)) return new PreferenceTable();
        if (read.Bytes is null)
        {
            MoveDamagedAside(read.Refusal!, "started with empty preferences");
            return new PreferenceTable();
        }

        var problems = new List<string>();
        var table = PreferencesJson.Salvage(read.Bytes, problems);
        if (problems.Count == 0) return table;
        MoveDamagedAside(string.Create(CultureInfo.InvariantCulture, $"{problems.Count} damaged parts"), string.Create(CultureInfo.InvariantCulture, $"kept the {table.Count} keys that read cleanly"));
        for (var i = 0; i < problems.Count && i < ProblemsLogged; i++) _log.Warning($"Preferences file {FilePath}: {problems[i]}");
        if (problems.Count > ProblemsLogged)
            _log.Warning(string.Create(CultureInfo.InvariantCulture, $"Preferences file {FilePath}: {problems.Count - ProblemsLogged} more damaged parts not listed"));
        return table;
    }

    // A damaged file that cannot be moved aside now (a read-only folder) is moved before the first write instead,
    // and nothing is written until it is: the game plays on, and the original is never replaced.
    private void MoveDamagedAside(string problem, string kept)
    {
        if (TryMoveDamagedAside(out var aside, out var failure))
        {
            _log.Warning($"Preferences file {FilePath} is damaged ({problem}); moved it to {aside} and {kept}");
            return;
        }

        _damagedInPlace = true;
        _log.Error($"Preferences file {FilePath} is damaged ({problem}) and could not be moved aside ({failure}); {kept}, and it is moved before anything is saved");
    }

    private bool TryMoveDamagedAside(out string aside, out string? failure)
    {
        aside = AsidePath("damaged");
        try
        {
            File.Move(FilePath, aside);
            failure = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = exception.Message;
            return false;
        }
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
