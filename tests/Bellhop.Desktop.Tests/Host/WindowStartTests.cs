/*
 * Runs the program with a real window and checks two sides of its start. One test damages a hotel
 * file in a copy of the program's folder and expects a failed exit with one error line. The other
 * has the program write its frame times to a file, then reads the order of splash, warm-up and
 * hotel from the columns. Both therefore depend on the wording of the hotel files or the layout of
 * the frame-times file, and check that first.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>
/// The window checks the hotel files on a worker while it opens and warms up: a broken file must still stop the start
/// with its one line, whether only the check reads it or the warm-up's own game loads it too. Its frame times tell the
/// rest of the start: the splash first, the warm-up behind it, then the hotel.
/// </summary>
[Collection(DisplayCollection.Name)]
public class WindowStartTests
{
    /// <summary>
    /// A new game starts in hotel 1, so its own loading meets that file; hotel 3 is reached only by
    /// the check.
    /// </summary>
    [DisplayTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_broken_hotel_file_stops_the_window_start_with_one_line_naming_the_file_and_the_value(int hotel)
    {
        var folder = Directory.CreateTempSubdirectory("bellhop-broken-");
        try
        {
            // The whole program folder is copied so that the damage stays out of the content other
            // tests run with.
            CopyFolder(AppContext.BaseDirectory, folder.FullName);
            var file = Path.Combine(folder.FullName, "content", "hotels", $"hotel{hotel}.json");
            var text = File.ReadAllText(file);
            // Puts a number where a colour string belongs, so the file is still valid JSON and
            // only the value is wrong. Replace returns the text unchanged when nothing matches,
            // which the next line catches.
            var broken = Regex.Replace(text, "\"ground\": \"#[0-9A-Fa-f]{6}\"", "\"ground\": 7");
            Assert.NotEqual(text, broken);
            File.WriteAllText(file, broken);

            var run = DesktopProgram.Run(["--frames", "30", "--fresh"], programFolder: folder.FullName);

            Assert.True(run.ExitCode == ExitCode.Failure, run.ToString());
            var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The message must give the full path inside the copy, which also proves that the
            // program read its content from there.
            Assert.Contains($"{file}: $.ground", line);
            Assert.DoesNotContain("   at ", run.Error + run.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public void The_first_frame_shows_the_splash_and_the_hotel_comes_once_the_warm_up_behind_it_is_done()
    {
        var folder = Directory.CreateTempSubdirectory("bellhop-start-");
        try
        {
            var times = Path.Combine(folder.FullName, "frames.txt");
            var run = DesktopProgram.Run(["--fresh", "--frames", "150", "--width", "360", "--height", "640", "--frame-times", times]);

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            var frames = File.ReadAllLines(times).Select(line => line.Split(' ')).ToList();
            Assert.Equal(150, frames.Count);
            // Nine columns, counted from 0: the test uses 1 as the amount of interface drawn, 2 as
            // the warm-up's milliseconds and 8 as a count of bytes.
            Assert.All(frames, parts => Assert.Equal(9, parts.Length));
            Assert.All(frames, parts => Assert.True(long.Parse(parts[8], CultureInfo.InvariantCulture) >= 0, "a frame's bytes are no count"));
            var graphics = frames.Select(parts => int.Parse(parts[1], CultureInfo.InvariantCulture)).ToList();
            var warmUpMs = frames.Select(parts => double.Parse(parts[2], CultureInfo.InvariantCulture)).ToList();

            Assert.True(graphics[0] > 0, "the first frame drew no interface");
            // The splash's first frame sets the base, and the first frame that draws more counts
            // as the hotel. FindIndex gives -1 when none does, which the next check refuses too.
            var hotelShown = graphics.FindIndex(count => count > graphics[0]);
            Assert.True(hotelShown > 1, $"the hotel's interface came at frame {hotelShown}, not after the splash's frames");
            // Looks at the frames between the first and the hotel: with the hotel at frame 40,
            // these are 1 to 39. Warm-up work in frame 0 does not count, as it would delay the
            // splash.
            Assert.True(warmUpMs.Take(hotelShown).Skip(1).Any(ms => ms > 0), "no warm-up step ran behind the splash");
            // Compared to one decimal place, so a few hundredths of a millisecond still pass as
            // zero.
            Assert.All(warmUpMs.Skip(hotelShown), ms => Assert.Equal(0, ms, 1));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the folder it copies into.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
