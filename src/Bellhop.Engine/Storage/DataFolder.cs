namespace Bellhop.Engine.Storage;

/// <summary>
/// The user's folder for the save and the log: an explicit folder when one is given (the --data-dir option),
/// else $XDG_DATA_HOME/bellhop, else ~/.local/share/bellhop.
/// </summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "bellhop";

    /// <summary>Resolves the folder and creates it when missing; returns its full path.</summary>
    /// <exception cref="IOException">The path names a file, or the folder cannot be made; the message names the path.</exception>
    public static string Prepare(string? explicitFolder)
    {
        var path = Resolve(explicitFolder, Environment.GetEnvironmentVariable);
        if (File.Exists(path))
            throw new IOException($"The data folder {path} is a file, not a folder; move the file away or give another folder with --data-dir.");
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {path} cannot be made: {exception.Message}", exception);
        }
    }

    /// <summary>Where the folder is, reading environment variables through <paramref name="readVariable"/>.</summary>
    /// <exception cref="InvalidOperationException">No explicit folder, no data home and no home folder.</exception>
    public static string Resolve(string? explicitFolder, Func<string, string?> readVariable)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = readVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, ApplicationFolderName);

        var home = readVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException(
                "Cannot find a folder for the saved game: neither XDG_DATA_HOME nor HOME is set; give one with --data-dir.");
        return Path.Combine(home, ".local", "share", ApplicationFolderName);
    }
}
