using System.Diagnostics;
using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>
/// The moment each frame of a window run was presented, from the process start, whether it showed any interface
/// (the first frames of a start are the splash) and the managed bytes all threads allocated since the frame before,
/// kept in memory and written as text when the run ends, so timing them costs the frames nothing.
/// </summary>
internal sealed class FrameTimes(string path)
{
    private const int Capacity = 1 << 16;

    private readonly double[] _presentedAt = new double[Capacity];
    private readonly int[] _graphics = new int[Capacity];
    private readonly long[] _bytes = new long[Capacity];
    private long _allocated = GC.GetTotalAllocatedBytes(precise: true);
    private readonly double _processStartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(0).TotalMilliseconds;
    private int _count;

    public void Presented(int graphicsDrawn)
    {
        if (_count == Capacity) return;
        _presentedAt[_count] = _processStartMs + Stopwatch.GetElapsedTime(0).TotalMilliseconds;
        _graphics[_count] = graphicsDrawn;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        _bytes[_count] = allocated - _allocated;
        _allocated = allocated;
        _count++;
    }

    /// <summary>One line a frame: milliseconds since the process started, the graphics of the interface drawn, the bytes allocated.</summary>
    public void Write()
    {
        using var writer = new StreamWriter(path);
        for (var i = 0; i < _count; i++)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_presentedAt[i]:0.###} {_graphics[i]} {_bytes[i]}"));
    }
}
