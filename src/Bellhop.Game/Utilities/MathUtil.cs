using System.Globalization;
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Rendering;

namespace Utilities;

/// <summary>Number formatting for HUD texts plus a toolbox of math and random helpers.</summary>
public static class MathUtil
{
    private const float RadToDeg = 57.29578f;

    // Beyond "b" the suffixes go on with t (10^12), q (10^15) and Q (10^18), which covers every 64-bit amount.
    private static readonly string[] CashSuffixes = ["", "k", "m", "b", "t", "q", "Q"];

    private static float _secPerYear;
    private static System.Random _random = new();

    /// <summary>The seed last given to <see cref="InitSeed"/>; 0 at start.</summary>
    public static int Seed { get; private set; }

    /// <summary>The longest text <see cref="NiceCash(long, Span{char})"/> writes, with room for any culture's signs.</summary>
    public const int NiceCashMaxLength = 32;

    /// <summary>Short cash text: 950, 1.5k, 25.0k, 1.23m, 12.35b; the decimal separator is the current culture's.</summary>
    public static string NiceCash(long cash)
    {
        Span<char> text = stackalloc char[NiceCashMaxLength];
        return new string(text[..NiceCash(cash, text)]);
    }

    /// <summary>The same text written into <paramref name="destination"/>, for a label that changes often; returns its length.</summary>
    public static int NiceCash(long cash, Span<char> destination)
    {
        var magnitude = 0;
        var digits = 1;
        if (cash != 0)
        {
            // Unsigned so that long.MinValue has an absolute value too.
            var absolute = cash < 0 ? unchecked((ulong)-(cash + 1) + 1) : (ulong)cash;
            digits = CountDigits(absolute);
            magnitude = (int)(MathF.Log10(absolute) / 3f);
        }

        var divisor = MathF.Pow(10f, 3 * magnitude);
        var value = cash / divisor;
        var format = digits <= 3 ? default : digits <= 6 ? "F1" : "F2";
        if (!value.TryFormat(destination, out var length, format, CultureInfo.CurrentCulture))
            throw new ArgumentException($"{NiceCashMaxLength} characters are needed.", nameof(destination));
        var suffix = CashSuffixes[magnitude];
        suffix.CopyTo(destination[length..]);
        return length + suffix.Length;
    }

    /// <summary>Remaining-time text such as "1hr 2min 5sec"; whole days are not shown.</summary>
    public static string TimeToHMS(float seconds)
    {
        var duration = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
        var hours = duration.Hours != 0 ? duration.Hours + "hr" + " " : string.Empty;
        var minutes = duration.Minutes != 0 ? duration.Minutes + "min" + " " : string.Empty;
        var secondsText = duration.Seconds == 0 && (hours.Length > 0 || minutes.Length > 0)
            ? string.Empty
            : duration.Seconds + "sec";
        return hours + minutes + secondsText;
    }

    public static void SetSecPerYear(float value) => _secPerYear = value;

    public static float YearsToSec(float years) => _secPerYear * years;

    public static float SecToYears(float value) => value / _secPerYear;

    public static float SecToMos(float value) => value / _secPerYear * 12f;

    public static string FloatToString(float value, int decim) =>
        value.ToString("F" + decim.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture);

    public static long IntToLong(int value) => value;

    /// <summary>A cash sum that stops at the ends of the 64-bit range instead of wrapping round.</summary>
    public static long AddCash(long cash, long amount) => long.CreateSaturating((Int128)cash + amount);

    /// <summary>A progress or counter sum that stops at the ends of the 32-bit range instead of wrapping round.</summary>
    public static int AddProgress(int progress, int amount) => int.CreateSaturating((long)progress + amount);

    public static float HoursToSeconds(float value) => value * 3600f;

    public static string SecondsToHours(float seconds)
    {
        var duration = TimeSpan.FromSeconds(seconds);
        return duration.Days >= 1
            ? string.Format(CultureInfo.CurrentCulture, "{0:D1}d {1:D1}h {2:D1}m {3:D1}s", duration.Days, duration.Hours, duration.Minutes, duration.Seconds)
            : string.Format(CultureInfo.CurrentCulture, "{0:D1}h {1:D1}m {2:D1}s", duration.Hours, duration.Minutes, duration.Seconds);
    }

