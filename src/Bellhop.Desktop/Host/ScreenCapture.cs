using Raylib_cs;

namespace Bellhop.Desktop.Host;

/// <summary>Saves what has been drawn so far in this frame as a PNG; call it between BeginDrawing and EndDrawing.</summary>
public static class ScreenCapture
{
    /// <summary>False when the file or its folder could not be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        // Read the back buffer before the swap, when it surely holds this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
