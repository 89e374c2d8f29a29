/*
 * Gives timer tests a tick count they set by hand.
 */
using Bellhop.Engine.Timing;

namespace Bellhop.Game.Tests.Core;

public sealed class FakeTickClock(int tickCount = 0) : ITickClock
{
    public int TickCount { get; set; } = tickCount;
}
