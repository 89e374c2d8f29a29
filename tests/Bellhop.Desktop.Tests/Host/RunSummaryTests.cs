/*
 * Checks the texts and file names the program builds for people to read: the summary of a run, the
 * name of a key screenshot and the start-up line. All are computed in the test process without
 * starting the program; only the screenshot test touches the disk, because a name depends on which
 * files already exist.
 */
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Host;

public class RunSummaryTests
{
    /// <summary>
    /// The wall time of 35.7 ms is cut to 35, not rounded. Extra text loses its outer spaces, and
    /// empty text leaves no space at the end.
    /// </summary>
    [Theory]
    [InlineData("", "frames=120 simulated=2.00s wall=35ms")]
    [InlineData(" hotel=1 ", "frames=120 simulated=2.00s wall=35ms hotel=1")]
    public void The_summary_is_one_line_of_key_values(string extra, string expected) =>
        Assert.Equal(expected, RunSummary.Format(120, TimeSpan.FromSeconds(2), TimeSpan.FromMilliseconds(35.7), extra));

    [Fact]
    public void Key_screenshots_are_named_by_local_time_to_the_millisecond_and_never_replace_one_another()
    {
        var data = Directory.CreateTempSubdirectory("bellhop-shots-");
        try
        {
            var moment = new DateTimeOffset(2024, 3, 9, 7, 5, 2, 40, TimeSpan.FromHours(2));
            var first = ScreenshotPath.For(data.FullName, moment);
            Assert.Equal(Path.Combine(data.FullName, "Screenshot", "Screen2024-03-09_07-05-02-040.png"), first);

            // Two shots in the same millisecond: the second gets a number.
            Directory.CreateDirectory(Path.GetDirectoryName(first)!);
            // The file has to exist before the next call, since that is what pushes the name on to
            // -2 and then -3.
            File.WriteAllText(first, "");
            var second = ScreenshotPath.For(data.FullName, moment);
            Assert.Equal(Path.Combine(data.FullName, "Screenshot", "Screen2024-03-09_07-05-02-040-2.png"), second);
            File.WriteAllText(second, "");
            Assert.EndsWith("-040-3.png", ScreenshotPath.For(data.FullName, moment));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_start_up_line_names_the_version_the_hotel_the_save_folder_and_how_to_quit() =>
        Assert.Matches(@"^Bellhop \d+\.\d+\.\d+ — hotel 2 — saves in /data/bellhop — Esc to quit$", StartupLine.For(2, "/data/bellhop"));
}
