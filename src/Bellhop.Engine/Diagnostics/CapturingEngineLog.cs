namespace Bellhop.Engine.Diagnostics;

/// <summary>Keeps every line in memory, so that a test can check what was logged.</summary>
public sealed class CapturingEngineLog : IEngineLog
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string message) => _entries.Add(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => _entries.Add(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => _entries.Add(new LogEntry(LogLevel.Error, message));

    public void Exception(Exception exception) =>
        _entries.Add(new LogEntry(LogLevel.Exception, exception.ToString(), exception));

    /// <summary>The messages of one level, in the order they were logged.</summary>
    public IReadOnlyList<string> MessagesAt(LogLevel level)
    {
        var messages = new List<string>();
        foreach (var entry in _entries)
            if (entry.Level == level) messages.Add(entry.Message);
        return messages;
    }

    public void Clear() => _entries.Clear();
}
