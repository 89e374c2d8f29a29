namespace Utilities;

public static class ListUtils
{
    /// <summary>
    /// Fisher-Yates shuffle with a generator seeded from <see cref="MathUtil.Seed"/> on every call,
    /// so equally long lists shuffled under the same seed get the same permutation.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new System.Random(MathUtil.Seed);
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
