using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;

namespace Bellhop.Desktop.Host;

/// <summary>
/// The data folder of one run, locked against a second game, its log (a file beside the save, its warnings and errors
/// also on the console) and the world built on them. Disposing writes what is still unsaved, closes the log, releases
/// the folder and removes the temporary folder of a --fresh run. A folder that cannot be written still plays: the log
/// then goes whole to the console and the saves show as failing; a save still failing at quit is said on the console,
/// and ends the run with <see cref="ExitCode.NotSaved"/> when saves had worked earlier in it. SIGTERM, SIGINT and SIGHUP ask the run to quit.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly TemporaryDataFolder? _freshFolder;
    private readonly DataFolderLock _lock;
    private readonly bool _developer;
    private readonly QuitSignals _signals = new();
    private JsonFilePreferences? _preferences;
    private FolderDataFiles? _files;
    private World? _world;

    private HostSession(LaunchOptions options)
    {
        _freshFolder = options.Fresh ? new TemporaryDataFolder() : null;
        _developer = options.Developer;
        try
        {
            DataFolder = _freshFolder?.FullPath ?? Engine.Storage.DataFolder.Prepare(options.DataDir);
            _lock = DataFolderLock.Acquire(DataFolder);
        }
        catch
        {
            _signals.Dispose();
            _freshFolder?.Dispose();
            throw;
        }

        string? logProblem = null;
        try
        {
            FileLog = new FileEngineLog(DataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logProblem = exception.Message;
        }

        // The file keeps every line and the console only warnings and errors, so people read the start-up line.
        Log = FileLog is null ? ConsoleEngineLog.Shared : new CompositeEngineLog(ConsoleEngineLog.Quiet, FileLog);
        if (logProblem is not null) Log.Warning($"The log file cannot be written in {DataFolder} ({logProblem}); logging to the console only.");
        if (_lock.Problem is not null) Log.Warning($"The data folder {DataFolder} cannot be locked ({_lock.Problem}); playing without the lock.");
    }

    public string DataFolder { get; }

    /// <summary>The log file; null when the folder does not let it be written.</summary>
    public FileEngineLog? FileLog { get; }

    public IEngineLog Log { get; }

    /// <summary>True once a signal has asked the game to quit; the frame loop stops at the end of its frame.</summary>
    public bool QuitRequested => _signals.Requested;

    /// <summary>
    /// Opens a session, runs <paramref name="run"/> on it and closes it. An unexpected exception is written to the log
    /// file and reported in one line on standard error; a --fresh folder is then kept, so that its log can be read.
    /// A data folder that another game holds is reported in one line with its own exit code.
    /// </summary>
    public static int Run(LaunchOptions options, Func<HostSession, int> run)
    {
        HostSession? session = null;
        try
        {
            session = new HostSession(options);
            return session.Close(run(session));
        }
        catch (DataFolderInUseException exception) when (session is null)
        {
            Console.Error.WriteLine(exception.Message);
            return ExitCode.DataFolderInUse;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(session is null
                ? $"Bellhop could not start: {exception.Message}"
                : $"Bellhop stopped: {exception.Message} ({session.WhereDetailsAre})");
            session?.KeepAfterFailure(exception);
            return ExitCode.Failure;
        }
        finally
        {
            session?.Dispose();
        }
    }

    /// <summary>A world on this session's save, log and content, with the given clock, dates and random seed; it becomes the ambient world.</summary>
    public World CreateWorld(IReadOnlyList<SceneDefinition> buildList, ITickClock clock, TimeProvider dates, int seed)
    {
        _preferences?.Dispose();
        _preferences = new JsonFilePreferences(DataFolder, Log, dates);
        _files = new FolderDataFiles(DataFolder, Log);
        var services = new WorldServices(
            Log,
            _preferences,
            new ContentResources(ContentFolder.Locate()),
            new SeededRandom(seed),
            clock,
            dates)
        {
            Settings = new EngineSettings { DeviceId = DeviceId.LoadOrCreate(_files), IsDebugBuild = _developer, ApplicationVersion = AppVersion.Text },
            Files = _files,
        };
        var world = new World(services, buildList);
        _world = world;
        Ambient.World = world;
        return world;
    }

    public void Dispose()
    {
        _signals.Dispose();
        _preferences?.Dispose();
        FileLog?.Dispose();
        _lock.Dispose();
        _freshFolder?.Dispose();
    }

    // The last save goes to disk now; if it cannot, the player is told what is lost. A run whose saves stopped working
    // does not end as a success. A folder that took no save from the start (read-only, full) was a known unsaved run,
    // shown on screen from its first second, and it still ends as played.
    private int Close(int exitCode)
    {
        if (_preferences is null) return exitCode;
        _preferences.Dispose();
        if (!_preferences.SaveFailing) return exitCode;
        Console.Error.WriteLine(NotSavedMessage.For(_preferences, _files?.Unwritten ?? []));
        var savesStopped = _preferences.LastWritten is not null;
        return exitCode == ExitCode.Success && savesStopped ? ExitCode.NotSaved : exitCode;
    }

    private string WhereDetailsAre => FileLog is null ? "no log file could be written" : $"details in {FileLog.FilePath}";

    private void KeepAfterFailure(Exception exception)
    {
        FileLog?.Exception(exception);
        _world?.Platform.Analytics.Instance?.RecordCrash(exception);
        if (_freshFolder is not null) _freshFolder.DeleteOnDispose = false;
    }
}
