using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The game's icon, drawn in code: a gold service bell on an orange rounded square. It is the window's icon, and the
/// release's picture files (a PNG for Linux, an ICO holding that PNG for Windows) are written from it.
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    private static readonly Color Orange = new(255, 133, 41, 255);
    private static readonly Color Gold = new(255, 196, 41, 255);
    private static readonly Color GoldDeep = new(219, 140, 20, 255);
    private static readonly Color Shine = new(255, 238, 176, 255);
    private static readonly Color Wood = new(92, 52, 28, 255);

    /// <summary>A new image of the icon; the caller unloads it.</summary>
    public static Image Draw()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        RoundedBox(ref image, 0, 0, Size, Size, 56, Orange);
        // The dome is a disc whose lower half the square's own colour covers again.
        Raylib.ImageDrawCircle(ref image, 128, 148, 84, Gold);
        Raylib.ImageDrawRectangle(ref image, 36, 148, 184, 90, Orange);
        Raylib.ImageDrawCircle(ref image, 100, 112, 16, Shine);
        Raylib.ImageDrawRectangle(ref image, 120, 52, 16, 14, GoldDeep);
        Raylib.ImageDrawCircle(ref image, 128, 50, 16, GoldDeep);
        RoundedBox(ref image, 24, 142, 208, 30, 15, GoldDeep);
        RoundedBox(ref image, 52, 184, 152, 26, 10, Wood);
        return image;
    }

    /// <summary>Writes the icon as <paramref name="path"/>: a PNG, or an ICO (by the name's ending); false when it cannot be written.</summary>
    public static bool Write(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Draw();
        try
        {
            if (!path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase)) return Raylib.ExportImage(image, path);
            var png = path + ".png";
            if (!Raylib.ExportImage(image, png)) return false;
            try
            {
                File.WriteAllBytes(path, Ico(File.ReadAllBytes(png)));
                return true;
            }
            finally
            {
                File.Delete(png);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An ICO file of one 256-pixel image stored as PNG, which Windows reads since Vista.</summary>
    public static byte[] Ico(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        const int HeaderSize = 6 + 16;
        var ico = new byte[HeaderSize + png.Length];
        var writer = new BinaryWriter(new MemoryStream(ico));
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // an icon
        writer.Write((ushort)1); // one image
        writer.Write((byte)0); // width 256
        writer.Write((byte)0); // height 256
        writer.Write((byte)0); // no palette
        writer.Write((byte)0); // reserved
        writer.Write((ushort)1); // colour planes
        writer.Write((ushort)32); // bits per pixel
        writer.Write(png.Length);
        writer.Write(HeaderSize);
        writer.Write(png);
        return ico;
    }

    private static void RoundedBox(ref Image image, int x, int y, int width, int height, int radius, Color color)
    {
        Raylib.ImageDrawRectangle(ref image, x + radius, y, width - 2 * radius, height, color);
        Raylib.ImageDrawRectangle(ref image, x, y + radius, width, height - 2 * radius, color);
        Raylib.ImageDrawCircle(ref image, x + radius, y + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, x + width - radius - 1, y + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, x + radius, y + height - radius - 1, radius, color);
        Raylib.ImageDrawCircle(ref image, x + width - radius - 1, y + height - radius - 1, radius, color);
    }
}
