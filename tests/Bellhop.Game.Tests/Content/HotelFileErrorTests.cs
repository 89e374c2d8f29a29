/*
 * Breaks hotel files in many ways and checks that each is refused with a one-line error naming the
 * file and the JSON path. The faults are caught at different depths: HotelFiles.Load finds wrong
 * values in the text, HotelFiles.Check finds hotels that cannot be played once built, and a full
 * start covers hotels not yet visited. Most edits are made on a freshly parsed copy of the shipped
 * hotel 1, served from memory.
 */
using System.Text.Json.Nodes;
using Bellhop.Content;
using Bellhop.Content.Hotels;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Scenarios;
using Game.Config;

namespace Bellhop.Game.Tests.Content;

public class HotelFileErrorTests
{
    /// <summary>
    /// Must equal the name that Load and Check ask for when given hotel 1; under another name
    /// InMemoryResources returns null and the test would see a missing file instead.
    /// </summary>
    private const string Name = "hotels/hotel1";

    /// <summary>
    /// Columns are the fault, the edit, the exact path and a fragment of the message. The path is
    /// not always where the edit was made: when soda machine 0 stops giving progress, the error
    /// falls on the upgrade of room 3 that can no longer be reached. A duplicate number is reported
    /// on the later entry. Some rows lean on shipped values, such as the wall whose "to" is set to
    /// (-10, 0) to match its "from", so editing hotel 1 can make a row harmless.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> BrokenFiles => new()
    {
        { "wrong type", json => json["rooms"]![0]!["beds"] = "two", "$.rooms[0].beds", "an integer" },
        { "missing member", json => json["areas"]![1]!.AsObject().Remove("buySpot"), "$.areas[1].buySpot", "no value" },
        { "unknown member", json => json["reception"]!["colour"] = "red", "$.reception.colour", "unknown member" },
        { "unknown decor", json => json["areas"]![0]!["decor"]![0]!["kind"] = "Fountain", "$.areas[0].decor[0].kind", "\"Plant\"" },
        { "area of no area", json => json["rooms"]![2]!["config"]!["area"] = 9, "$.rooms[2].config.area", "an area of the hotel" },
        { "areas out of order", json => json["areas"]![1]!["config"]!["number"] = 5, "$.areas[1].config.number", "2" },
        { "two rooms with one number", json => json["rooms"]![1]!["config"]!["number"] = 0, "$.rooms[1].config.number", "no earlier entry" },
        { "bad colour", json => json["looks"]![0]!["wall"] = "orange", "$.looks[0].wall", "#RRGGBB" },
        { "too many beds", json => json["rooms"]![0]!["beds"] = 3, "$.rooms[0].beds", "from 1 to 2" },
        { "empty queue", json => json["toilets"]![0]!["queue"] = new JsonArray(), "$.toilets[0].queue", "at least one entry" },
        { "loader carrying nothing", json => json["loaders"]![0]!["inventory"] = "None", "$.loaders[0].inventory", "a supply" },
        { "wall to itself", json => json["areas"]![0]!["permanentWalls"]![0]!["to"] = JsonNode.Parse("{\"x\": -10, \"z\": 0}"), "$.areas[0].permanentWalls[0].to", "other than from" },
        { "negative room price", json => json["rooms"]![3]!["config"]!["pricePurchase"] = -5, "$.rooms[3].config.pricePurchase", "from 0 to 100000000" },
        { "floor of 1e30", json => json["areas"]![0]!["floors"]![0]!["maxX"] = 1e30, "$.areas[0].floors[0].maxX", "from -100 to 100 (world units)" },
        { "street of 1000 units", json => json["street"]![0]!["minX"] = -1000, "$.street[0].minX", "from -100 to 100 (world units)" },
        { "spawn point far away", json => json["spawnPoint"]!["z"] = -500, "$.spawnPoint.z", "from -100 to 100" },
        { "room turned past a full turn", json => json["rooms"]![1]!["facing"] = 1e30, "$.rooms[1].facing", "from -360 to 360 (degrees)" },
        { "no rooms", json => json["rooms"] = new JsonArray(), "$.rooms", "at least one entry" },
        { "area level beyond the last", json => json["areas"]![2]!["config"]!["targetLvl"] = 9, "$.areas[2].config.targetLvl", "a hotel level from 1 to 4" },
        { "soda machine out of reach", json => json["sodaMachines"]![1]!["config"] = JsonNode.Parse("""{"number": 2, "area": 3, "pricePurchase": 400, "targetPurchaseProgress": 500, "purchaseProgressReward": 0, "stayFee": 3, "stayDuration": 3}"""), "$.sodaMachines[1].config.targetPurchaseProgress", "a progress target the hotel reaches" },
        { "upgrade waiting on a machine that earns nothing", json => json["sodaMachines"]![0]!["config"]!["purchaseProgressReward"] = 0, "$.rooms[3].config.lvls[2].targetUpdateProgress", "a progress target the hotel reaches" },
        { "block without a height", json => json["surroundings"]!["props"]![0] = JsonNode.Parse("""{"kind": "Block", "at": {"x": 0, "z": -20}, "width": 4, "depth": 4}"""), "$.surroundings.props[0].height", "a positive number" },
        { "prop scaled to nothing", json => json["surroundings"]!["props"]![0]!["scale"] = 0, "$.surroundings.props[0].scale", "from 0.1 to 5" },
        { "prop far out", json => json["surroundings"]!["props"]![0]!["at"]!["x"] = 1e6, "$.surroundings.props[0].at.x", "from -100 to 100" },
        { "ground of no colour", json => json["surroundings"]!["grounds"]![0]!["color"] = "sea", "$.surroundings.grounds[0].color", "\"#RRGGBB\"" },
        { "street of one colour", json => json["streetColors"] = new JsonArray("#FFFFFF"), "$.streetColors", "two colours, or none" },
        { "progress reward of int max", json => json["rooms"]![1]!["config"]!["purchaseProgressReward"] = int.MaxValue, "$.rooms[1].config.purchaseProgressReward", "within 2147483647" },
    };

