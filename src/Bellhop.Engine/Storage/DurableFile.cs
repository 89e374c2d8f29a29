using System.Runtime.InteropServices;
using System.Text;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Replaces a file whole so that a crash or a power cut leaves either the old contents or the new: the new contents go
/// to a temporary file, are flushed to disk, the temporary file is renamed over the old one and the folder is flushed,
/// so the rename itself is on disk too. On Linux this goes straight to the system calls, with the paths encoded once,
/// so a write allocates nothing; elsewhere through the .NET file API, without the folder flush.
/// </summary>
internal sealed class DurableFile
{
    private const int ReadOnly = 0;
    private const int Interrupted = 4;
    private const int OwnerReadWriteOthersRead = 0b110_100_100;

    private readonly byte[] _path;
    private readonly byte[] _temporaryPath;
    private readonly byte[] _folderPath;

    public DurableFile(string path, string temporaryPath)
    {
        Path = path;
        TemporaryPath = temporaryPath;
        _path = CString(path);
        _temporaryPath = CString(temporaryPath);
        _folderPath = CString(System.IO.Path.GetDirectoryName(path)!);
    }

    public string Path { get; }

    public string TemporaryPath { get; }

    /// <exception cref="IOException">The contents could not be written; the old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public void Replace(ReadOnlySpan<byte> contents)
    {
        if (OperatingSystem.IsLinux()) ReplaceOnLinux(contents);
        else ReplacePortably(contents);
    }

    private void ReplaceOnLinux(ReadOnlySpan<byte> contents)
    {
        var descriptor = creat(_temporaryPath, OwnerReadWriteOthersRead);
        if (descriptor < 0) throw Failure("create", TemporaryPath);
        try
        {
            WriteAll(descriptor, contents);
            if (fsync(descriptor) != 0) throw Failure("flush", TemporaryPath);
        }
        catch
        {
            _ = close(descriptor);
            _ = unlink(_temporaryPath);
            throw;
        }

        if (close(descriptor) != 0) throw FailureRemovingTemporary("close");
        if (rename(_temporaryPath, _path) != 0) throw FailureRemovingTemporary("rename");

        // Best effort: some file systems refuse to sync a folder, and the file itself is already on disk.
        var folder = open(_folderPath, ReadOnly);
        if (folder < 0) return;
        _ = fsync(folder);
        _ = close(folder);
    }

    private void WriteAll(int descriptor, ReadOnlySpan<byte> contents)
    {
        var written = 0;
        while (written < contents.Length)
        {
            var rest = contents[written..];
            var count = write(descriptor, ref MemoryMarshal.GetReference(rest), rest.Length);
            if (count < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
            if (count <= 0) throw Failure("write", TemporaryPath);
            written += (int)count;
        }
    }

    private void ReplacePortably(ReadOnlySpan<byte> contents)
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
            try
            {
                File.Delete(TemporaryPath);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The write already failed and is reported; a stray temporary file is removed at the next start.
            }
            throw;
        }
    }

    private IOException FailureRemovingTemporary(string action)
    {
        var failure = Failure(action, TemporaryPath);
        _ = unlink(_temporaryPath);
        return failure;
    }

    private static IOException Failure(string action, string path)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"Could not {action} {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    private static byte[] CString(string text) => Encoding.UTF8.GetBytes(text + "\0");

    [DllImport("libc", SetLastError = true)]
    private static extern int creat(byte[] path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int descriptor, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(byte[] from, byte[] to);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlink(byte[] path);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);
}
