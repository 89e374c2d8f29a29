namespace Bellhop.Desktop.Host;

/// <summary>The data folder of a --fresh run: a new folder in the system's temporary folder, deleted at the end.</summary>
public sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder() =>
        FullPath = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "bellhop-fresh-" + Guid.NewGuid().ToString("N"))).FullName;

    public string FullPath { get; }

    /// <summary>False keeps the folder, so that the log of a failed run can still be read.</summary>
    public bool DeleteOnDispose { get; set; } = true;

    public void Dispose()
    {
        if (!DeleteOnDispose || !Directory.Exists(FullPath)) return;
        try
        {
            Directory.Delete(FullPath, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: could not delete the temporary data folder {FullPath}: {exception.Message}");
        }
    }
}
