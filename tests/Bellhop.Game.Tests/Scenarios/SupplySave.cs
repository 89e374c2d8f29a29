using System.Text.Json.Nodes;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Config;
using Game.Domain;
using Game.Level.Inventory;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// A saved hotel 1 in its first two areas: both bought, every room of them bought, three receptionists serving, the
/// supply point open, and whatever toilet, machine, loader or cabin visits a scenario adds.
/// </summary>
internal static class SupplySave
{
    public const string Toilet = "Hotel1WC1";
    public const string Cabin0 = Toilet + "DropInventory0";
    public const string Cabin1 = Toilet + "DropInventory1";
    public const string Machine = "Hotel1Soda1";
    public const string Loader = "Hotel1Loader1";

    public static void Write(GameFixture game, params string[] bought)
    {
        game.SaveGame(cash: 5000, lvl: 2, progress: 10);
        var store = game.Preferences;
        foreach (var place in new[] { "Hotel1Area2", "Hotel1Room1", "Hotel1Room2", "Hotel1Room3" }) store.SetInt(GameModel.kIsPurchased + place, 1);
        store.SetInt(GameModel.kLvl + "Hotel1Reception0", 3);
        foreach (var id in bought) store.SetInt(GameModel.kIsPurchased + id, 1);
        store.Save();
    }

    /// <summary>The id of hotel 1's loader that carries soda cans, as its file places it.</summary>
    public static string SodaLoader()
    {
        var hotel = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        foreach (var loader in hotel["loaders"]!.AsArray())
        {
            if ((string?)loader!["inventory"] == nameof(InventoryType.SodaCan)) return "Hotel1Loader" + (int)loader["config"]!["number"]!;
        }

        throw new InvalidOperationException("Hotel 1 has no soda loader.");
    }

    public static void Visits(IPreferences store, string cabin, int visits) => store.SetInt(GameModel.kVisitsCount + cabin, visits);

    public static void Carry(GameFixture game, params InventoryType[] types)
    {
        var model = game.LoadModel();
        model.InventoryTypes.AddRange(types);
        model.Save();
    }

    /// <summary>Hotel 1 with the back of the lobby counted in its first area and toilet 1's queue cut to its first place.</summary>
    public static ReplacedResources ShortToiletQueue()
    {
        var hotel = BackOfTheLobbyInTheFirstArea();
        var queue = hotel["toilets"]![0]!["queue"]!.AsArray();
        while (queue.Count > 1) queue.RemoveAt(queue.Count - 1);
        return new ReplacedResources("hotels/hotel1", hotel.ToJsonString());
    }

    /// <summary>Hotel 1 with the back of the lobby counted in its first area, so its soda machine is in toilet 1's area.</summary>
    public static ReplacedResources MachineOfTheToiletsArea() =>
        new("hotels/hotel1", BackOfTheLobbyInTheFirstArea().ToJsonString());

    // The two rooms and the soda machine at the back of the lobby stand in area 2; counted in area 1, the guests of
    // all four rooms share toilet 1 and the machine.
    private static JsonNode BackOfTheLobbyInTheFirstArea()
    {
        var hotel = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        foreach (var room in hotel["rooms"]!.AsArray())
        {
            if ((int)room!["config"]!["number"]! is 2 or 3) room["config"]!["area"] = 1;
        }

        hotel["sodaMachines"]![0]!["config"]!["area"] = 1;
        return hotel;
    }

    /// <summary>The game configuration with cabins that need paper after every visit.</summary>
    public static ReplacedResources OneVisitPerRoll()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "GameConfig.json")))!;
        config["toiletVisitsCountMax"] = 1;
        return new ReplacedResources("GameConfig", config.ToJsonString());
    }
}
