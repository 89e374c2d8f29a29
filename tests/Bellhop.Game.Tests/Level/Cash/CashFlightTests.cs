/*
 * Checks how a cash bill flies to a fixed point or to the player, and when it asks to be removed.
 * Each test gets its bill from the Bill helper, starts one flight and steps CashWorld frame by
 * frame, while the removal event feeds the _removed counter. A flight over some distance spends
 * its first tick at the start, so n frames give n - 1 steps of travel.
 */
using System.Numerics;
using Game.Level.Cash;

namespace Bellhop.Game.Tests.Level.Cash;

public sealed class CashFlightTests : IDisposable
{
    private static readonly Vector3 Start = new(0f, 3f, 0f);
    private static readonly Vector3 End = new(3f, 0f, 4f);

    private readonly CashWorld _world = new();
    private int _removed;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFlightToAPointRunsInAStraightLineAtConstantSpeed()
    {
        var bill = Bill(Start);
        bill.FlyToPile(End);

        // 50 ms frames: the first tick leaves the bill at its start, each later one moves it a sixth of the way.
        _world.Frames(1, 50);
        AssertNear(Start, bill.Transform.Position);
        _world.Frames(2, 50);
        AssertNear(Vector3.Lerp(Start, End, 2f / 6f), bill.Transform.Position);
        _world.Frames(2, 50);
        AssertNear(Vector3.Lerp(Start, End, 4f / 6f), bill.Transform.Position);
    }

    [Fact]
    public void APackLandsExactlyOnItsPlaceAfterThreeTenthsOfASecondAndStays()
    {
        var bill = Bill(Start);
        bill.FlyToPile(End);

        // Fifteen frames of 20 ms give 14 steps, or 280 ms, still short of the 300 ms flight; the
        // 17th frame stands at 320 ms, past its end.
        _world.Frames(15);
        Assert.NotEqual(End, bill.Transform.Position);
        _world.Frames(2);
        Assert.Equal(End, bill.Transform.Position);

        // A flight still running after the landing would overwrite this position on a later tick.
        bill.Transform.Position = Start;
        _world.Frames(20);
        Assert.Equal(Start, bill.Transform.Position);
        Assert.Equal(0, _removed);
    }

    [Fact]
    public void ABillPaidIntoAPriceTagIsRemovedOnceOnArrival()
    {
        var bill = Bill(Start);
        bill.FlyToRemove(End);

        // Thirty frames run well past the arrival, so a repeated removal would show in the count.
        _world.Frames(30);

        Assert.Equal(1, _removed);
        Assert.Equal(End, bill.Transform.Position);
    }

    [Fact]
    public void AFlightToWhereTheBillAlreadyIsEndsOnItsFirstTick()
    {
        var bill = Bill(End);
        bill.FlyToRemove(End);

        _world.Frames(1);

        Assert.Equal(1, _removed);
    }

    [Fact]
    public void ACollectedPackFollowsTheMovingPlayerAndIsRemovedInItsAim()
    {
        var bill = Bill(Start);
        bill.FlyToPlayer();

        _world.Frames(5);
        // The player moves in mid-flight, so a target fixed at launch would miss the final aim
        // check.
        _world.Player.View.Position = new Vector3(2f, 0f, 2f);
        _world.Frames(5);
        Assert.Equal(0, _removed);
        _world.Frames(2);

        Assert.Equal(1, _removed);
        AssertNear(_world.Player.View.AimPosition, bill.Transform.Position);
    }

    [Fact]
    public void ADisposedBillStopsFlying()
    {
        var bill = Bill(Start);
        bill.FlyToRemove(End);
        _world.Frames(3);
        var position = bill.Transform.Position;

        bill.Dispose();
        _world.Frames(30);

        Assert.Equal(position, bill.Transform.Position);
        Assert.Equal(0, _removed);
    }

    /// <summary>
    /// The removal handler disposes the bill from inside its own event, so the flight code must
    /// cope with that on the arrival tick.
    /// </summary>
    private CashController Bill(Vector3 position)
    {
        var bill = _world.Bill(position);
        Assert.Equal(position, bill.Transform.Position);
        bill.REMOVE_CASH += removed =>
        {
            Assert.Same(bill, removed);
            _removed++;
            removed.Dispose();
        };
        return bill;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
