/*
 * Checks the number helpers of MathUtil, from random ranges and colour packing to angles and
 * rotation. One test swaps the ambient random source for one that answers the top of the range,
 * which turns the upper end into a fixed result, and puts the old source back in finally.
 * RandomSystem is sampled many times instead.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Rendering;
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

public class MathUtilTests
{
    /// <summary>Always answers the top of the asked range.</summary>
    private sealed class TopOfRange : IRandomSource
    {
        public void Seed(int seed)
        {
        }

        public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1;

        public float Range(float min, float max) => max;

        public float Value => 1f;

        public Vector3 InsideUnitSphere => Vector3.Zero;
    }

    [Fact]
    public void The_engine_random_ranges_include_their_upper_end()
    {
        var previous = Ambient.Random;
        Ambient.Random = new TopOfRange();
        try
        {
            // Including 3 means asking for Range(1, 4), whose top answer is 3; the float version
            // reaches 0.0001 past its end.
            Assert.Equal(3, MathUtil.Random(1, 3));
            Assert.Equal(2.0001f, MathUtil.Random(1f, 2f), 6);
            Assert.True(MathUtil.RandomBool);
            Assert.Equal(1, MathUtil.RandomSign);
        }
        finally
        {
            Ambient.Random = previous;
        }
    }

    [Fact]
    public void RandomSystem_includes_both_ends()
    {
        var seen = new HashSet<int>();
        // With even odds, 200 draws that miss one of three values are practically impossible.
        for (var i = 0; i < 200; i++)
            seen.Add(MathUtil.RandomSystem(1, 3));

        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void Colour_and_integer_convert_both_ways()
    {
        var color = MathUtil.IntToColor(0x3366FF);

        Assert.Equal(new Color(0x33 / 255f, 0x66 / 255f, 1f), color);
        // IntToColor gives alpha 1, hence the FF on top; unchecked is needed because the constant
        // exceeds int. In the next check red 2 is clamped to 255.
        Assert.Equal(unchecked((int)0xFF3366FF), MathUtil.ColorToInt(color));
        Assert.Equal(0x00FF0000, MathUtil.ColorToInt(new Color(2f, 0f, 0f, 0f)));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, 0f, 180f)]
    public void GetAngle_measures_the_direction_from_end_to_start(float sx, float sy, float ex, float ey, float expected)
    {
        Assert.Equal(expected, MathUtil.GetAngle(new Vector2(sx, sy), new Vector2(ex, ey)), 3);
        // The 3D version measures on X and Z, so heights 5 and 0 make no difference.
        Assert.Equal(expected, MathUtil.GetAngle(new Vector3(sx, 5f, sy), new Vector3(ex, 0f, ey)), 3);
    }

    [Fact]
    public void Small_conversions()
    {
        Assert.Equal(15L, MathUtil.Lerp(10, 20, 0.5f));
        Assert.Equal(20L, MathUtil.Lerp(10, 20, 3f));
        Assert.Equal(1, MathUtil.Sign(0));
        Assert.Equal(-1, MathUtil.Sign(-0.1));
        Assert.Equal(15f, MathUtil.ConvertWithClamp(2f, 0f, 1f, 5f, 10f));
        Assert.Equal("3.14", MathUtil.FloatToString(3.14159f, 2));
        // The first point is the centre: (2, 1) lies 1 along X from it, and 90 degrees turns that
        // into 1 along Y, giving (1, 2).
        var rotated = MathUtil.AddRotateAround(new Vector2(1f, 1f), new Vector2(2f, 1f), 90f);
        Assert.Equal(1f, rotated.X, 4);
        Assert.Equal(2f, rotated.Y, 4);
    }
}
