using Bellhop.Engine.Diagnostics;

namespace Bellhop.Bench;

/// <summary>Drops info lines, so the figures measure the game and not a console; warnings and errors still show.</summary>
internal sealed class SilentLog : IEngineLog
{
    public int Problems { get; private set; }

    public void Info(string message)
    {
    }

    public void Warning(string message) => Report("warning", message);

    public void Error(string message) => Report("error", message);

    public void Exception(Exception exception) => Report("exception", exception.ToString());

    private void Report(string level, string message)
    {
        Problems++;
        Console.Error.WriteLine($"[{level}] {message}");
    }
}
