/*
 * Edits the shipped JSON in memory and runs the checks a game start makes, expecting a refusal at
 * an exact path. OverlayResources swaps one asset's text and passes the rest through, so only the
 * edited value can cause the error. Two further tests guard the other side: the unedited content
 * must pass, and so must a hotel grown well beyond the shipped size.
 */
using System.Text.Json.Nodes;
using Bellhop.Content;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Resources;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Scenarios;
using Game.Config;

namespace Bellhop.Game.Tests.Content;

/// <summary>
/// Content values that passed every check once and broke play: a splash that never ends, a hotel stuck at level 1,
/// a trip to a hotel that is not there, a hotel that can never be finished. The start refuses each, naming the file
/// and the JSON path; a large but sane hotel still passes.
/// </summary>
public sealed class ContentMutationTests
{
    /// <summary>
    /// Asset name as LoadText takes it, without content folder or extension; PathOf turns it into
    /// the path that errors report.
    /// </summary>
    private const string Hotel = "hotels/hotel1";

    /// <summary>
    /// Columns are a description used in failure output, the asset to edit, the edit, and the exact
    /// path to be reported. 1e30 is a finite float and int.MaxValue a valid int, so such values can
    /// be read and need a range check to stop them. The row of 1,000 levels expects the array's own
    /// path, not that of an entry.
    /// </summary>
    public static TheoryData<string, string, Action<JsonNode>, string> Mutations => new()
    {
        { "a toilet spot 1e30 wide", GameConfig.ResourceName, json => json["toiletItemRadius"] = 1e30, "$.toiletItemRadius" },
        { "a splash screen of 1e30 s", GameConfig.ResourceName, json => json["splashScreenDuration"] = 1e30, "$.splashScreenDuration" },
        { "a night of 1e30 s", Hotel, json => json["rooms"]![1]!["config"]!["stayDuration"] = 1e30, "$.rooms[1].config.stayDuration" },
        { "a bed cleaned in 1e30 s", Hotel, json => json["rooms"]![1]!["config"]!["lvls"]![1]!["cleaningTime"] = 1e30, "$.rooms[1].config.lvls[1].cleaningTime" },
        { "a hotel on scene 9", GameConfig.ResourceName, json => json["hotels"]![2]!["sceneIndex"] = 9, "$.hotels[2].sceneIndex" },
        { "a room priced at int max", Hotel, json => json["rooms"]![1]!["config"]!["pricePurchase"] = int.MaxValue, "$.rooms[1].config.pricePurchase" },
        { "an upgrade priced at int max", Hotel, json => json["rooms"]![1]!["config"]!["lvls"]![1]!["priceUpdate"] = int.MaxValue, "$.rooms[1].config.lvls[1].priceUpdate" },
        { "an area priced at int max", Hotel, json => json["areas"]![1]!["config"]!["pricePurchase"] = int.MaxValue, "$.areas[1].config.pricePurchase" },
        { "an upgrade waiting for int max progress", Hotel, json => json["rooms"]![2]!["config"]!["lvls"]![2]!["targetUpdateProgress"] = int.MaxValue, "$.rooms[2].config.lvls[2].targetUpdateProgress" },
        { "a room of 1,000 levels", Hotel, json => RepeatLastLevel(json["rooms"]![1]!["config"]!["lvls"]!.AsArray(), 1000), "$.rooms[1].config.lvls" },
        { "a character wearing no known body", GameConfig.ResourceName, json => json["playerConfigs"]![0]!["body"] = "NoSuchBody", "$.playerConfigs[0].body" },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void The_start_refuses_the_mutation_naming_the_file_and_the_path(string mutation, string file, Action<JsonNode> change, string jsonPath)
    {
        var real = new ContentResources(RealContent.Folder);
        // Parsed anew for each row because the edit changes the tree in place.
        var json = JsonNode.Parse(real.LoadText(file)!)!;
        change(json);
        var resources = new OverlayResources(real, file, json.ToJsonString());

        var error = Assert.Throws<ConfigurationException>(() => StartChecks(resources));

        // Both parts are compared in one assertion so that a failure shows the row's description
        // and the actual message.
        Assert.True(error.FilePath == resources.PathOf(file) && error.JsonPath == jsonPath, $"{mutation}: {error.Message}");
        Assert.StartsWith(resources.PathOf(file) + ": " + jsonPath + ": expected ", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without this test, checks that refused everything would satisfy the mutation rows.
    /// </summary>
    [Fact]
    public void The_shipped_content_passes_the_start_checks() => StartChecks(new ContentResources(RealContent.Folder));

    [Fact]
    public void A_hotel_of_eight_levels_and_forty_rooms_with_shipped_values_passes()
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(RealContent.Folder, "hotels", "hotel3.json")))!;
        var areas = json["areas"]!.AsArray();
        while (areas.Count < 7)
        {
            // A JsonNode can have only one parent, so the last area must be cloned before it is
            // added again.
            var area = areas[^1]!.DeepClone();
            // Count is read before the add, so with 4 areas the clone becomes number 5 at level 5,
            // keeping the numbers in sequence.
            area["config"]!["number"] = areas.Count + 1;
            area["config"]!["targetLvl"] = areas.Count + 1;
            areas.Add(area);
        }

        var rooms = json["rooms"]!.AsArray();
        for (var i = rooms.Count; i < 40; i++)
        {
            // The index starts at 1, so room 0 is not copied; with 10 rooms, i = 10 picks 1 + 10 %
            // 9 = 2. The file must hold at least two rooms, or the remainder would divide by zero.
            var room = rooms[1 + i % (rooms.Count - 1)]!.DeepClone();
            // Room numbers must differ within a hotel, so each clone takes its own index as its
            // number.
            room["config"]!["number"] = i;
            // Spreads the clones over areas 1 to 7: i = 13 gives 7 and i = 14 gives 1 again.
            room["config"]!["area"] = 1 + i % 7;
            rooms.Add(room);
        }

        // Only reading and validation run here, not the checks on a built hotel, so it does not
        // matter that clones keep the position of the room they were copied from.
        var layout = ConfigLoader.Deserialize<HotelLayout>(json.ToJsonString(), "content/hotels/big.json");
        layout.Validate(new ConfigValidator("content/hotels/big.json"), "$");

        Assert.Equal((7, 40), (layout.Areas.Count, layout.Rooms.Count));
    }

    // What a start reads before the first frame: the configuration with its checks, then the hotel files and what
    // the configuration names of them.
    private static void StartChecks(IResources resources)
    {
        // No frame is run. CheckHotelFiles takes no arguments and so works on state set up before
        // it; keep the fixture and the configuration load ahead of it.
        using var game = new GameFixture(resources: resources);
        GameConfig.Load(resources);
        GameScenes.CheckHotelFiles();
    }

    /// <summary>
    /// Grows the array to count entries in total, existing ones included. It needs at least one
    /// entry to copy, and clones it because a node cannot sit in an array twice.
    /// </summary>
    private static void RepeatLastLevel(JsonArray lvls, int count)
    {
        while (lvls.Count < count) lvls.Add(lvls[^1]!.DeepClone());
    }

    /// <summary>
    /// Paths come from the real resources even for the replaced asset, so errors name the same file
    /// as they would in a real start.
    /// </summary>
    private sealed class OverlayResources(IResources real, string name, string text) : IResources
    {
        public string? LoadText(string asset) => asset == name ? text : real.LoadText(asset);

        public string PathOf(string asset) => real.PathOf(asset);
    }
}
