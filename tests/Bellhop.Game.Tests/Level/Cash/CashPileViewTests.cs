/*
 * Checks how a cash amount becomes a stack of packs: where each pack lies, how many are shown, and
 * which are requested when the amount changes. The view raises events instead of moving bills
 * itself, so the constructor's handlers play the receiver, logging each request and keeping the
 * view's Cashes list in step. Amounts arrive either through the model and CashPileController or
 * straight through UpdatePile.
 */
using System.Numerics;
using Game.Level.Cash;

namespace Bellhop.Game.Tests.Level.Cash;

public sealed class CashPileViewTests : IDisposable
{
    private static readonly Vector3 PilePosition = new(5f, 0f, -2f);

    private readonly CashWorld _world = new();
    private readonly TestPile _pile;
    private readonly List<string> _requests = [];

    public CashPileViewTests()
    {
        _pile = _world.BuildPile("Hotel1Room1", PilePosition);
        _ = new CashPileController(_pile.View, _pile.Model);
        // The handler must add the bill, because the next index is taken from the length of
        // Cashes.
        _pile.View.CASH_FLY_TO_PILE += (_, position) =>
        {
            // Each new pack goes to the place after the packs already listed.
            var index = _pile.View.Cashes.Count;
            Assert.Equal(_pile.View.GetPackPosition(index), position);
            _requests.Add("pile " + index);
            _pile.View.Cashes.Add(_world.Bill(position));
        };
        // RemoveAt shifts later entries down, so these indexes stay valid only if packs leave from
        // the top.
        _pile.View.CASH_FLY_TO_PLAYER += (_, index) =>
        {
            _requests.Add("player " + index);
            _pile.View.Cashes.RemoveAt(index);
        };
    }

    public void Dispose() => _world.Dispose();

    // Serpentine over 3 columns and 2 rows, six packs a layer, each layer 0.26 higher.
    [Theory]
    [InlineData(0, -0.41f, 0.13f, -0.33f)]
    [InlineData(1, 0f, 0.13f, -0.33f)]
    [InlineData(2, 0.41f, 0.13f, -0.33f)]
    [InlineData(3, 0.41f, 0.13f, 0.33f)]
    [InlineData(4, 0f, 0.13f, 0.33f)]
    [InlineData(5, -0.41f, 0.13f, 0.33f)]
    [InlineData(6, -0.41f, 0.39f, -0.33f)]
    [InlineData(9, 0.41f, 0.39f, 0.33f)]
    [InlineData(14, 0.41f, 0.65f, -0.33f)]
    public void PacksAreLaidInLayersOfThreeColumnsByTwoRows(int pack, float x, float y, float z)
    {
        // The argument is a count, so 15 yields the place of pack 14. Pack 9 shows the layout:
        // layer 1 (height 0.13 + 0.26), slot 3, which starts the second row at the right-hand
        // column.
        var last = _pile.View.GeneratePackPosition(15);

        AssertNear(PilePosition + new Vector3(x, y, z), _pile.View.GetPackPosition(pack));
        Assert.Equal(_pile.View.GetPackPosition(14), last);
    }

    /// <summary>
    /// Packs are cash / 2, held between 0 and 15. The bounds must apply before narrowing to int:
    /// half of long.MaxValue cast unchecked to int is -1, which would empty the pile.
    /// </summary>
    [Theory]
    [InlineData(31, 15)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 4)]
    [InlineData(-8, 0)]
    [InlineData(long.MaxValue, 15)]
    public void ThePileShowsOnePackPerTwoCashUpToItsCap(long cash, int packs)
    {
        _pile.Model.Cash = cash;
        _pile.Model.SetChanged();

        Assert.Equal(packs, _pile.View.Cashes.Count);
        Assert.Equal(Enumerable.Range(0, packs).Select(i => "pile " + i), _requests);
    }

    [Fact]
    public void ACapSetByTheSceneLimitsThePile()
    {
        _pile.View.PacksPerPile = 4;

        _pile.View.UpdatePile(100);

        Assert.Equal(4, _pile.View.Cashes.Count);
    }

    [Fact]
    public void RaisingTheCashSendsOnlyTheNewPacksToTheirPlaces()
    {
        _pile.View.UpdatePile(4);
        _requests.Clear();

        // Four cash already shows packs 0 and 1, and ten needs five, so just 2, 3 and 4 are
        // requested.
        _pile.View.UpdatePile(10);

        Assert.Equal(["pile 2", "pile 3", "pile 4"], _requests);
    }

    [Fact]
    public void LoweringTheCashSendsPacksToThePlayerHighestFirst()
    {
        _pile.View.UpdatePile(20);
        _requests.Clear();

        _pile.View.UpdatePile(0);

        Assert.Equal(Enumerable.Range(0, 10).Reverse().Select(i => "player " + i), _requests);
        Assert.Empty(_pile.View.Cashes);
    }

    [Fact]
    public void AnUnchangedAmountOrAnOddRemainderMovesNoPack()
    {
        _pile.View.UpdatePile(6);
        _requests.Clear();

        // Six and seven cash both halve to three packs, so neither call has anything to move.
        _pile.View.UpdatePile(6);
        _pile.View.UpdatePile(7);

        Assert.Empty(_requests);
    }

    [Fact]
    public void APileBoundBeforeItsFirstFrameShowsTheCashOnThatFrame()
    {
        // Built by hand because BuildPile runs a frame itself, which would start the view before
        // it is bound.
        var late = _world.Root("LatePile");
        var view = late.AddComponent<CashPileView>();
        var model = new PileModel("Hotel1Room2") { Cash = 6 };
        var packs = 0;
        view.CASH_FLY_TO_PILE += (_, _) => packs++;

        _ = new CashPileController(view, model);
        Assert.Equal(0, packs);
        _world.Frames(1);

        Assert.Equal(3, packs);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
