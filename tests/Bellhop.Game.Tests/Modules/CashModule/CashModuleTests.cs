/*
 * Exercises the cash module with piles, a player and a bill pool that the tests drive frame by
 * frame. Fees land on a pile and appear as packs of two cash, the player collects piles in reach,
 * and paying sends bills to a price tag. The constructor starts one module with the player far
 * off, so cash stays put until a test moves the player. Modules share the world's pool, so its
 * count of instances in use shows whether bills were taken and given back.
 */
using System.Numerics;
using Bellhop.Game.Tests.Level.Cash;
using Core;
using Game.Domain;
using Game.Level.Cash;
using Injection;

namespace Bellhop.Game.Tests.Modules.CashModule;

using CashModule = global::Game.Modules.CashModule.CashModule;

public sealed class CashModuleTests : IDisposable
{
    /// <summary>
    /// Offset from a pile to the point where the packs of a landed fee begin their flight.
    /// </summary>
    private static readonly Vector3 Above = new(0f, 3f, 0f);
    private static readonly Vector3 PriceTag = new(-4f, 2f, 6f);
    /// <summary>
    /// Out of reach of the piles placed by these tests, so a fee can land without being collected
    /// at once.
    /// </summary>
    private static readonly Vector3 AwayFromPiles = new(30f, 0f, 30f);

    private readonly CashWorld _world = new();
    private readonly CashModule _module;

