/*
 * Checks how marked-up text is split into runs of plain text, coloured text and icons, first
 * through RichText.Parse and then through the Text widget that exposes its runs. Describe turns a
 * run into a short string, so that text, icon and colour can be compared in one assertion. The
 * widget tests read Runs straight after a change, with no frame in between, so the runs must be up
 * to date whenever they are read.
 */
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;

namespace Bellhop.Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Color Green = new(0f, 1f, 0f);
    /// <summary>
    /// 128 / 255 is the channel value of the hex byte 80.
    /// </summary>
    private static readonly Color HalfRed = new(1f, 0f, 0f, 128 / 255f);

    // Each run is written as text, "[Sprite#index]" for an icon, with "@RRGGBBAA" appended when coloured.
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("<color=#00FF00FF>5</color>", new[] { "5@00FF00FF" })]
    [InlineData("a <color=#00FF00>b</color> c", new[] { "a ", "b@00FF00FF", " c" })]
    [InlineData("<color=#FF000080>x<color=#00FF00FF>y</color>z</color>", new[] { "x@FF000080", "y@00FF00FF", "z@FF000080" })]
    [InlineData("<color=#00FF00FF>open to the end", new[] { "open to the end@00FF00FF" })]
    [InlineData("<sprite=\"CashIcon\" index=0> 120", new[] { "[CashIcon#0]", " 120" })]
    [InlineData("<sprite=ClockIcon index=2>", new[] { "[ClockIcon#2]" })]
    [InlineData("<sprite=\"AdsIcon\">FREE", new[] { "[AdsIcon#0]", "FREE" })]
    [InlineData("<color=#00FF00FF><sprite=\"CashIcon\" index=0> 5</color>", new[] { "[CashIcon#0]@00FF00FF", " 5@00FF00FF" })]
    [InlineData("<b>bold</b>", new[] { "<b>bold</b>" })]
    [InlineData("1 < 2 > 0", new[] { "1 < 2 > 0" })]
    [InlineData("stray </color> close", new[] { "stray </color> close" })]
    [InlineData("<color=#12>bad</color>", new[] { "<color=#12>bad</color>" })]
    [InlineData("<color=#GGHHIIJJ>bad", new[] { "<color=#GGHHIIJJ>bad" })]
    [InlineData("<color=red>named", new[] { "<color=red>named" })]
    [InlineData("<color=#00FF00FF", new[] { "<color=#00FF00FF" })]
    [InlineData("<sprite=>", new[] { "<sprite=>" })]
    [InlineData("<sprite=\"Open index=0>", new[] { "<sprite=\"Open index=0>" })]
    [InlineData("<sprite=\"CashIcon\" index=x>", new[] { "<sprite=\"CashIcon\" index=x>" })]
    [InlineData("<<color=#00FF00FF>g</color>", new[] { "<", "g@00FF00FF" })]
    [InlineData("a<color=#00FF00FF></color>b", new[] { "ab" })]
    public void Tags_become_runs_and_anything_else_stays_literal(string text, string[] expected)
    {
        // Nested colours behave as a stack: after the inner close, "z" takes the outer FF000080
        // again. Six digits mean full alpha, a missing index means 0, and an unclosed colour runs
        // to the end. A tag that does not parse stays as text, and so does its closing tag, since
        // no colour is open. An empty coloured span leaves no run and does not split its
        // neighbours: "ab" is one run.
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);

        Assert.Equal(expected, runs.Select(Describe).ToArray());
    }

    [Fact]
    public void Colour_values_are_read_with_alpha()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=#FF000080>r</color><color=#00FF00>g</color>", runs);

        // Compares the colours themselves, without the rounding to bytes that Describe does, so a
        // parsed channel must equal its byte divided by 255.
        Assert.Equal(HalfRed, runs[0].Color);
        Assert.Equal(Green, runs[1].Color);
    }

    [Fact]
    public void A_text_widget_reparses_when_its_content_or_mode_changes()
    {
        var text = UiBuilder.World().Canvas().Box("Label", 0, 0, 100, 50).AddComponent<Text>();

        text.Content = "<sprite=\"CashIcon\" index=0> 10";
        Assert.Equal(2, text.Runs.Count);
        // The content is untouched here. Changing the mode alone must discard the two parsed runs
        // and give the whole string back as one literal run.
        text.RichText = false;
        Assert.Equal(["<sprite=\"CashIcon\" index=0> 10"], text.Runs.Select(Describe).ToArray());
    }

    [Fact]
    public void A_label_given_characters_shows_exactly_those_last_given()
    {
        var text = UiBuilder.World().Canvas().Box("Label", 0, 0, 100, 50).AddComponent<Text>();

        text.SetContent("<sprite=\"CashIcon\" index=0> 12.35m");
        Assert.Equal(["[CashIcon#0]", " 12.35m"], text.Runs.Select(Describe).ToArray());
        // Shorter over longer: nothing of the earlier characters is left in a run or in the content.
        text.SetContent("<color=#00FF00FF>9</color>");
        Assert.Equal(["9@00FF00FF"], text.Runs.Select(Describe).ToArray());
        Assert.Equal("<color=#00FF00FF>9</color>", text.Content);

        // Sets the same text through both routes, which must leave one run, neither lost nor
        // doubled.
        text.Content = "plain";
        text.SetContent("plain");
        Assert.Equal(["plain"], text.Runs.Select(Describe).ToArray());
        text.SetContent("1.5k");
        // Switching the mode after SetContent forces a new parse, so the characters given must
        // still be held by the widget and not only in the old runs.
        text.RichText = false;
        Assert.Equal(("1.5k", "1.5k"), (text.Content, Describe(Assert.Single(text.Runs))));
    }

    /// <summary>
    /// Leaves out the colour suffix when the run has no colour, so "5" and "5@00FF00FF" tell an
    /// uncoloured run from a coloured one.
    /// </summary>
    private static string Describe(TextRun run)
    {
        var body = run.IsSprite ? $"[{run.Sprite}#{run.SpriteIndex}]" : run.Text.ToString();
        if (run.Color is not { } c) return body;
        return $"{body}@{Byte(c.R)}{Byte(c.G)}{Byte(c.B)}{Byte(c.A)}";
    }

    /// <summary>
    /// Rounds before the cast, because a product such as 128 / 255 × 255 may land just under 128
    /// and would be cut to 7F.
    /// </summary>
    private static string Byte(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2");
}
