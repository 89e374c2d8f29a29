using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Reads a data file whole, but only a regular file of at most a given size: a link to a device or a named pipe in
/// its place would otherwise hang the start or fill the memory. On Linux the file is opened without blocking and its
/// type and size are asked of the opened file itself, so nothing can be swapped in between the check and the read.
/// </summary>
internal static class DataFileReader
{
    private const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int EmptyPath = 0x1000;                   // AT_EMPTY_PATH
    private const uint TypeAndSize = 0x1 | 0x200;           // STATX_TYPE | STATX_SIZE
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int NoSuchFile = 2;

    /// <exception cref="IOException">The file is there but could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static DataFileRead Read(string path, long maxBytes)
    {
        if (Directory.Exists(path)) return DataFileRead.Refused("it is a folder, not a file");
        return OperatingSystem.IsLinux() ? ReadOnLinux(path, maxBytes) : ReadPortably(path, maxBytes);
    }

    private static DataFileRead ReadOnLinux(string path, long maxBytes)
    {
        var descriptor = open(Encoding.UTF8.GetBytes(path + "\0"), ReadOnlyNonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile) return DataFileRead.Missing;
            throw new IOException($"Could not open {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = new byte[256];
        if (statx(descriptor, [0], EmptyPath, TypeAndSize, status) != 0)
            throw new IOException($"Could not look at {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        var mode = BitConverter.ToUInt16(status, 28);
        var size = BitConverter.ToInt64(status, 40);
        if ((mode & TypeMask) != RegularFile) return DataFileRead.Refused("it is not a regular file");
        if (size > maxBytes) return DataFileRead.Refused($"it holds {size} bytes, more than the {maxBytes} a data file may");
        return DataFileRead.Of(ReadAll(handle, (int)size));
    }

    private static DataFileRead ReadPortably(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return DataFileRead.Missing;
        if (info.Length > maxBytes) return DataFileRead.Refused($"it holds {info.Length} bytes, more than the {maxBytes} a data file may");
        using var handle = File.OpenHandle(path);
        return DataFileRead.Of(ReadAll(handle, (int)info.Length));
    }

    // A file that grew since it was looked at is read only as far as it was then.
    private static byte[] ReadAll(SafeFileHandle handle, int size)
    {
        var buffer = new byte[size];
        var read = 0;
        while (read < size)
        {
            var count = RandomAccess.Read(handle, buffer.AsSpan(read), read);
            if (count == 0) break;
            read += count;
        }

        return read == size ? buffer : buffer[..read];
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] status);
}
