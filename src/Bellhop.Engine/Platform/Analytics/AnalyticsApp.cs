using System.Globalization;
using System.Text;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Analytics;

/// <summary>The started analytics package: it writes a crash report of every unhandled exception into the data files.</summary>
public sealed class AnalyticsApp
{
    public const string ReportPrefix = "crash-";

    private readonly IDataFiles _files;
    private readonly IEngineLog _log;
    private readonly TimeProvider _dates;

    internal AnalyticsApp(IDataFiles files, IEngineLog log, TimeProvider dates)
    {
        _files = files;
        _log = log;
        _dates = dates;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>Writes one report named after the time; returns its file name, or null (logged) when it could not be written.</summary>
    public string? RecordCrash(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var now = _dates.GetUtcNow();
        var name = ReportPrefix + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt";
        var report = new StringBuilder()
            .Append("time: ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture))
            .Append("runtime: ").AppendLine(Environment.Version.ToString())
            .AppendLine(exception.ToString())
            .ToString();
        if (_files.WriteText(name, report)) return name;
        _log.Error("Could not write the crash report " + name + "; the failure is in this log only");
        return null;
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception) RecordCrash(exception);
    }
}
