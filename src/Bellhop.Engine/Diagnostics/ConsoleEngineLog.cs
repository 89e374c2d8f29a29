namespace Bellhop.Engine.Diagnostics;

/// <summary>Writes log lines to standard output (errors to standard error).</summary>
public sealed class ConsoleEngineLog : IEngineLog
{
    public static readonly ConsoleEngineLog Shared = new();

    public void Info(string message) => Console.Out.WriteLine(message);

    public void Warning(string message) => Console.Out.WriteLine("Warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("Error: " + message);

    public void Exception(Exception exception) => Console.Error.WriteLine(exception.ToString());
}
