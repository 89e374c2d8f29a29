/*
 * Checks that the time provider adds the virtual clock's progress to a start date, while explicit
 * jumps shift the date alone. Timestamps follow the clock, so they are unaffected by such jumps.
 */
using Bellhop.Engine.Timing;

namespace Bellhop.Engine.Tests.Timing;

public sealed class VirtualTimeProviderTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 23, 30, 0, TimeSpan.Zero);

    [Fact]
    public void The_date_moves_with_the_clock_and_with_explicit_jumps()
    {
        var clock = new VirtualClock();
        var time = new VirtualTimeProvider(Start, clock);

        clock.Advance(90);
        // 90 frames at the clock's default 60 per second are 1.5 seconds.
        Assert.Equal(Start.AddSeconds(1.5), time.GetUtcNow());

        time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Start.AddDays(1).AddSeconds(1.5), time.GetUtcNow());
    }

    [Fact]
    public void Local_time_uses_the_set_zone_and_defaults_to_utc()
    {
        var time = new VirtualTimeProvider(Start);
        Assert.Equal(TimeSpan.Zero, time.GetLocalNow().Offset);

        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3"));

        var local = time.GetLocalNow();
        Assert.Equal(TimeSpan.FromHours(3), local.Offset);
        // 23:30 UTC plus three hours falls on the next day.
        Assert.Equal(new DateTime(2026, 12, 24, 2, 30, 0), local.DateTime);
    }

    [Fact]
    public void A_start_given_with_an_offset_is_the_same_instant()
    {
        var time = new VirtualTimeProvider(new DateTimeOffset(2026, 12, 24, 2, 30, 0, TimeSpan.FromHours(3)));

        Assert.Equal(Start, time.GetUtcNow());
        // DateTimeOffset equality compares instants and ignores offsets, so the conversion to UTC
        // needs its own check.
        Assert.Equal(TimeSpan.Zero, time.GetUtcNow().Offset);
    }

    [Fact]
    public void Moving_the_date_back_does_not_move_timestamps_back()
    {
        var clock = new VirtualClock();
        var time = new VirtualTimeProvider(Start, clock);
        clock.Advance(60);
        var before = time.GetTimestamp();

        time.Advance(TimeSpan.FromHours(-2));

        // The 60 frames before the jump still count, hence two hours back plus one second.
        Assert.Equal(Start.AddHours(-2).AddSeconds(1), time.GetUtcNow());
        Assert.Equal(before, time.GetTimestamp());
        // One second measured from 0 shows that timestamps start at zero along with the clock.
        Assert.Equal(TimeSpan.FromSeconds(1), time.GetElapsedTime(0, before));
    }
}