    public CashModuleTests()
    {
        _world.Player.View.Position = AwayFromPiles;
        _module = StartModule();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALandedFeeSendsItsPacksFromAboveThePileOntoTheirPlaces()
    {
        var pile = AddPile("Hotel1Room1", new Vector3(6f, 0f, 0f));

        _world.LandFee(pile, 7);

        var bills = pile.View.Cashes;
        // A pack stands for two cash and the odd one is not shown: 7 gives 3 packs.
        Assert.Equal(3, bills.Count);
        Assert.Equal(3, _world.Pool.CountInstances);
        Assert.All(bills, bill => Assert.Equal(pile.View.Transform.Position + Above, bill.Transform.Position));

        _world.Frames(20);
        for (var i = 0; i < bills.Count; i++) Assert.Equal(pile.View.GetPackPosition(i), bills[i].Transform.Position);
        Assert.Contains(pile.Item, _world.Hub.Items);
    }

    [Fact]
    public void TheSavedCashOfAPlaceIsLaidOutWhenItsPileIsConnected()
    {
        var pile = _world.BuildPile("Hotel1Room1", new Vector3(6f, 0f, 0f));
        // The cash is set before the pile is connected, so the packs come from AddCashPile itself
        // and not from a landing fee: 10 gives 5.
        pile.Model.Cash = 10;

        _module.AddCashPile(pile.View, pile.Item, pile.Model);

        Assert.Equal(5, pile.View.Cashes.Count);
    }

    [Fact]
    public void ThePlayerInReachCollectsTheWholePileAtOnceAndItsPacksFlyIntoThePlayer()
    {
        var pile = AddPile("Hotel1Room1", new Vector3(1f, 0f, 0f));
        _world.LandFee(pile, 9);
        _world.Frames(20);
        var game = _world.Hub.Model;
        game.Cash = 5;
        // Observing starts after the cash is set to 5, so that change is not recorded and the
        // single entry expected below is the collection.
        var notified = Observe(game);

        // The next check comes within 0.1 s.
        _world.Player.View.Position = Vector3.Zero;
        _world.Frames(6);

        Assert.Equal(14, game.Cash);
        Assert.Single(notified);
        Assert.Equal(0, pile.Model.Cash);
        Assert.Equal(0, game.LoadPlaceCash(pile.Model.ID));
        // Loading a second model from the store proves that 5 + 9 was saved as well as held in
        // memory.
        Assert.Equal(14, GameModel.Load(_world.Config).Cash);
        Assert.Empty(pile.View.Cashes);

        // The flying bills are listed now because they go inactive on landing, and InUse would
        // then no longer find them.
        var flying = InUse();
        Assert.Equal(4, flying.Count);
        _world.Frames(12);
        Assert.Equal(0, _world.Pool.CountInstances);
        Assert.All(flying, bill => Assert.True(Vector3.Distance(_world.Player.View.AimPosition, bill.Transform.Position) <= 0.05f));
    }

    [Fact]
    public void OneCheckCollectsEveryPileInReachEvenOneWithoutAVisiblePack()
    {
        var near = AddPile("Hotel1Room1", new Vector3(1f, 0f, 0f));
        var alsoNear = AddPile("Hotel1Room2", new Vector3(0f, 0f, -1.2f));
        var far = AddPile("Hotel1Room3", new Vector3(1.6f, 0f, 0f));
        // One cash makes no pack, yet it must still be collected: 1 + 20 = 21. The pile at
        // distance 1.6 is out of reach and keeps its 30, while those at 1 and 1.2 are within it.
        _world.LandFee(near, 1);
        _world.LandFee(alsoNear, 20);
        _world.LandFee(far, 30);
        _world.Hub.Model.Cash = 0;

        _world.Player.View.Position = Vector3.Zero;
        _world.Frames(1);

        Assert.Equal(21, _world.Hub.Model.Cash);
        Assert.Equal(30, far.Model.Cash);
    }

    [Fact]
    public void PilesAreCheckedAtMostTenTimesASecond()
    {
        var pile = AddPile("Hotel1Room1", new Vector3(1f, 0f, 0f));
        _world.Hub.Model.Cash = 0;
        _world.Player.View.Position = Vector3.Zero;
        _world.LandFee(pile, 4);
        _world.Frames(1);
        Assert.Equal(4, _world.Hub.Model.Cash);

        // This fee lands just after a check, so it has to wait for the next one. Four frames are
        // too short for that; two more pass the tenth of a second.
        _world.LandFee(pile, 6);
        _world.Frames(4);
        Assert.Equal(4, _world.Hub.Model.Cash);

        _world.Frames(2);
        Assert.Equal(10, _world.Hub.Model.Cash);
    }

    [Fact]
    public void PayingShowsOneBillPerTenthOfASecondFlyingFromAboveThePlayerIntoThePriceTag()
    {
        _world.Player.View.Position = new Vector3(2f, 0f, 1f);
        _world.Hub.Model.Cash = 500;
        var start = _world.Player.View.Position + new Vector3(0f, 1.5f, 0f);
        var created = 0;

        // 25 paying frames of 50 ms each: a bill every second frame.
        for (var frame = 0; frame < 25; frame++)
        {
            _world.Frames(1, 50);
            // The count is taken right around the call, so bills that land and return during the
            // frame do not hide a new one.
            var before = _world.Pool.CountInstances;
            _world.Hub.FireFlyToRemoveCash(PriceTag);
            var after = _world.Pool.CountInstances;
            if (after > before) Assert.Contains(InUse(), bill => bill.Transform.Position == start);
            created += after - before;
        }

        // 25 frames of 50 ms are 1.25 s, which holds 12 full tenths. The cash stays at 500 because
        // the event drives the picture alone and takes no money.
        Assert.Equal(12, created);
        Assert.Equal(500, _world.Hub.Model.Cash);

        _world.Frames(10, 50);
        Assert.Equal(0, _world.Pool.CountInstances);
        // A returned bill keeps its last position, so the idle objects still show where their
        // flights ended.
        Assert.All(PoolObjects(), bill => Assert.Equal(PriceTag, bill.Transform.Position));
    }

    [Fact]
    public void DisposingReturnsEveryBillAndStopsTheFlightsBeforeTheNextLevelReusesThem()
    {
        var resting = AddPile("Hotel1Room1", new Vector3(9f, 0f, 0f));
        var collected = AddPile("Hotel1Room2", new Vector3(1f, 0f, 0f));
        _world.LandFee(resting, 4);
        _world.LandFee(collected, 6);
        _world.Player.View.Position = Vector3.Zero;
        _world.Frames(1, 100);
        _world.Hub.FireFlyToRemoveCash(PriceTag);
        // Three kinds of use are open at once: 4 cash resting as 2 packs, 6 cash flying to the
        // player as 3, and 1 bill on its way to the price tag.
        Assert.Equal(2 + 3 + 1, _world.Pool.CountInstances);

        _module.Dispose();

        Assert.Equal(0, _world.Pool.CountInstances);
        Assert.Empty(resting.View.Cashes);
        // The old pile, the pay event and the player's position are all tried again after
        // disposal. The fee still reaches the pile's model, 4 + 10 = 14, but no bill appears and
        // nothing is collected.
        _world.LandFee(resting, 10);
        _world.Hub.FireFlyToRemoveCash(PriceTag);
        _world.Player.View.Position = resting.View.Transform.Position;
        _world.Frames(10);
        Assert.Equal(0, _world.Pool.CountInstances);
        Assert.Equal(14, resting.Model.Cash);

        var next = StartModule();
        var nextPile = _world.BuildPile("Hotel2Room1", new Vector3(-8f, 0f, 0f));
        nextPile.Model.Cash = 30;
        next.AddCashPile(nextPile.View, nextPile.Item, nextPile.Model);
        // The next module draws from the same pool. A flight left over from the old one would pull
        // a reused bill off its place during these frames.
        _world.Frames(30);

        Assert.Equal(15, _world.Pool.CountInstances);
        for (var i = 0; i < 15; i++) Assert.Equal(nextPile.View.GetPackPosition(i), nextPile.View.Cashes[i].Transform.Position);
    }

    private CashModule StartModule()
    {
        var module = new CashModule(_world.Pool);
        // Injection has to come before Initialize, so that the module has its dependencies when it
        // starts. The pool is the world's, so a second module reuses the first one's bills.
        _world.Context.Get<Injector>().Inject(module);
        module.Initialize();
        return module;
    }

    private TestPile AddPile(string id, Vector3 position)
    {
        var pile = _world.BuildPile(id, position);
        // The pile is connected to the module from the constructor while still empty. A test that
        // needs cash there beforehand, or another module, builds and connects its pile itself.
        _module.AddCashPile(pile.View, pile.Item, pile.Model);
        return pile;
    }

    /// <summary>
    /// A bill's active flag tells whether it is in use, as returned ones stay under the pool's
    /// content but inactive.
    /// </summary>
    private List<CashView> InUse() => PoolObjects().Where(bill => bill.SceneObject.ActiveSelf).ToList();

    private List<CashView> PoolObjects()
    {
        var content = _world.Pool.Content;
        var bills = new List<CashView>();
        for (var i = 0; i < content.ChildCount; i++) bills.Add(content.GetChild(i).SceneObject.GetComponent<CashView>()!);
        return bills;
    }

    private static List<Observable> Observe(Observable observable)
    {
        var changes = new List<Observable>();
        // The returned list goes on filling as changes arrive, so callers read it after the action
        // they test.
        observable.AddObserver(new Recorder(changes));
        return changes;
    }

    private sealed class Recorder(List<Observable> changes) : IObserver
    {
        public void OnObjectChanged(Observable observable) => changes.Add(observable);
    }
}