    public static string SecondsToMinutes(float seconds)
    {
        var duration = TimeSpan.FromSeconds(seconds);
        if (duration.Minutes == 0)
            return string.Format(CultureInfo.CurrentCulture, "{0:D1}", duration.Seconds) + "s";
        if (duration.Seconds == 0)
            return string.Format(CultureInfo.CurrentCulture, "{0:D1}", duration.Minutes) + "min";
        return string.Format(CultureInfo.CurrentCulture, "{0:D1}", duration.Minutes) + "min"
            + string.Format(CultureInfo.CurrentCulture, "{0:D1}", duration.Seconds) + "s";
    }

    /// <summary>Seeds both the library generator behind <see cref="RandomSystem(int, int)"/> and the engine's generator.</summary>
    public static void InitSeed(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
        Ambient.Random.Seed(seed);
    }

    /// <summary>Degrees of the direction from <paramref name="end"/> to <paramref name="start"/> in the horizontal plane.</summary>
    public static float GetAngle(Vector3 start, Vector3 end) => MathF.Atan2(start.Z - end.Z, start.X - end.X) * RadToDeg;

    public static float GetAngle(Vector2 start, Vector2 end) => MathF.Atan2(start.Y - end.Y, start.X - end.X) * RadToDeg;

    public static long Lerp(double a, double b, float t) => (long)(a + (b - a) * Math.Clamp(t, 0f, 1f));

    public static int Sign(double value) => value >= 0 ? 1 : -1;

    /// <summary>An integer in [min, max], both ends included, from the library generator.</summary>
    public static int RandomSystem(int min, int max) => (int)_random.NextInt64(min, (long)max + 1);

    public static float RandomSystem(float min, float max) => min + (max + 0.0001f - min) * (float)_random.NextDouble();

    /// <summary>An integer in [min, max], both ends included, from the engine's generator.</summary>
    public static int Random(int min, int max) => Ambient.Random.Range(min, checked(max + 1));

    /// <summary>A float in [min, max + 0.0001] from the engine's generator.</summary>
    public static float Random(float min, float max) => Ambient.Random.Range(min, max + 0.0001f);

    public static bool RandomBool => Ambient.Random.Value > 0.5f;

    public static int RandomSign => Ambient.Random.Value > 0.5f ? 1 : -1;

    public static string IntToHex(uint value) => value.ToString("X", CultureInfo.InvariantCulture);

    public static uint HexToInt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is not a hexadecimal number.");
    }

    /// <summary>The point at the same distance from <paramref name="center"/>, turned about it by the given degrees.</summary>
    public static Vector2 AddRotateAround(Vector2 center, Vector2 point, float angleInDegree)
    {
        var radians = angleInDegree / RadToDeg;
        var (sin, cos) = MathF.SinCos(radians);
        var offset = point - center;
        return center + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    /// <summary>Red, green and blue from bits 16-23, 8-15 and 0-7; opaque.</summary>
    public static Color IntToColor(int value) =>
        new(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);

    /// <summary>Alpha, red, green and blue in bits 24-31, 16-23, 8-15 and 0-7.</summary>
    public static int ColorToInt(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    public static Vector3 PowVector3(Vector3 vector, float p) =>
        new(MathF.Pow(vector.X, p), MathF.Pow(vector.Y, p), MathF.Pow(vector.Z, p));

    public static Vector3 SqrtVector3(Vector3 vector) => Vector3.SquareRoot(vector);

    public static Vector3 AbsVector3(Vector3 vector) => Vector3.Abs(vector);

    /// <summary>Maps a value from one range onto another; values outside the input range map outside the output range.</summary>
    public static float ConvertWithClamp(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    private static int CountDigits(ulong value)
    {
        var digits = 1;
        while (value >= 10)
        {
            value /= 10;
            digits++;
        }
        return digits;
    }

    // Truncated, and kept within its eight bits so that an out-of-range channel cannot spill into its neighbour.
    private static int ToByte(float channel) => Math.Clamp((int)(channel * 255f), 0, 255);
}
