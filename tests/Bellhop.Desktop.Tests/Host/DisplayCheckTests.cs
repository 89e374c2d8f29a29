/*
 * Feeds DisplayCheck.FindProblem a made-up system, environment and display opener, so the results
 * do not depend on the machine running the tests. A null result means a window can be opened;
 * otherwise the text must give the cause and point to both --headless and xvfb-run.
 */
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Host;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", null, false, "cannot open the display \":0\"")]
    [InlineData(null, null, true, "DISPLAY is not set")]
    [InlineData(" ", "", true, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", true, "only WAYLAND_DISPLAY is set")]
    public void Linux_needs_an_x11_display_that_opens(string? display, string? wayland, bool opens, string? expected)
    {
        // The dictionary throws for a name it does not hold, so a check that read some other
        // variable would fail here.
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var problem = DisplayCheck.FindProblem(isLinux: true, name => variables[name], _ => opens);

        if (expected is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(expected, problem);
            Assert.Contains("--headless", problem);
            Assert.Contains("xvfb-run", problem);
        }
    }

    [Fact]
    public void Other_systems_always_have_a_display() =>
        Assert.Null(DisplayCheck.FindProblem(isLinux: false, _ => null, _ => false));
}
