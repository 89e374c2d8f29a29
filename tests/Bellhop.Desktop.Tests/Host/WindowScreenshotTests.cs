/*
 * Runs the program in a real window with --screenshot and checks the file it leaves, or the
 * failure it reports when the file cannot be written. The image size is read straight from the PNG
 * header, so no image library is needed.
 */
using System.Buffers.Binary;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

[Collection(DisplayCollection.Name)]
public class WindowScreenshotTests
{
    /// <summary>
    /// The eight fixed bytes that open every PNG file.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [DisplayFact]
    public void The_last_frame_is_saved_as_a_png_of_the_window_size()
    {
        var folder = Directory.CreateTempSubdirectory("bellhop-shot-");
        try
        {
            // The \"nested\" folder does not exist yet, so the program has to make it before it
            // can save.
            var shot = Path.Combine(folder.FullName, "nested", "shot.png");

            var run = DesktopProgram.Run(["--frames", "30", "--screenshot", shot, "--width", "360", "--height", "640", "--fresh"]);

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            var bytes = File.ReadAllBytes(shot);
            Assert.Equal(PngSignature, bytes[..8]);
            // The header chunk follows the signature: length, "IHDR", then width and height, big-endian.
            Assert.Equal(360, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)));
            // The height starts at byte 20: 8 bytes of signature, 4 of length, 4 of chunk name and
            // 4 of width come before it.
            Assert.Equal(640, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        // A path below an ordinary file cannot be created, whatever rights the user has.
        var file = Path.GetTempFileName();
        try
        {
            var run = DesktopProgram.Run(["--frames", "2", "--screenshot", Path.Combine(file, "shot.png"), "--fresh"]);

            Assert.True(run.ExitCode == ExitCode.Failure, run.ToString());
            Assert.Contains("Could not save the screenshot", run.Error);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
