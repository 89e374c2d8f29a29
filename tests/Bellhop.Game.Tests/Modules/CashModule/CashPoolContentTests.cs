/*
 * Checks the bill pool that the real game start attaches to the game view's object: filled in
 * advance, idle, and made of green shapes.
 */
using Bellhop.Engine.Rendering;
using Bellhop.Game.Tests.Scenarios;
using Game.Level.Cash;
using Game.Modules.CashModule;
using Game.UI;

namespace Bellhop.Game.Tests.Modules.CashModule;

public sealed class CashPoolContentTests
{
    [Fact]
    public void TheGameViewsObjectCarriesAPoolOfIdleGreenBillPacks()
    {
        using var game = new GameFixture();
        game.RunFrames(1);
        var pool = game.World.FindComponent<GameView>()!.GetComponent<CashModuleView>()!;

        Assert.Equal(0, pool.CountInstances);
        Assert.Equal(pool.Count, pool.Content.ChildCount);
        Assert.True(pool.Count > 0);

        // Taking a bill must reuse an object made in advance, so the child count stays the same.
        var bill = pool.Get<CashView>()!;
        Assert.Equal(pool.Count, pool.Content.ChildCount);
        Assert.False(bill.GoTrail.ActiveSelf);
        var shapes = bill.Rotation.SceneObject.Components.OfType<ShapeRenderer>().ToList();
        Assert.Equal(2, shapes.Count);
        // Green has to be the strongest channel; the exact shade is free.
        Assert.All(shapes, shape => Assert.True(shape.Color.G > shape.Color.R && shape.Color.G > shape.Color.B));
    }
}
