using System.Diagnostics;

namespace Bellhop.Bench;

/// <summary>Wall time and managed bytes of each measured frame.</summary>
internal sealed class FrameFigures(int capacity)
{
    private readonly List<long> _ticks = new(capacity);
    private readonly List<long> _bytes = new(capacity);

    public int Frames => _ticks.Count;

    public double MeanMilliseconds => Sum(_ticks) * 1000.0 / Stopwatch.Frequency / Frames;

    public double MeanBytes => (double)Sum(_bytes) / Frames;

    public long TotalBytes => Sum(_bytes);

    public int FramesThatAllocated
    {
        get
        {
            var count = 0;
            foreach (var bytes in _bytes)
            {
                if (bytes > 0) count++;
            }

            return count;
        }
    }

    public void Add(long ticks, long bytes)
    {
        _ticks.Add(ticks);
        _bytes.Add(bytes);
    }

    /// <summary>The frame time below which the given share of frames falls.</summary>
    public double PercentileMilliseconds(double share)
    {
        var sorted = _ticks.ToArray();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }

    private static long Sum(List<long> values)
    {
        long sum = 0;
        foreach (var value in values) sum += value;
        return sum;
    }
}
