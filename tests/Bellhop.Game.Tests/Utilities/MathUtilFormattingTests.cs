/*
 * Pins down the exact texts MathUtil makes from cash amounts, durations and hex numbers, including
 * trailing spaces and the unit chosen near a limit.
 */
using Utilities;

namespace Bellhop.Game.Tests.Utilities;

// The test project runs with invariant globalization, so the decimal separator is ".".
public class MathUtilFormattingTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 stays in thousands and reads 1000.0k.
    /// long.MinValue is covered because its positive counterpart does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(950L, "950")]
    [InlineData(999L, "999")]
    [InlineData(-950L, "-950")]
    [InlineData(1000L, "1.0k")]
    [InlineData(1500L, "1.5k")]
    [InlineData(25000L, "25.0k")]
    [InlineData(999999L, "1000.0k")]
    [InlineData(-5000L, "-5.0k")]
    [InlineData(1000000L, "1.00m")]
    [InlineData(1234567L, "1.23m")]
    [InlineData(12345678901L, "12.35b")]
    [InlineData(1000000000000L, "1.00t")]
    [InlineData(2500000000000000L, "2.50q")]
    [InlineData(long.MaxValue, "9.22Q")]
    [InlineData(long.MinValue, "-9.22Q")]
    public void NiceCash(long cash, string expected) => Assert.Equal(expected, MathUtil.NiceCash(cash));

    /// <summary>
    /// Zero parts are left out, but the space after an earlier part stays, as in "2min ". 59.9996
    /// rounds to 60 and carries into minutes; 90000 seconds are 25 hours, of which the 1 past a
    /// full day is shown.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1hr 2min 5sec")]
    [InlineData(125f, "2min 5sec")]
    [InlineData(45f, "45sec")]
    [InlineData(0f, "0sec")]
    [InlineData(120f, "2min ")]
    [InlineData(3600f, "1hr ")]
    [InlineData(3605f, "1hr 5sec")]
    [InlineData(90000f, "1hr ")]
    [InlineData(59.9996f, "1min ")]
    [InlineData(0.4f, "0sec")]
    public void TimeToHMS(float seconds, string expected) => Assert.Equal(expected, MathUtil.TimeToHMS(seconds));

    [Theory]
    [InlineData(45f, "45s")]
    [InlineData(120f, "2min")]
    [InlineData(125f, "2min5s")]
    public void SecondsToMinutes(float seconds, string expected) => Assert.Equal(expected, MathUtil.SecondsToMinutes(seconds));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1h 2m 5s")]
    [InlineData(90061f, "1d 1h 1m 1s")]
    public void SecondsToHours(float seconds, string expected) => Assert.Equal(expected, MathUtil.SecondsToHours(seconds));

    [Fact]
    public void Hex_texts_round_trip_and_a_bad_text_is_named()
    {
        Assert.Equal("FF00A1", MathUtil.IntToHex(0xFF00A1));
        Assert.Equal(0xFF00A1u, MathUtil.HexToInt("ff00a1"));

        var error = Assert.Throws<FormatException>(() => MathUtil.HexToInt("12G4"));
        Assert.Contains("12G4", error.Message);
    }
}
