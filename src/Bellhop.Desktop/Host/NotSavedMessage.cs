/*
 * Builds the message from the save's path, its problem and its last write time, then adds any
 * other files that failed.
 */
using System.Globalization;
using Bellhop.Engine.Storage;

namespace Bellhop.Desktop.Host;

/// <summary>What the console says when the game quits with its save still failing.</summary>
public static class NotSavedMessage
{
    public static string For(JsonFilePreferences save, IReadOnlyList<string> otherFiles)
    {
        // A last write at 14:05:09 gives "since 14:05:09"; with none, everything played in this
        // run is reported lost.
        var since = save.LastWritten is { } written
            ? "since " + written.ToString("HH:mm:ss", CultureInfo.InvariantCulture)
            : "in this run";
        var message = $"Bellhop could not save: {save.FilePath} could not be written ({save.SaveProblem}), so the progress made {since} is lost. " +
                      "Free some disk space or make the folder writable before playing again.";
        return otherFiles.Count == 0 ? message : message + " Not written either: " + string.Join(", ", otherFiles) + ".";
    }
}
