/*
 * Checks when a carried item lands, where it ends up, and what a second Fly call does to a flight
 * in progress. The tests install their own timer in a context built on the level's, and Frame
 * moves the fake clock before ticking that timer. As the first tick leaves the item at its start,
 * a 0.3 s flight needs 18 further frames and lands on the 19th.
 */
using System.Numerics;
using Bellhop.Game.Tests.Core;
using Game.Level.Inventory;
using Injection;

namespace Bellhop.Game.Tests.Level.Inventory;

/// <summary>A carried item's straight flight, frame by frame at 60 frames a second.</summary>
public sealed class InventoryFlightTests : IDisposable
{
    private readonly LevelWorld _world = new();
    private readonly FakeTickClock _clock = new();
    private readonly global::Core.Timer _timer;
    private readonly Context _context;
    private int _frame;

    public InventoryFlightTests()
    {
        _timer = new global::Core.Timer(_clock);
        _context = new Context(_world.Context);
        _context.Install(_timer);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Distances 1 and 3 land on the same frame because the time is fixed and the speed follows
    /// from it. Zero time, or a distance as short as 0.03, lands on the first tick.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 19)]
    [InlineData(3f, 0.3f, 19)]
    [InlineData(0.03f, 0.3f, 1)]
    [InlineData(2f, 0f, 1)]
    public void A_flight_lands_exactly_on_its_end_one_frame_after_its_time(float distance, float flyTime, int landingFrame)
    {
        var item = Item(Vector3.Zero);
        var end = new Vector3(distance, 0f, 0f);
        // Zero means not landed yet, which works because Frame raises _frame to 1 before the first
        // tick. The 60-frame limit keeps a flight that never lands from looping for ever.
        var landedAt = 0;
        item.ON_FLY_END += landed =>
        {
            landedAt = _frame;
            landed.Idle();
        };

        item.Fly(end, flyTime);
        while (landedAt == 0 && _frame < 60) Frame();

        Assert.Equal(landingFrame, landedAt);
        Assert.Equal(end, item.View.Position);
        Frame();
        Assert.Equal(end, item.View.Position);
    }

    [Fact]
    public void A_new_flight_starts_where_the_old_one_left_the_item_and_takes_its_whole_time()
    {
        var item = Item(Vector3.Zero);
        var ends = 0;
        item.ON_FLY_END += landed =>
        {
            ends++;
            landed.Idle();
        };
        item.Fly(new Vector3(3f, 0f, 0f), 0.3f);
        // Ten frames make nine steps out of 18, so X is near 1.5, halfway to 3.
        for (var i = 0; i < 10; i++) Frame();
        var between = item.View.Position;
        Assert.InRange(between.X, 1f, 2f);

        item.Fly(new Vector3(between.X, 3f, 0f), 0.3f);
        Frame();
        Assert.Equal(between, item.View.Position);
        for (var i = 1; i < 19; i++) Frame();
        // A single end event shows that the replaced flight neither reports a landing nor runs on
        // beside the new one.
        Assert.Equal(1, ends);
        Assert.Equal(new Vector3(between.X, 3f, 0f), item.View.Position);
    }

    private InventoryController Item(Vector3 at)
    {
        var view = _world.Root("Roll").AddComponent<InventoryView>();
        view.Position = at;
        return new InventoryController(view, InventoryType.ToiletPaper, _context);
    }

    // Whole milliseconds that add up to exactly 1/60 s a frame over time, as the game's clock does.
    private void Frame()
    {
        // Rounding the running total stops errors adding up: frames fall at 17, 33 and 50 ms,
        // whereas a fixed 17 ms would drift.
        _frame++;
        _clock.TickCount = (int)Math.Round(_frame * 1000.0 / 60.0);
        _timer.OnFrame();
    }
}
