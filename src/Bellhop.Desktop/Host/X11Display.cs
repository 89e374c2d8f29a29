using System.Runtime.InteropServices;

namespace Bellhop.Desktop.Host;

/// <summary>Asks the X11 library whether a display can be opened, the same way raylib's window will.</summary>
public static partial class X11Display
{
    private const string Library = "libX11.so.6";

    public static bool CanOpen(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == 0) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
