/*
 * Drives Core.Timer with a fake millisecond clock and checks its times and events. A test sets the
 * clock, constructs the timer, which takes that reading as its starting point, then moves the
 * clock and calls OnFrame. DeltaTime and Time follow the time scale, while UnscaladeTime and
 * ONE_SECOND_TICK do not.
 */
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.Core;

public class TimerTests
{
    [Fact]
    public void The_first_frame_reports_the_time_since_construction()
    {
        // The clock starts away from zero so that a timer measuring from zero would be noticed:
        // 10,050 less 10,000 is 50 ms, or 0.05 s.
        var clock = new FakeTickClock(10_000);
        var timer = new Timer(clock);
        clock.TickCount = 10_050;

        timer.OnFrame();

        Assert.Equal(0.05f, timer.DeltaTime, 5);
        Assert.Equal(0.05f, timer.Time, 5);
        Assert.Equal(0.05f, timer.UnscaladeTime, 5);
    }

    // A stall (a dragged window, a slow disk) counts as one longest frame, as the world's frames do, so the states
    // on this clock never run ahead of the tweens, walks and camera on the world's.
    [Theory]
    [InlineData(100, 0.1f)]
    [InlineData(101, 0.1f)]
    [InlineData(750, 0.1f)]
    [InlineData(60_000, 0.1f)]
    [InlineData(99, 0.099f)]
    public void A_frame_longer_than_the_worlds_longest_counts_as_the_longest(int elapsedMs, float counted)
    {
        var clock = new FakeTickClock(5_000);
        var timer = new Timer(clock);
        clock.TickCount = 5_000 + elapsedMs;

        timer.OnFrame();

        // Ties the literal in the rows above to the engine's own limit, so changing that constant
        // fails here.
        Assert.Equal(Bellhop.Engine.World.MaxFrameSeconds, 0.1f);
        Assert.Equal(counted, timer.DeltaTime, 5);
        Assert.Equal(counted, timer.Time, 5);
        Assert.Equal(counted, timer.UnscaladeTime, 5);
    }

    /// <summary>
    /// A tick comes when the whole second differs between two frames, and only once however many
    /// seconds went by: 3,500 to 7,200 passes four boundaries and ticks once. Seconds round down
    /// below zero as well. From -500 to 500 goes from second -1 to second 0, which rounding toward
    /// zero would miss.
    /// </summary>
    [Theory]
    [InlineData(4_980, 5_010, 1)]
    [InlineData(5_010, 5_990, 0)]
    [InlineData(3_500, 7_200, 1)]
    [InlineData(5_000, 5_000, 0)]
    [InlineData(4_999, 5_000, 1)]
    [InlineData(-1_200, -900, 1)]
    [InlineData(-500, 500, 1)]
    public void One_second_tick_follows_the_whole_seconds_of_the_clock(int previous, int now, int expectedTicks)
    {
        var clock = new FakeTickClock(previous);
        var timer = new Timer(clock);
        var ticks = 0;
        timer.ONE_SECOND_TICK += () => ticks++;
        clock.TickCount = now;

        timer.OnFrame();

        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void Tick_is_raised_before_one_second_tick()
    {
        var clock = new FakeTickClock(900);
        var timer = new Timer(clock);
        var order = new List<string>();
        // Subscribed in the reverse of the expected order, so the result cannot come from the
        // order of subscribing.
        timer.ONE_SECOND_TICK += () => order.Add("second");
        timer.TICK += () => order.Add("tick");
        clock.TickCount = 1_100;

        timer.OnFrame();

        Assert.Equal(["tick", "second"], order);
    }

    [Fact]
    public void A_time_scale_of_zero_stops_scaled_time_but_not_clock_time_or_the_second_tick()
    {
        var clock = new FakeTickClock(0);
        // A negative scale is held at zero, as the assertion on TimeScale shows.
        var timer = new Timer(clock) { TimeScale = -2f };
        var ticks = 0;
        timer.ONE_SECOND_TICK += () => ticks++;

        // Frames of 100 ms are just within the longest frame, so none is shortened and 18 of them
        // make 1.8 s, passing one whole second.
        for (var frame = 1; frame <= 18; frame++)
        {
            clock.TickCount = frame * 100;
            timer.OnFrame();
        }

        Assert.Equal(0f, timer.TimeScale);
        Assert.Equal(0f, timer.DeltaTime);
        Assert.Equal(0f, timer.Time);
        Assert.Equal(1.8f, timer.UnscaladeTime, 4);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Time_keeps_going_forward_when_the_tick_count_wraps()
    {
        // From nine below the top to twenty above the bottom is 9 + 1 + 20 = 30 ms across the
        // wrap. The next frame adds 16 ms, giving 0.046 s. The jump to a negative count changes
        // the whole second once, hence the single tick.
        var clock = new FakeTickClock(int.MaxValue - 9);
        var timer = new Timer(clock);
        var ticks = 0;
        timer.ONE_SECOND_TICK += () => ticks++;
        clock.TickCount = int.MinValue + 20;

        timer.OnFrame();
        var afterWrap = timer.Time;
        clock.TickCount = int.MinValue + 36;
        timer.OnFrame();

        Assert.Equal(0.030f, afterWrap, 5);
        Assert.Equal(0.046f, timer.Time, 5);
        Assert.Equal(0.046f, timer.UnscaladeTime, 5);
        Assert.Equal(0.016f, timer.DeltaTime, 5);
        Assert.Equal(1, ticks);
    }

    /// <summary>
    /// The clock stands still, yet each OnFrame raises TICK. The joiner is first called in the
    /// second frame; were it reached in the first as well, it would be listed twice.
    /// </summary>
    [Fact]
    public void A_subscriber_may_leave_or_join_during_a_tick()
    {
        var clock = new FakeTickClock(0);
        var timer = new Timer(clock);
        var calls = new List<string>();
        Action? leaver = null;
        Action joiner = () => calls.Add("joiner");
        leaver = () =>
        {
            calls.Add("leaver");
            timer.TICK -= leaver;
            timer.TICK += joiner;
        };
        timer.TICK += leaver;

        timer.OnFrame();
        timer.OnFrame();

        Assert.Equal(["leaver", "joiner"], calls);
    }

    /// <summary>
    /// The events are subscribed in the reverse of the order in which they are raised, so each
    /// entry comes from its own method.
    /// </summary>
    [Fact]
    public void Post_frame_and_physics_step_raise_their_own_events()
    {
        var timer = new Timer(new FakeTickClock());
        var calls = new List<string>();
        timer.POST_TICK += () => calls.Add("post");
        timer.FIXED_TICK += () => calls.Add("fixed");

        timer.OnPhysicsStep();
        timer.OnPostFrame();

        Assert.Equal(["fixed", "post"], calls);
    }
}
