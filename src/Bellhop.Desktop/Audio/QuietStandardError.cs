using System.Runtime.InteropServices;

namespace Bellhop.Desktop.Audio;

/// <summary>
/// Sends the process's standard error to /dev/null while a native library starts up and puts it back when disposed:
/// the sound libraries under raylib print their own complaints about a missing sound card there, which would bury
/// the game's start-up line. Does nothing off Linux or when the descriptors cannot be moved.
/// </summary>
public sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0) return;
            _saved = Dup(StandardError);
            if (_saved >= 0 && Dup2(sink, StandardError) < 0)
            {
                _ = Close(_saved);
                _saved = -1;
            }

            _ = Close(sink);
        }
        catch (DllNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        _ = Dup2(_saved, StandardError);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
