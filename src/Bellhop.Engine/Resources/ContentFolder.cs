namespace Bellhop.Engine.Resources;

/// <summary>
/// Finds the content folder: beside the executable, where the build copies it, or else in the current folder or one
/// of its parents (a run from the source tree). A content folder is recognised by its GameConfig.json.
/// </summary>
public static class ContentFolder
{
    public const string FolderName = "content";
    public const string MarkerFileName = "GameConfig.json";

    public static string Locate() => Locate(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <exception cref="DirectoryNotFoundException">No content folder in either place.</exception>
    public static string Locate(string executableFolder, string currentFolder)
    {
        var besideExecutable = Path.Combine(executableFolder, FolderName);
        if (IsContentFolder(besideExecutable)) return Path.GetFullPath(besideExecutable);

        for (var folder = new DirectoryInfo(currentFolder); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (IsContentFolder(candidate)) return candidate;
        }

        throw new DirectoryNotFoundException(
            $"No \"{FolderName}\" folder with {MarkerFileName} beside the program ({executableFolder}) " +
            $"nor in {currentFolder} or any folder above it.");
    }

    private static bool IsContentFolder(string folder) => File.Exists(Path.Combine(folder, MarkerFileName));
}
