namespace Bellhop.Engine.Diagnostics;

/// <summary>The engine's log: console and a log file beside the save.</summary>
public interface IEngineLog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
    void Exception(Exception exception);
}
