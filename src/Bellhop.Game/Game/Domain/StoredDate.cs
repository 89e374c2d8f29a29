using System.Globalization;

namespace Game.Domain;

/// <summary>
/// The text form of a stored date: a signed 64-bit integer with bit 63 set (a local time), bit 62 clear and the
/// instant in UTC ticks below, the form a phone build of this game has always written.
/// </summary>
public static class StoredDate
{
    private const ulong LocalKindBit = 0x8000000000000000UL;
    private const ulong TicksMask = 0x3FFFFFFFFFFFFFFFUL;

    public static string Format(DateTimeOffset date) =>
        unchecked((long)(LocalKindBit | (ulong)date.UtcTicks)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date as an instant; false for text that is not one.</summary>
    public static bool TryParse(string? text, out DateTimeOffset date)
    {
        date = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return false;
        var ticks = (long)(unchecked((ulong)value) & TicksMask);
        if (ticks > DateTimeOffset.MaxValue.UtcTicks) return false;
        date = new DateTimeOffset(ticks, TimeSpan.Zero);
        return true;
    }
}
