/*
 * Checks the arithmetic that picks the window size, first from the options and then against the
 * monitor, without opening a window.
 */
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Host;

public class WindowSizeTests
{
    /// <summary>
    /// The default shape is 9 to 16, so a width of 270 gives 270 × 16 / 9 = 480.
    /// </summary>
    [Theory]
    [InlineData(null, null, 540, 960)]
    [InlineData(300, 700, 300, 700)]
    [InlineData(270, null, 270, 480)]
    [InlineData(null, 480, 270, 480)]
    public void Missing_sides_follow_the_default_portrait_shape(int? width, int? height, int expectedWidth, int expectedHeight)
    {
        Assert.Equal(new WindowSize(expectedWidth, expectedHeight), WindowSize.From(new LaunchOptions { Width = width, Height = height }));
    }

    /// <summary>
    /// The window may take nine tenths of each monitor side, with fractions dropped: 1024 allows
    /// 921, and 921.6 × 9 / 16 gives 518. On 1080 the limit is 972, so 960 stays. A monitor of 0 by
    /// 0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1024, 518, 921)]
    [InlineData(1366, 768, 388, 691)]
    [InlineData(400, 2000, 360, 640)]
    [InlineData(0, 0, 540, 960)]
    public void The_window_shrinks_to_fit_the_monitor_keeping_its_shape(int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal(new WindowSize(expectedWidth, expectedHeight), new WindowSize(540, 960).FitTo(monitorWidth, monitorHeight));
    }
}
