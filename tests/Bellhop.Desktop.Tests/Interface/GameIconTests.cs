/*
 * Writes the game's icon to disk in both formats and checks the bytes, and checks that a failed
 * write returns false. The file extension passed to GameIcon.Write decides the format. xUnit
 * creates the class anew for each test, so each has its own folder, deleted in Dispose.
 */
using Bellhop.Desktop.Interface;

namespace Bellhop.Desktop.Tests.Interface;

public sealed class GameIconTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bellhop-icon-");

    [Fact]
    public void The_icon_is_written_as_a_png_and_as_an_ico_that_holds_the_same_png()
    {
        var png = Path.Combine(_folder.FullName, "bellhop.png");
        var ico = Path.Combine(_folder.FullName, "Bellhop.ico");
        Assert.True(GameIcon.Write(png));
        Assert.True(GameIcon.Write(ico));

        var pngBytes = File.ReadAllBytes(png);
        var icoBytes = File.ReadAllBytes(ico);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], pngBytes[..4]);
        // One icon image of 256 × 256 pixels (stored as 0 × 0), 32 bits, holding the PNG from byte 22 on.
        Assert.Equal(new byte[] { 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 1, 0, 32, 0 }, icoBytes[..14]);
        // The directory entry goes on with the image's length at byte 14 and its offset at byte
        // 18.
        Assert.Equal(pngBytes.Length, BitConverter.ToInt32(icoBytes, 14));
        Assert.Equal(22, BitConverter.ToInt32(icoBytes, 18));
        Assert.Equal(pngBytes, icoBytes[22..]);
        // Writing the .ico must not leave a second PNG behind.
        Assert.Single(_folder.GetFiles("*.png"));
    }

    /// <summary>
    /// The parent folder does not exist, and Write neither creates it nor throws.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_as_false() =>
        Assert.False(GameIcon.Write(Path.Combine(_folder.FullName, "missing", "Bellhop.ico")));

    public void Dispose() => _folder.Delete(recursive: true);
}
