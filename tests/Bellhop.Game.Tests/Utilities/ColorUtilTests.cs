/*
 * Checks that colours become text tags and that the disabled and enabled variants touch nothing
 * but alpha.
 */
using Bellhop.Engine.Rendering;
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

public class ColorUtilTests
{
    /// <summary>
    /// Each channel times 255 gives two hex digits: 0.2 is 51, or 33. Empty text still gets its
    /// tags.
    /// </summary>
    [Theory]
    [InlineData("5", 0f, 1f, 0f, 1f, "<color=#00FF00FF>5</color>")]
    [InlineData("Locked", 1f, 0f, 0f, 0f, "<color=#FF000000>Locked</color>")]
    [InlineData("", 0.2f, 0.4f, 0.6f, 1f, "<color=#336699FF></color>")]
    public void ColorString_wraps_the_text_in_an_rgba_tag(string text, float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, ColorUtil.ColorString(text, new Color(r, g, b, a)));

    [Fact]
    public void Disabled_and_enabled_colours_change_only_alpha()
    {
        var color = new Color(0.1f, 0.2f, 0.3f, 0.9f);

        Assert.Equal(color with { A = 0.5f }, ColorUtil.GetDisabledColor(color));
        Assert.Equal(color with { A = 1f }, ColorUtil.GetEnabledColor(color));
    }
}
