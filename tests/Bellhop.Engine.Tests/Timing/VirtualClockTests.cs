/*
 * Checks that the virtual clock derives its milliseconds from the number of frames and the frame
 * rate, and that it also accepts plain time spans.
 */
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Timing;

public sealed class VirtualClockTests
{
    [Theory]
    [InlineData(60, 1, 16)]
    [InlineData(60, 3, 50)]
    [InlineData(60, 60, 1000)]
    [InlineData(60, 60 * 60 * 60 * 24, 86_400_000)]
    [InlineData(30, 1, 33)]
    [InlineData(144, 144 * 1000, 1_000_000)]
    public void Milliseconds_follow_the_frame_count_without_drift(int framesPerSecond, int frames, int expectedMilliseconds)
    {
        var clock = new VirtualClock(framesPerSecond: framesPerSecond);

        clock.Advance(frames);

        // The total is rounded down, not each frame: three frames at 60 per second are 50 ms,
        // where adding 16 three times would give 48.
        Assert.Equal(expectedMilliseconds, clock.TickCount);
        Assert.Equal(frames, clock.FrameCount);
    }

    [Fact]
    public void One_advance_is_one_frame()
    {
        var clock = new VirtualClock(startTickCount: 1000);
        for (var i = 0; i < 120; i++) clock.Advance();

        // At the default 60 frames per second, 120 frames add 2000 ms to the start of 1000.
        Assert.Equal(3000, clock.TickCount);
        Assert.Equal(TimeSpan.FromSeconds(2), clock.Elapsed);
    }

    [Fact]
    public void The_tick_count_wraps_like_the_system_one()
    {
        var clock = new VirtualClock(startTickCount: int.MaxValue - 10);
        var before = clock.TickCount;

        clock.Advance();

        // Ten of the 16 ms reach int.MaxValue, the next wraps to int.MinValue and five remain.
        // Unchecked subtraction still gives 16.
        Assert.Equal(int.MinValue + 5, clock.TickCount);
        Assert.Equal(16, unchecked(clock.TickCount - before));
    }

    [Fact]
    public void Time_can_pass_without_frames()
    {
        var clock = new VirtualClock();
        clock.Advance();
        clock.Advance(TimeSpan.FromSeconds(10));

        // 16.67 ms and 10,000 ms are rounded down together; the span adds no frame.
        Assert.Equal(10_016, clock.TickCount);
        Assert.Equal(1, clock.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }
}
