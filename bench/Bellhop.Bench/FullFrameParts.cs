using System.Diagnostics;

namespace Bellhop.Bench;

/// <summary>Where the time of full drawn frames goes, summed: submitting the scene, submitting the HUD, presenting.</summary>
internal sealed class FullFrameParts
{
    private long _scene;
    private long _hud;
    private long _present;

    /// <summary>The managed bytes of the frame added last.</summary>
    public long LastBytes { get; private set; }

    public void Add(long sceneTicks, long hudTicks, long presentTicks, long bytes)
    {
        _scene += sceneTicks;
        _hud += hudTicks;
        _present += presentTicks;
        LastBytes = bytes;
    }

    public double SceneMilliseconds(int frames) => Mean(_scene, frames);

    public double HudMilliseconds(int frames) => Mean(_hud, frames);

    public double PresentMilliseconds(int frames) => Mean(_present, frames);

    private static double Mean(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;
}
