using Bellhop.Engine;

namespace Logger;

/// <summary>The game's log front end over the engine log.</summary>
public static class Log
{
    // Per asynchronous flow, like the engine's log itself, so that games run side by side do not share the switch.
    private static readonly AsyncLocal<bool> _infoSilenced = new();

    /// <summary>Whether <see cref="Info"/> writes; true at start. Warnings, errors and exceptions are always written.</summary>
    public static bool IsLogsEnabled
    {
        get => !_infoSilenced.Value;
        set => _infoSilenced.Value = !value;
    }

    public static void Info(string message)
    {
        if (IsLogsEnabled)
            Ambient.Log.Info(message);
    }

    public static void Warning(string message) => Ambient.Log.Warning(message);

    public static void Error(string text) => Ambient.Log.Error(text);

    public static void Exception(System.Exception error) => Ambient.Log.Exception(error);
}
