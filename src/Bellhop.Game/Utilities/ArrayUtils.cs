namespace Utilities;

/// <summary>Growing and shrinking arrays held by reference.</summary>
public static class ArrayUtils
{
    public static void Add<T>(ref T[] array, T item)
    {
        Array.Resize(ref array, array.Length + 1);
        array[^1] = item;
    }

    public static void AddRange<T>(ref T[] array, params T[] items)
    {
        var start = array.Length;
        Array.Resize(ref array, start + items.Length);
        items.CopyTo(array, start);
    }

    /// <summary>Removes the first element equal to <paramref name="item"/>, if any.</summary>
    public static void Remove<T>(ref T[] array, T item)
    {
        var index = Array.IndexOf(array, item);
        if (index >= 0)
            RemoveAt(ref array, index);
    }

    /// <summary>Removes the element at <paramref name="index"/>, shifting the rest down.</summary>
    public static void RemoveAt<T>(ref T[] array, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Length);
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        array = result;
    }
}
