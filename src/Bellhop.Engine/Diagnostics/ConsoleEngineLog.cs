namespace Bellhop.Engine.Diagnostics;

/// <summary>Writes log lines to standard output (errors to standard error); the quiet log leaves out the info lines.</summary>
public sealed class ConsoleEngineLog : IEngineLog
{
    public static readonly ConsoleEngineLog Shared = new(showsInfo: true);

    /// <summary>Warnings and errors only, for a console that people read.</summary>
    public static readonly ConsoleEngineLog Quiet = new(showsInfo: false);

    private readonly bool _showsInfo;

    private ConsoleEngineLog(bool showsInfo)
    {
        _showsInfo = showsInfo;
    }

    public void Info(string message)
    {
        if (_showsInfo) Console.Out.WriteLine(message);
    }

    public void Warning(string message) => Console.Out.WriteLine("Warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("Error: " + message);

    public void Exception(Exception exception) => Console.Error.WriteLine(exception.ToString());
}
