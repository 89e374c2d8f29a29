/*
 * Starts a fresh game, lets the first hotel run for 20 seconds, then checks that the desk queue is
 * full of customers standing on their places and that the customer pools supply both male and
 * female figures.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Game.Tests.Scenarios;
using Game.Config.Players;
using Game.Level;
using Game.Level.Units;
using Game.Managers;
using Game.Modules.ReceptionModule;

namespace Bellhop.Game.Tests.Modules.ReceptionModule;

public sealed class ReceptionContentTests
{
    [Fact]
    public void Customers_of_male_and_female_looks_fill_the_desk_queue_of_a_fresh_first_hotel()
    {
        using var game = new GameFixture();
        game.RunSeconds(20);
        var hub = game.Context.Get<GameManager>();
        var line = hub.Reception.Line.PlaceUnitMap;

        Assert.True(line.Count > 0);
        for (var i = 0; i < line.Count; i++)
        {
            // A place can be in the map with no customer, so the null check comes before the
            // distance check that reads the view.
            var (place, customer) = line.GetAt(i);
            Assert.NotNull(customer);
            Assert.True(Vector3.Distance(place.Position, customer.View.Position) <= 0.05f, $"Customer {i} is not on its place.");
        }

        var looks = game.World.FindComponent<LevelView>()!.GetComponent<ReceptionModuleView>()!.Customers;
        var figures = new HashSet<FigureLook>();
        // Each pool lends one unit just long enough to compare its declared sex with the look of
        // its figure.
        foreach (var pool in looks)
        {
            var unit = pool.Get<UnitView>()!;
            figures.Add(unit.LocalTransform.SceneObject.GetComponent<CharacterFigure>()!.Look);
            Assert.Equal(unit.Sex == UnitSexType.Female, unit.LocalTransform.SceneObject.GetComponent<CharacterFigure>()!.Look == FigureLook.Female);
            pool.Release(unit);
        }

        Assert.Equal([FigureLook.Male, FigureLook.Female], figures);
    }
}
