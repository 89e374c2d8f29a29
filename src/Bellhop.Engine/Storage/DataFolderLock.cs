namespace Bellhop.Engine.Storage;

/// <summary>
/// Keeps one game per data folder: an exclusive lock on the folder's lock file, held until disposed and released by
/// the system when the process ends in any way, a kill included. A folder where the lock file can be neither made nor
/// opened (a read-only folder) is played without the lock, since nothing can be saved there to fight over.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "bellhop.lock";

    // What a lock held by another process reports: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(string path, FileStream? file, string? problem)
    {
        FilePath = path;
        _file = file;
        Problem = problem;
    }

    public string FilePath { get; }

    /// <summary>Why the folder is played without the lock; null when the lock is held.</summary>
    public string? Problem { get; }

    public bool IsHeld => _file is not null;

    /// <exception cref="DataFolderInUseException">Another process holds the folder's lock.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        try
        {
            return new DataFolderLock(path, Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), null);
        }
        catch (Exception exception) when (exception is (IOException and not DataFolderInUseException) or UnauthorizedAccessException
                                          && File.Exists(path))
        {
            // A read-only folder with the lock file already there: a lock can still be taken on a file opened for reading.
            return TryReadOnly(path);
        }
        catch (Exception exception) when (exception is (IOException and not DataFolderInUseException) or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null, exception.Message);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static DataFolderLock TryReadOnly(string path)
    {
        try
        {
            return new DataFolderLock(path, Open(path, FileMode.Open, FileAccess.Read), null);
        }
        catch (Exception exception) when (exception is (IOException and not DataFolderInUseException) or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null, exception.Message);
        }
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(path, mode, access, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is WouldBlock or SharingViolation)
        {
            throw new DataFolderInUseException(Path.GetDirectoryName(path)!, exception);
        }
    }
}
