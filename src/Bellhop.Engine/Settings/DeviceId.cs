using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Settings;

/// <summary>
/// A stable identifier of this installation: a random GUID made on the first run and kept in the data folder's
/// "device-id" file. It names no hardware, so it reveals nothing about the machine.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>The identifier kept in the data files; a missing or unreadable one is replaced by a new one (kept for this run only when it cannot be written).</summary>
    public static string LoadOrCreate(IDataFiles files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (Guid.TryParseExact(files.ReadText(FileName)?.Trim(), "N", out var kept)) return kept.ToString("N");

        var made = Guid.NewGuid().ToString("N");
        files.WriteText(FileName, made + Environment.NewLine);
        return made;
    }
}
