namespace Bellhop.Engine.Diagnostics;

/// <summary>One line of a <see cref="CapturingEngineLog"/>; <see cref="Exception"/> is set for exception lines.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);
