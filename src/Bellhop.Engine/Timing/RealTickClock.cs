namespace Bellhop.Engine.Timing;

/// <summary>The operating system's tick count, for the desktop game.</summary>
public sealed class RealTickClock : ITickClock
{
    public static readonly RealTickClock Shared = new();

    public int TickCount => Environment.TickCount;
}
