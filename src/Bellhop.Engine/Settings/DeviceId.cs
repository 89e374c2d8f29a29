namespace Bellhop.Engine.Settings;

/// <summary>
/// A stable identifier of this installation: a random GUID made on the first run and kept in the data folder's
/// "device-id" file. It names no hardware, so it reveals nothing about the machine.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>The identifier kept in <paramref name="dataFolder"/>; a missing or unreadable one is replaced by a new one (kept for this run only when the folder cannot be written).</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out var kept))
            return kept.ToString("N");

        var made = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, made + Environment.NewLine);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A read-only folder still plays; the identifier then lasts for this run only.
        }
        return made;
    }
}
