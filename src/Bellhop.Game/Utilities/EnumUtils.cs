/*
 * Wraps the generic Enum helpers and caches value counts, because counting builds an array of the
 * values.
 */
using System.Collections.Concurrent;

namespace Utilities;

public static class EnumUtils
{
    /// <summary>
    /// Racing first calls may both count, but they arrive at the same number.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, int> EnumCount = new();

    /// <summary>The number of values of the enumeration, counted once per type.</summary>
    public static int GetCount<T>() where T : struct, Enum =>
        EnumCount.GetOrAdd(typeof(T), static _ => Enum.GetValues<T>().Length);

    public static TEnum[] GetValues<TEnum>() where TEnum : struct, Enum => Enum.GetValues<TEnum>();

    public static TEnum Parse<TEnum>(string value) where TEnum : struct, Enum => Enum.Parse<TEnum>(value);

    /// <summary>
    /// Numeric text also succeeds, even when no member has that value.
    /// </summary>
    public static bool TryParse<TEnum>(string value, out TEnum result) where TEnum : struct, Enum =>
        Enum.TryParse(value, out result);
}
