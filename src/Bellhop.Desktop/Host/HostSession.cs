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
/// The data folder and the log (a file beside the save, warnings and errors also on the console) of one run, and the world built on them.
/// Disposing closes the log and removes the temporary folder of a --fresh run.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly TemporaryDataFolder? _freshFolder;

    private HostSession(LaunchOptions options)
    {
        _freshFolder = options.Fresh ? new TemporaryDataFolder() : null;
        try
        {
            DataFolder = _freshFolder?.FullPath ?? Engine.Storage.DataFolder.Prepare(options.DataDir);
            FileLog = new FileEngineLog(DataFolder);
        }
        catch
        {
            _freshFolder?.Dispose();
            throw;
        }

        // The file keeps every line; the console shows only warnings and errors, so people read the start-up line.
        Log = new CompositeEngineLog(ConsoleEngineLog.Quiet, FileLog);
    }

    public string DataFolder { get; }

    public FileEngineLog FileLog { get; }

    public IEngineLog Log { get; }

    private static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>
    /// Opens a session, runs <paramref name="run"/> on it and closes it. An unexpected exception is written to the log
    /// file and reported in one line on standard error; a --fresh folder is then kept, so that its log can be read.
    /// </summary>
    public static int Run(LaunchOptions options, Func<HostSession, int> run)
    {
        HostSession? session = null;
        try
        {
            session = new HostSession(options);
            return run(session);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(session is null
                ? $"Bellhop could not start: {exception.Message}"
                : $"Bellhop stopped: {exception.Message} (details in {session.FileLog.FilePath})");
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
        var services = new WorldServices(
            Log,
            new JsonFilePreferences(DataFolder, Log, dates),
            new ContentResources(ContentFolder.Locate()),
            new SeededRandom(seed),
            clock,
            dates)
        {
            Settings = new EngineSettings { DeviceId = DeviceId.LoadOrCreate(DataFolder), IsDebugBuild = IsDebugBuild },
        };
        var world = new World(services, buildList);
        Ambient.World = world;
        return world;
    }

    public void Dispose()
    {
        FileLog.Dispose();
        _freshFolder?.Dispose();
    }

    private void KeepAfterFailure(Exception exception)
    {
        FileLog.Exception(exception);
        if (_freshFolder is not null) _freshFolder.DeleteOnDispose = false;
    }
}
