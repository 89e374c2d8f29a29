using System.Runtime.InteropServices;
using System.Text;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Replaces a file whole so that a crash or a power cut leaves either the old contents or the new: the new contents go
/// to a temporary file, are flushed to disk, the temporary file is renamed over the old one and the folder is flushed,
/// so the rename itself is on disk too.
/// </summary>
internal sealed class DurableFile
{
    private const int ReadOnly = 0;

    // The folder's path as the C string the system calls take, made once so a write allocates no text.
    private readonly byte[] _folderPath;

    public DurableFile(string path, string temporaryPath)
    {
        Path = path;
        TemporaryPath = temporaryPath;
        _folderPath = Encoding.UTF8.GetBytes(System.IO.Path.GetDirectoryName(path) + "\0");
    }

    public string Path { get; }

    public string TemporaryPath { get; }

    /// <exception cref="IOException">The contents could not be written; the old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public void Replace(ReadOnlySpan<byte> contents)
    {
        try
        {
            using (var handle = File.OpenHandle(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, contents, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(TemporaryPath, Path, overwrite: true);
        }
        catch
        {
            TryDelete(TemporaryPath);
            throw;
        }

        FlushFolder();
    }

    private void FlushFolder()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Best effort: some file systems refuse to sync a folder, and the file itself is already on disk.
        var descriptor = open(_folderPath, ReadOnly);
        if (descriptor < 0) return;
        _ = fsync(descriptor);
        _ = close(descriptor);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported; a stray temporary file is removed at the next start.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
