using System.Diagnostics;

namespace Bellhop.Bench;

/// <summary>Wall time, the game thread's CPU time and managed bytes (all threads) of each measured frame.</summary>
internal sealed class FrameFigures(int capacity)
{
    private readonly List<long> _ticks = new(capacity);
    private readonly List<long> _bytes = new(capacity);
    private long _maxTicks = -1;
    private long _maxCpuNanoseconds;
    private long _cpuOfSlowest;
    private long[]? _sorted;

    public int Frames => _ticks.Count;

    public double MeanMilliseconds => Milliseconds(Sum(_ticks)) / Frames;

    public double MaxMilliseconds => Frames == 0 ? 0 : Milliseconds(Sorted()[^1]);

    public double MeanBytes => (double)Sum(_bytes) / Frames;

    /// <summary>The most CPU time the game thread spent in one frame: the slowest frame less time spent off its core.</summary>
    public double MaxCpuMilliseconds => _maxCpuNanoseconds / 1e6;

    /// <summary>The CPU time of the frame slowest by the wall clock.</summary>
    public double CpuOfSlowestMilliseconds => _cpuOfSlowest / 1e6;

    public long TotalBytes => Sum(_bytes);

    /// <summary>Methods the JIT compiled while the frames were measured; 0 when the warm-up settled it.</summary>
    public long MethodsCompiled { get; set; }

    /// <summary>Garbage collections of each generation (0, 1, 2) while measured.</summary>
    public (int Gen0, int Gen1, int Gen2) Collections { get; set; }

    /// <summary>The methods compiled while measured, by name, as the runtime reported them.</summary>
    public IReadOnlyList<string> MethodsNamed { get; set; } = [];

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

    /// <param name="cpuNanoseconds">The game thread's CPU time in the frame; 0 where the system does not tell it.</param>
    public void Add(long ticks, long bytes, long cpuNanoseconds = 0)
    {
        if (ticks > _maxTicks) (_maxTicks, _cpuOfSlowest) = (ticks, cpuNanoseconds);
        _maxCpuNanoseconds = Math.Max(_maxCpuNanoseconds, cpuNanoseconds);
        _ticks.Add(ticks);
        _bytes.Add(bytes);
        _sorted = null;
    }

    /// <summary>The frame time below which the given share of frames falls.</summary>
    public double PercentileMilliseconds(double share)
    {
        var sorted = Sorted();
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return Milliseconds(sorted[index]);
    }

    public int FramesOver(double milliseconds)
    {
        var count = 0;
        foreach (var ticks in _ticks)
        {
            if (Milliseconds(ticks) > milliseconds) count++;
        }

        return count;
    }

    private long[] Sorted()
    {
        if (_sorted is null)
        {
            _sorted = _ticks.ToArray();
            Array.Sort(_sorted);
        }

        return _sorted;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static long Sum(List<long> values)
    {
        long sum = 0;
        foreach (var value in values) sum += value;
        return sum;
    }
}
