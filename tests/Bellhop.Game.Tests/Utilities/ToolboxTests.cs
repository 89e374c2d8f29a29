/*
 * Pins down the results of the shared helpers for arrays, lists, enums, strings, line geometry and
 * easing curves, mostly by comparing them with small literal values. The tests call static helpers
 * directly and need no set-up, except that the shuffle test first seeds MathUtil. The easing
 * theory takes its cases from Curves, where the name of a case also decides which checks apply to
 * it.
 */
using System.Numerics;
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

public class ToolboxTests
{
    /// <summary>
    /// Declaration order matters, since GetValues is compared in sequence; Diamonds is left out so
    /// that TryParse has a name to reject.
    /// </summary>
    private enum Suit
    {
        Hearts,
        Spades,
        Clubs,
    }

    [Fact]
    public void ArrayUtils_grow_and_shrink_the_array_held_by_reference()
    {
        int[] array = [1, 2, 3, 2];

        ArrayUtils.Add(ref array, 4);
        ArrayUtils.AddRange(ref array, 5, 6);
        // Only the first match goes: [1, 2, 3, 2, 4, 5, 6] becomes [1, 3, 2, 4, 5, 6], and
        // RemoveAt then drops the leading 1.
        ArrayUtils.Remove(ref array, 2);
        ArrayUtils.RemoveAt(ref array, 0);
        // Removing a value that is absent leaves the array as it was, without an exception.
        ArrayUtils.Remove(ref array, 99);

        Assert.Equal([3, 2, 4, 5, 6], array);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrayUtils.RemoveAt(ref array, 5));
    }

    [Fact]
    public void Shuffles_of_equally_long_lists_under_one_seed_apply_the_same_permutation()
    {
        MathUtil.InitSeed(1234);
        var numbers = Enumerable.Range(0, 20).ToList();
        // Each letter is derived from the number at the same index before shuffling, so the pairs
        // still match afterwards only if both lists were permuted alike.
        var letters = numbers.Select(n => ((char)('a' + n)).ToString()).ToList();

        ListUtils.Shuffle(numbers);
        // The seed is not set again here, so a shuffle must not carry on from where the previous
        // one left the random sequence.
        ListUtils.Shuffle(letters);

        Assert.Equal(1234, MathUtil.Seed);
        // Guards against a shuffle that does nothing, which would also keep the pairs matched.
        Assert.NotEqual(Enumerable.Range(0, 20), numbers);
        Assert.Equal(numbers.Select(n => ((char)('a' + n)).ToString()), letters);
    }

    [Fact]
    public void GetRandom_of_an_empty_collection_is_the_default_value()
    {
        Assert.Null(Array.Empty<string>().GetRandom());
        // For value types the default looks like a real element, so a caller cannot tell an empty
        // list from a drawn 0.
        Assert.Equal(0, new List<int>().GetRandom(new Random(1)));
        Assert.Equal("only", new[] { "only" }.GetRandom());
    }

    [Fact]
    public void EnumUtils_count_and_parse()
    {
        Assert.Equal(3, EnumUtils.GetCount<Suit>());
        Assert.Equal([Suit.Hearts, Suit.Spades, Suit.Clubs], EnumUtils.GetValues<Suit>());
        Assert.Equal(Suit.Clubs, EnumUtils.Parse<Suit>("Clubs"));
        Assert.True(EnumUtils.TryParse<Suit>("Spades", out var spades));
        Assert.Equal(Suit.Spades, spades);
        Assert.False(EnumUtils.TryParse<Suit>("Diamonds", out _));
    }

    /// <summary>
    /// The limit counts only the kept text, so the first result is 8 characters long; text of
    /// exactly the limit stays unchanged.
    /// </summary>
    [Theory]
    [InlineData("hello world", 5, "hello...")]
    [InlineData("short", 5, "short")]
    public void SplitStringByMaxChars(string text, int maxChars, string expected) =>
        Assert.Equal(expected, StringUtil.SplitStringByMaxChars(text, maxChars));

    [Fact]
    public void StringUtil_texts()
    {
        Assert.Equal("value", StringUtil.SplitStringByStartEnd("key=[value];", "[", "]"));
        Assert.Equal(string.Empty, StringUtil.SplitStringByStartEnd("no markers", "[", "]"));
        Assert.Equal("Hotel", StringUtil.UppercaseFirstLetter("hOTEL"));
        // The rest of the word is lowered too, not just its first letter.
        Assert.Equal("hotel", StringUtil.LowercaseFirstLetter("HOTEL"));
        Assert.Equal("\u3008b\u3009", StringUtil.ReplaceHtmlTags("<b>"));
        Assert.Equal("abc", StringUtil.Concat("a", "b", "c"));
        Assert.Equal(["a", "b"], StringUtil.Split("a, b", ", "));
    }

    /// <summary>
    /// Lines break at spaces: "the quick" has 9 characters and adding " brown" would make 15, over
    /// the limit of 10. In the second case "jumps" would need a third line, so it is dropped and
    /// the ellipsis is appended even though that line then has 12 characters. A single word longer
    /// than the limit is kept whole.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 3, 10, "...", "the quick\nbrown fox")]
    [InlineData("the quick brown fox jumps", 2, 10, "...", "the quick\nbrown fox...")]
    [InlineData("extraordinarily long", 3, 5, "~", "extraordinarily\nlong")]
    public void PrepareTextForBubble(string text, int maxLines, int maxLineLength, string ellipsis, string expected) =>
        Assert.Equal(expected, StringUtil.PrepareTextForBubble(text, maxLines, maxLineLength, ellipsis));

    [Fact]
    public void Lines_cross_where_expected_and_parallel_lines_do_not()
    {
        Assert.True(LineIntersection.FindIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out var crossing));
        Assert.Equal(1f, crossing.X, 4);
        Assert.Equal(1f, crossing.Y, 4);

        Assert.False(LineIntersection.FindIntersection(new(0, 0), new(1, 0), new(0, 1), new(1, 1), out _));

        // By default the segments are treated as endless lines, so they meet at x = 5 although the
        // first one stops at x = 1; insideSegments rejects that same point.
        Assert.True(LineIntersection.FindIntersection(new(0, 0), new(1, 0), new(5, -1), new(5, 1), out var beyond));
        Assert.Equal(new Vector2(5, 0), beyond);
        Assert.False(LineIntersection.FindIntersection(new(0, 0), new(1, 0), new(5, -1), new(5, 1), out _, insideSegments: true));
    }

    /// <summary>
    /// A name ending in "InOut" switches on the midpoint check, so a new symmetric curve must be
    /// named that way to be fully tested.
    /// </summary>
    public static TheoryData<string, Func<float, float>> Curves => new()
    {
        { "Linear", Easing.Linear },
        { "Quadratic.In", Easing.Quadratic.In }, { "Quadratic.Out", Easing.Quadratic.Out }, { "Quadratic.InOut", Easing.Quadratic.InOut },
        { "Cubic.In", Easing.Cubic.In }, { "Cubic.Out", Easing.Cubic.Out }, { "Cubic.InOut", Easing.Cubic.InOut },
        { "Quartic.In", Easing.Quartic.In }, { "Quartic.Out", Easing.Quartic.Out }, { "Quartic.InOut", Easing.Quartic.InOut },
        { "Quintic.In", Easing.Quintic.In }, { "Quintic.Out", Easing.Quintic.Out }, { "Quintic.InOut", Easing.Quintic.InOut },
        { "Sinusoidal.In", Easing.Sinusoidal.In }, { "Sinusoidal.Out", Easing.Sinusoidal.Out }, { "Sinusoidal.InOut", Easing.Sinusoidal.InOut },
        { "Exponential.In", Easing.Exponential.In }, { "Exponential.Out", Easing.Exponential.Out }, { "Exponential.InOut", Easing.Exponential.InOut },
        { "Circular.In", Easing.Circular.In }, { "Circular.Out", Easing.Circular.Out }, { "Circular.InOut", Easing.Circular.InOut },
        { "Elastic.In", Easing.Elastic.In }, { "Elastic.Out", Easing.Elastic.Out }, { "Elastic.InOut", Easing.Elastic.InOut },
        { "Back.In", Easing.Back.In }, { "Back.Out", Easing.Back.Out }, { "Back.InOut", Easing.Back.InOut },
        { "Bounce.In", Easing.Bounce.In }, { "Bounce.Out", Easing.Bounce.Out }, { "Bounce.InOut", Easing.Bounce.InOut },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_starts_at_0_and_ends_at_1_and_in_out_curves_pass_the_middle(string name, Func<float, float> curve)
    {
        // Values are compared to three decimals, which leaves room for floating-point error in the
        // curves.
        Assert.Equal(0f, curve(0f), 3);
        Assert.Equal(1f, curve(1f), 3);
        if (name.EndsWith("InOut", StringComparison.Ordinal) || name == "Linear")
            Assert.Equal(0.5f, curve(0.5f), 3);
    }

    [Fact]
    public void Bezier_bends_the_quadratic_curve_towards_its_control()
    {
        // With ends 0 and 1 the curve is 2c·t(1−t) + t², so at t = 0.5 it gives 0.5c + 0.25: 0.25
        // for control 0 and 0.75 for control 1.
        Assert.Equal(0.25f, Easing.Quadratic.Bezier(0.5f, 0f), 5);
        Assert.Equal(0.75f, Easing.Quadratic.Bezier(0.5f, 1f), 5);
    }
}