    /// <summary>
    /// Faults of geometry, where each value is acceptable alone but the built hotel does not work.
    /// The place named may differ from the one edited: a 3-unit wall across x -1.5 to 1.5 is
    /// reported at the spawn point it cuts off, and a room moved onto a toilet is reported at the
    /// toilet.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> UnplayableHotels => new()
    {
        { "wall across the entrance", json => json["areas"]![0]!["permanentWalls"]!.AsArray().Add(JsonNode.Parse("{\"from\": {\"x\": -1.5, \"z\": 0}, \"to\": {\"x\": 1.5, \"z\": 0}}")), "$.spawnPoint", "walked to from the player start" },
        { "room out of reach", json => json["rooms"]![3]!["at"] = JsonNode.Parse("{\"x\": 60, \"z\": 60}"), "$.rooms[3]", "out of reach" },
        { "player start in a wall", json => json["playerStart"] = JsonNode.Parse("{\"x\": 80, \"z\": 80}"), "$.playerStart", "walkable ground" },
        { "two rooms' spots overlapping", json => json["rooms"]![2]!["at"]!["z"] = 11.4, "$.rooms[2]", "radii apart" },
        { "a room moved onto a toilet", json => json["rooms"]![0]!["at"] = JsonNode.Parse("{\"x\": -6.3, \"z\": 5.0}"), "$.toilets[0]", "spot Cabin0" },
    };

    [Theory]
    [MemberData(nameof(UnplayableHotels))]
    public void A_hotel_file_whose_built_hotel_cannot_be_played_is_refused_naming_the_place(
        string fault, Action<JsonNode> breakIt, string jsonPath, string expected)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        breakIt(json);
        var resources = new InMemoryResources(Name, json.ToJsonString());
        // Supplies the services that Check needs. No frame is run, as these resources hold the
        // hotel file and no game configuration.
        using var game = new GameFixture(resources: resources);
        // Taken from the shipped configuration directly, because whether two spots overlap depends
        // on the radii set there.
        var radii = ConfigLoader.Deserialize<GameConfig>(RealContent.GameConfigText, "GameConfig.json");

