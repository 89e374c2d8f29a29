using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Host;

public class RunSummaryTests
{
    [Theory]
    [InlineData("", "frames=120 simulated=2.00s wall=35ms")]
    [InlineData(" hotel=1 ", "frames=120 simulated=2.00s wall=35ms hotel=1")]
    public void The_summary_is_one_line_of_key_values(string extra, string expected) =>
        Assert.Equal(expected, RunSummary.Format(120, TimeSpan.FromSeconds(2), TimeSpan.FromMilliseconds(35.7), extra));

    [Fact]
    public void Key_screenshots_are_named_by_local_date_and_time()
    {
        var path = ScreenshotPath.For("/data", new DateTimeOffset(2024, 3, 9, 7, 5, 2, TimeSpan.FromHours(2)));

        Assert.Equal(Path.Combine("/data", "Screenshot", "Screen2024-03-09_07-05-02.png"), path);
    }
}
