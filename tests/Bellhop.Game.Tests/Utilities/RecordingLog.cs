/*
 * Captures engine log messages in memory so that a test can assert on them: installing swaps the
 * ambient log for this one, and disposal puts back the one it displaced.
 */
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Game.Tests.Utilities;

/// <summary>An engine log that keeps its lines; installed as the ambient log until disposed.</summary>
public sealed class RecordingLog : IEngineLog, IDisposable
{
    private readonly IEngineLog _previous;

    private RecordingLog()
    {
        _previous = Ambient.Log;
        Ambient.Log = this;
    }

    public List<string> Lines { get; } = new();

    public static RecordingLog Install() => new();

    public void Info(string message) => Lines.Add("info: " + message);

    public void Warning(string message) => Lines.Add("warning: " + message);

    public void Error(string message) => Lines.Add("error: " + message);

    public void Exception(Exception exception) => Lines.Add("exception: " + exception.Message);

    /// <summary>
    /// Nested recorders must be disposed in reverse order, or a recorder already disposed becomes
    /// the ambient log again.
    /// </summary>
    public void Dispose() => Ambient.Log = _previous;
}
