namespace Bellhop.Engine.Timing;

/// <summary>The operating system's signed 32-bit millisecond tick count; it wraps about every 24.9 days.</summary>
public interface ITickClock
{
    int TickCount { get; }
}
