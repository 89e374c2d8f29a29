using System.Numerics;
using Game.Domain;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;
using Game.Level.Units;
using Game.Modules.ReceptionModule;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Hotel 1 from a saved game with its first soda machine bought: guests buy a drink on their way out, standing at the
/// machine, until its cans run out; then it waits for a refill, which a soda loader brings by itself.
/// </summary>
public sealed class SodaScenarioTests
{
    private const string Slot = SupplySave.Machine + "DropInventory0";

    [Fact]
    public void After_the_toilet_a_guest_stands_at_the_free_machine_pays_its_fee_and_walks_out_and_the_last_can_closes_it()
    {
        using var game = new GameFixture(resources: SupplySave.MachineOfTheToiletsArea());
        SupplySave.Write(game, SupplySave.Toilet, SupplySave.Machine);
        SupplySave.Visits(game.Preferences, Slot, 3);
        game.RunSeconds(1);
        var hub = game.Hub;
        var toilet = hub.FindToilet(1)!;
        var machine = Machine(game);
        var slot = machine.CabinesMap.GetAt(0).Key;
        Assert.NotSame(machine, toilet);
        var fromCabins = new HashSet<UnitView>();
        var drinkers = new HashSet<UnitView>();

        // Every guest that sat in a cabin is noted; the first drinker comes from there, and stands, facing the machine.
        game.RunUntil(() => Watch(game, toilet, slot, fromCabins, drinkers) && drinkers.Count > 0, 60, "a guest at the machine");
        var guest = drinkers.Single();
        Assert.Contains(guest, fromCabins);
        Assert.False(machine.CabinesMap[slot]);
        Assert.Equal(slot.View.UnitAngle, guest.Euler.Y, 1);

        // Its fee lands on the machine's pile when it walks off; it walks out by the street, not to another stop.
        var visit = game.RunUntil(() => Watch(game, toilet, slot, fromCabins, drinkers) && machine.Model.Cash > 0, machine.Model.StayDuration + 1, "the drink to be paid");
        Assert.InRange(visit, machine.Model.StayDuration - 0.1, machine.Model.StayDuration + 0.1);
        Assert.Equal(machine.Model.StayFee, machine.Model.Cash);
        Assert.Equal(machine.Model.StayFee, hub.Model.LoadPlaceCash(machine.Model.ID));
        Assert.Equal(4, game.Preferences.GetInt(GameModel.kVisitsCount + Slot));
        game.RunFrames(2);
        Assert.True(Vector3.Distance(guest.NavigationAgent.Destination, game.LevelView.UnitSpawnPoint.Position) < 0.01f, "the drinker is not walking out");

        // That was the last can: the machine closes and waits for a refill, and no later guest walks up to it.
        Assert.False(slot.IsAvailable);
        Assert.Contains(slot, hub.Items);
        Assert.False(machine.CabinesMap[slot]);
        for (var i = 0; i < 30 * 60; i++)
        {
            game.RunFrames(1);
            Watch(game, toilet, slot, fromCabins, drinkers);
            Assert.DoesNotContain(Customers(game), unit => unit.NavigationAgent.Enabled
                && Vector3.Distance(unit.NavigationAgent.Destination, Ground(slot.View.CustomerPosition)) < 0.01f);
        }

        Assert.Single(drinkers);
        Assert.True(fromCabins.Count > 1, "the other guests did not use the toilet");
        Assert.Equal(machine.Model.StayFee, machine.Model.Cash);
    }

    [Fact]
    public void A_hired_soda_loader_keeps_the_machine_stocked_and_guests_never_take_the_machine_for_a_toilet()
    {
        using var game = new GameFixture(resources: SupplySave.OneVisitPerRoll());
        SupplySave.Write(game, SupplySave.Machine, SupplySave.SodaLoader());
        SupplySave.Visits(game.Preferences, Slot, 1);
        game.RunSeconds(0.1);
        var hub = game.Hub;
        var slot = Machine(game).CabinesMap.GetAt(0).Key;
        Assert.Null(hub.FindToilet(1));
        Assert.False(slot.IsAvailable);

        game.RunUntil(() => slot.IsAvailable, 40, "the loader's first can");
        Assert.Equal(0, game.Preferences.GetInt(GameModel.kVisitsCount + Slot));
        Assert.DoesNotContain(slot, hub.Items);
        Assert.Empty(hub.Player.Model.Inventories);

        game.RunUntil(() => !slot.IsAvailable, 60, "a guest to buy the can");
        game.RunUntil(() => slot.IsAvailable, 40, "the loader's second can");
        Assert.Empty(game.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning));
    }

    private static ToiletController Machine(GameFixture game) => game.Hub.Toilets.Single(place => place.Model.ID == SupplySave.Machine);

    // Notes guests seated in the toilet's cabins and guests standing at the machine's slot; a seated pose there fails.
    private static bool Watch(GameFixture game, ToiletController toilet, ItemToiletController slot, HashSet<UnitView> fromCabins, HashSet<UnitView> drinkers)
    {
        var stand = Ground(slot.View.CustomerPosition);
        foreach (var unit in Customers(game))
        {
            var pose = unit.Animator.CurrentState();
            if (pose == "Toilet")
            {
                foreach (var cabin in toilet.CabinesMap.Keys)
                {
                    if (Vector3.Distance(Ground(unit.Position), Ground(cabin.View.CustomerPosition)) < 0.1f) fromCabins.Add(unit);
                }
            }

            if (Vector3.Distance(Ground(unit.Position), stand) >= 0.1f || unit.NavigationAgent.Enabled) continue;
            Assert.True(pose is "Idle" or "IdleFemale", $"a guest at the machine is posed {pose}");
            drinkers.Add(unit);
        }

        return true;
    }

    private static List<UnitView> Customers(GameFixture game)
    {
        var views = new List<UnitView>();
        foreach (var pool in game.LevelView.GetComponent<ReceptionModuleView>()!.Customers) pool.Content.SceneObject.GetComponentsInChildren(views);
        return views;
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
