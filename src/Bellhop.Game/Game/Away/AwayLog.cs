using Bellhop.Engine.Diagnostics;

namespace Game.Away;

/// <summary>The log of the run behind the splash: its warnings and errors go to the game's log, marked; its chatter does not.</summary>
internal sealed class AwayLog(IEngineLog log) : IEngineLog
{
    private const string _mark = "While away: ";

    public void Info(string message)
    {
    }

    public void Warning(string message) => log.Warning(_mark + message);

    public void Error(string message) => log.Error(_mark + message);

    public void Exception(Exception exception) => log.Exception(exception);
}