        var error = Assert.Throws<ConfigurationException>(() => HotelFiles.Check(game.World.Services, radii, 1));

        Assert.Equal(resources.PathOf(Name), error.FilePath);
        // Only the start of the path is compared, so an error on a member inside the named place
        // is accepted too.
        Assert.True(error.JsonPath.StartsWith(jsonPath, StringComparison.Ordinal), $"{fault}: {error.Message}");
        Assert.Contains(expected, error.Message);
        // The message must stay on one line, without a stack trace or a list of further errors.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Has no assertion of its own: Check throws on the first problem, so returning is the pass.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hotels_of_the_game_are_accepted_with_every_spot_reachable_and_none_overlapping(int number)
    {
        using var game = new GameFixture();
        var radii = ConfigLoader.Deserialize<GameConfig>(RealContent.GameConfigText, "GameConfig.json");

        HotelFiles.Check(game.World.Services, radii, number);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_hotel_file_is_refused_with_one_message_naming_the_file_and_the_bad_value(
        string fault, Action<JsonNode> breakIt, string jsonPath, string expected)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        breakIt(json);
        var resources = new InMemoryResources(Name, json.ToJsonString());

        // Load needs no game or scene, so all these faults must be found from the text alone.
        var error = Assert.Throws<ConfigurationException>(() => HotelFiles.Load(resources, 1));

        Assert.Equal(resources.PathOf(Name), error.FilePath);
        // Unlike the playability test, the path must match in full, since each fault here sits on
        // one known value.
        Assert.True(error.JsonPath == jsonPath, $"{fault}: {error.Message}");
        Assert.Contains(expected, error.Message);
        // The closing ": " also proves that the path ends there in the message and does not run on
        // into a deeper member.
        Assert.StartsWith(resources.PathOf(Name) + ": " + jsonPath + ": ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_hotel_file_names_the_file_it_looked_for()
    {
        // Holds an asset under another name, so the request for hotel 2 gets null text.
        var resources = new InMemoryResources("GameConfig", "{}");

        var error = Assert.Throws<ConfigurationException>(() => HotelFiles.Load(resources, 2));

        // PathOf gives "content/hotels/hotel2.json" although no such asset is held, so the error
        // can still say where it looked.
        Assert.Equal(resources.PathOf("hotels/hotel2"), error.FilePath);
        // With no JSON to point into, the path is the root.
        Assert.Equal("$", error.JsonPath);
    }

    [Fact]
    public void Loading_the_scene_of_a_broken_hotel_stops_with_the_file_message()
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel1.json")))!;
        json["elevator"]!["config"]!["area"] = 0;

        // Loading happens inside the HotelWorld constructor, so the exception leaves no object to
        // dispose.
        var error = Assert.Throws<ConfigurationException>(() => new HotelWorld(1, new InMemoryResources(Name, json.ToJsonString())));

        Assert.Equal("$.elevator.config.area", error.JsonPath);
    }
}

/// <summary>
/// Runs a real start with one broken file, to show that every hotel's file matters before play and
/// not just that of the hotel about to open.
/// </summary>
public class HotelFilesAtStartTests
{
    [Fact]
    public void A_broken_file_of_a_hotel_not_yet_visited_stops_the_start()
    {
        // The rest of the content stays real, so the configuration and hotel 1 load normally and
        // the number given as hotel 2's name is the only fault.
        var resources = new ReplacedResources("hotels/hotel2", "{ \"name\": 7 }");
        using var game = new GameFixture(resources: resources);

        // Building the fixture must succeed; the refusal is expected from the first frame, where
        // the start does its checks.
        var error = Assert.Throws<ConfigurationException>(() => game.RunFrames(1));

        Assert.Equal(resources.PathOf("hotels/hotel2"), error.FilePath);
        Assert.Equal("$.name", error.JsonPath);
        // The start must stop before any hotel is loaded, even though the file of hotel 1 is
        // intact.
        Assert.Null(GameScenes.LoadedHotel(game.World));
    }
}
