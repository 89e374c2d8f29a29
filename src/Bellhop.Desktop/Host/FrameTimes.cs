using System.Diagnostics;
using System.Globalization;

namespace Bellhop.Desktop.Host;

/// <summary>
/// The moment each frame of a window run was presented, from the process start, and whether it showed any interface
/// (the first frames of a start are the splash), kept in memory and written as text when the run ends, so timing them
/// costs the frames nothing.
/// </summary>
internal sealed class FrameTimes(string path)
{
    private const int Capacity = 1 << 16;

    private readonly double[] _presentedAt = new double[Capacity];
    private readonly int[] _graphics = new int[Capacity];
    private readonly double _processStartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(0).TotalMilliseconds;
    private int _count;

    public void Presented(int graphicsDrawn)
    {
        if (_count == Capacity) return;
        _presentedAt[_count] = _processStartMs + Stopwatch.GetElapsedTime(0).TotalMilliseconds;
        _graphics[_count] = graphicsDrawn;
        _count++;
    }

    /// <summary>One line a frame: milliseconds since the process started, and the graphics of the interface drawn.</summary>
    public void Write()
    {
        using var writer = new StreamWriter(path);
        for (var i = 0; i < _count; i++)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_presentedAt[i]:0.###} {_graphics[i]}"));
    }
}
