using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Bellhop.Desktop.Host;

/// <summary>
/// The moment each frame of a window run was presented, from the process start, and what went into it: whether it
/// showed any interface (the first frames of a start are the splash), the milliseconds of the start's warm-up step,
/// of the world's frame, of the drawing and of the swap, the methods the JIT compiled on the window's thread, the
/// garbage collections during it and the managed bytes all threads allocated. Kept in memory and written as text when
/// the run ends, so timing costs the frames nothing.
/// </summary>
internal sealed class FrameTimes(string path)
{
    private const int Capacity = 1 << 16;

    private readonly Frame[] _frames = new Frame[Capacity];
    private readonly double _processStartMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(0).TotalMilliseconds;
    private int _count;
    private Frame _current;
    private long _mark;

    private struct Frame
    {
        public double PresentedAt;
        public int Graphics;
        public double WarmUpMs;
        public double LogicMs;
        public double DrawMs;
        public double SwapMs;
        public int Compiled;
        public int Collections;
        public long Bytes;
    }

    /// <summary>A new frame begins: the JIT and collection counts from here are its own.</summary>
    public void Begin()
    {
        _current = new Frame
        {
            Compiled = (int)JitInfo.GetCompiledMethodCount(currentThread: true),
            Collections = GC.CollectionCount(0),
            Bytes = GC.GetTotalAllocatedBytes(precise: true),
        };
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>The warm-up's step is done; the world's frame begins.</summary>
    public void WarmUpDone() => _current.WarmUpMs = Lap();

    /// <summary>The world's frame is done; drawing begins.</summary>
    public void LogicDone() => _current.LogicMs = Lap();

    /// <summary>Drawing is done; the swap begins.</summary>
    public void DrawDone() => _current.DrawMs = Lap();

    public void Presented(int graphicsDrawn)
    {
        _current.SwapMs = Lap();
        if (_count == Capacity) return;
        _current.PresentedAt = _processStartMs + Stopwatch.GetElapsedTime(0).TotalMilliseconds;
        _current.Graphics = graphicsDrawn;
        _current.Compiled = (int)JitInfo.GetCompiledMethodCount(currentThread: true) - _current.Compiled;
        _current.Collections = GC.CollectionCount(0) - _current.Collections;
        _current.Bytes = GC.GetTotalAllocatedBytes(precise: true) - _current.Bytes;
        _frames[_count++] = _current;
    }

    /// <summary>
    /// One line a frame: milliseconds since the process started, the graphics of the interface drawn, then the
    /// milliseconds of the warm-up's step, logic, drawing and swap, the methods compiled, the collections and the bytes
    /// allocated.
    /// </summary>
    public void Write()
    {
        using var writer = new StreamWriter(path);
        for (var i = 0; i < _count; i++)
        {
            var f = _frames[i];
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{f.PresentedAt:0.###} {f.Graphics} {f.WarmUpMs:0.###} {f.LogicMs:0.###} {f.DrawMs:0.###} {f.SwapMs:0.###} {f.Compiled} {f.Collections} {f.Bytes}"));
        }
    }

    private double Lap()
    {
        var now = Stopwatch.GetTimestamp();
        var ms = Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
        return ms;
    }
}
