namespace Bellhop.Engine.Diagnostics;

/// <summary>Passes every line to several logs, in the order given (for example the console and the log file).</summary>
public sealed class CompositeEngineLog(params IEngineLog[] logs) : IEngineLog
{
    private readonly IEngineLog[] _logs = (IEngineLog[])logs.Clone();

    public void Info(string message)
    {
        foreach (var log in _logs) log.Info(message);
    }

    public void Warning(string message)
    {
        foreach (var log in _logs) log.Warning(message);
    }

    public void Error(string message)
    {
        foreach (var log in _logs) log.Error(message);
    }

    public void Exception(Exception exception)
    {
        foreach (var log in _logs) log.Exception(exception);
    }
}
