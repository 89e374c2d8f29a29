/*
 * Checks that GameConfig.Load rejects a damaged configuration with an error precise enough to find
 * the mistake. Most cases take the real configuration text, damage one spot and compare the file,
 * JSON path and wording of the ConfigurationException. The damage is kept in a table of named
 * copies that a single theory walks through. Separate tests cover malformed JSON, a missing file,
 * and a repeated scene index, which only warns. Texts are loaded from memory, so the real content
 * is not changed.
 */
using System.Text.Json.Nodes;
using Game.Config;

namespace Bellhop.Game.Tests.Config;

public class GameConfigBrokenFileTests
{
    /// <summary>
    /// Expected even though the texts come from memory: the loader reports this path for the
    /// resource, and each message begins with it.
    /// </summary>
    private const string FilePath = "content/GameConfig.json";

    /// <summary>
    /// Break maps text to text and not tree to tree, because some damage can't be held in a JSON
    /// tree, such as one member given twice.
    /// </summary>
    private sealed record BrokenCopy(Func<string, string> Break, string JsonPath, string ExpectedAndFound);

    /// <summary>
    /// The edits address entries of the real configuration by position, so reordering or removing
    /// hotels, characters or products there can break cases here. Some also lean on its values: a
    /// bonus of -4.5 on the nominal walk speed of 4.5 leaves 0, below the minimum of 0.1. The
    /// duplicate-member case searches for the exact text of defaultCash with 80; if that changes,
    /// nothing is replaced, the load succeeds and the test fails. A new case needs only an entry
    /// here, since the theory takes its rows from the keys.
    /// </summary>
    private static readonly Dictionary<string, BrokenCopy> Copies = new()
    {
        ["string for an integer"] = Edit(root => root["hotels"]![1]!["sceneIndex"] = "abc",
            "$.hotels[1].sceneIndex", "expected an integer, found \"abc\""),
        ["fraction for an integer"] = Edit(root => root["toiletVisitsCountMax"] = 2.5,
            "$.toiletVisitsCountMax", "expected an integer, found 2.5"),
        ["integer beyond 32 bits"] = Edit(root => root["defaultCash"] = 3_000_000_000L,
            "$.defaultCash", "expected an integer, found 3000000000"),
        ["boolean for a number"] = Edit(root => root["cashPileRadius"] = true,
            "$.cashPileRadius", "expected a number, found true"),
        ["unknown enum name"] = Edit(root => root["playerConfigs"]![0]!["sex"] = "Robot",
            "$.playerConfigs[0].sex", "expected one of \"Male\", \"Female\", found \"Robot\""),
        ["enum as a number"] = Edit(root => root["attributeConfigs"]![0]!["type"] = 1,
            "$.attributeConfigs[0].type", "expected one of \"Capacity\", \"WalkSpeed\", \"RotateSpeed\", found 1"),
        ["null for a string"] = Edit(root => root["hotels"]![0]!["label"] = null,
            "$.hotels[0].label", "expected a string, found null"),
        ["object for an array"] = Edit(root => root["hotels"] = new JsonObject(),
            "$.hotels", "expected an array, found an object"),
        ["missing top-level value"] = Edit(root => root.AsObject().Remove("defaultHotel"),
            "$.defaultHotel", "expected an integer, found no value"),
        ["missing nested value"] = Edit(root => root["playerConfigs"]![2]!["unlockConditionConfig"]!.AsObject().Remove("watchAdsTimes"),
            "$.playerConfigs[2].unlockConditionConfig.watchAdsTimes", "expected an integer, found no value"),
        ["missing condition kind"] = Edit(root => root["playerConfigs"]![1]!["unlockConditionConfig"]!.AsObject().Remove("type"),
            "$.playerConfigs[1].unlockConditionConfig.type",
            "expected one of \"Free\", \"HotelPurchase\", \"GameLogin\", \"WatchAds\", found no value"),
        ["unknown condition kind"] = Edit(root => root["playerConfigs"]![1]!["unlockConditionConfig"]!["type"] = "Bribe",
            "$.playerConfigs[1].unlockConditionConfig.type",
            "expected one of \"Free\", \"HotelPurchase\", \"GameLogin\", \"WatchAds\", found \"Bribe\""),
        ["unknown member"] = Edit(root => root["hotels"]![0]!["stars"] = 5,
            "$.hotels[0].stars", "expected one of the members sceneIndex, icon, label, found the unknown member \"stars\""),
        ["member given twice"] = new(text => text.Replace("\"defaultCash\": 80,", "\"defaultCash\": 80, \"defaultCash\": 90,", StringComparison.Ordinal),
            "$.defaultCash", "expected each member once, found \"defaultCash\" a second time"),
        ["zero ads for a condition"] = Edit(root => root["playerConfigs"]![2]!["unlockConditionConfig"]!["watchAdsTimes"] = 0,
            "$.playerConfigs[2].unlockConditionConfig.watchAdsTimes", "expected a positive integer, found 0"),
        ["negative cash of a new game"] = Edit(root => root["defaultCash"] = -1,
            "$.defaultCash", "expected a whole number from 0 to 100000000, found -1"),
        ["time away run for a year"] = Edit(root => root["timeAway"]!["capMinutes"] = 525600,
            "$.timeAway.capMinutes", "expected a whole number from 1 to 1440, found 525600"),
        ["camera looking up"] = Edit(root => root["cameraFraming"]!["tilt"] = -10,
            "$.cameraFraming.tilt", "expected a number from 1 to 90, found -10"),
        ["zero radius"] = Edit(root => root["buyUpdateRadius"] = 0,
            "$.buyUpdateRadius", "expected a radius above 0, up to 10 metres, found 0"),
        ["negative product amount"] = Edit(root => root["shopProducts"]![1]!["amount"] = -5,
            "$.shopProducts[1].amount", "expected a positive integer, found -5"),
        ["negative scenario minutes"] = Edit(root => root["shopProducts"]![0]!["scenario"]![2] = -1,
            "$.shopProducts[0].scenario[2]", "expected a non-negative number of minutes, found -1"),
        ["empty label"] = Edit(root => root["hotels"]![0]!["label"] = "",
            "$.hotels[0].label", "expected a non-empty string, found \"\""),
        ["no hotels"] = Edit(root => root["hotels"] = new JsonArray(),
            "$.hotels", "expected at least one entry, found an empty array"),
        ["attribute walk speed near zero"] = Edit(root => root["attributeConfigs"]![1]!["nominalValue"] = 1e-30,
            "$.attributeConfigs[1].nominalValue", "expected a number from 0.1 to 100, found 1E-30"),
        ["bonus that stops a character"] = Edit(root => root["playerConfigs"]![1]!["infos"]![0]!["addValue"] = -4.5,
            "$.playerConfigs[1].infos[0].addValue", "expected a bonus that keeps \"WalkSpeed\" from 0.1 to 100 (nominal 4.5), found -4.5"),
        ["customers walking at a crawl"] = Edit(root => root["customerWalkSpeed"] = 1e-30,
            "$.customerWalkSpeed", "expected a number from 0.1 to 100, found 1E-30"),
        ["customers crossing the hotel in a frame"] = Edit(root => root["customerWalkSpeed"] = 1e9,
            "$.customerWalkSpeed", "expected a number from 0.1 to 100, found 1E+09"),
        ["two characters with one index"] = Edit(root => root["playerConfigs"]![3]!["index"] = "Player1",
            "$.playerConfigs[3].index", "expected a value no earlier entry uses, found \"Player1\""),
        ["two bonuses for one attribute"] = Edit(root => root["playerConfigs"]![3]!["infos"]![1]!["type"] = "WalkSpeed",
            "$.playerConfigs[3].infos[1].type", "expected a value no earlier entry uses, found \"WalkSpeed\""),
        ["two products with one id"] = Edit(root => root["shopProducts"]![2]!["id"] = "cash_small",
            "$.shopProducts[2].id", "expected a value no earlier entry uses, found \"cash_small\""),
        ["new game in an unknown hotel"] = Edit(root => root["defaultHotel"] = 4,
            "$.defaultHotel", "expected the sceneIndex of a configured hotel (1, 2, 3), found 4"),
        ["condition on an unknown hotel"] = Edit(root => root["playerConfigs"]![4]!["unlockConditionConfig"]!["hotelIndex"] = 7,
            "$.playerConfigs[4].unlockConditionConfig.hotelIndex", "expected the sceneIndex of a configured hotel (1, 2, 3), found 7"),
        ["attribute missing"] = Edit(root => root["attributeConfigs"]!.AsArray().RemoveAt(1),
            "$.attributeConfigs", "expected an entry of type \"WalkSpeed\", found none"),
        ["first character missing"] = Edit(root => root["playerConfigs"]!.AsArray().RemoveAt(0),
            "$.playerConfigs", "expected a character with index \"Player0\", found none"),
        ["array for the root"] = new(_ => "[]", "$", "expected an object, found an array"),
        ["null for the root"] = new(_ => "null", "$", "expected an object, found null"),
    };

    /// <summary>
    /// Only names are handed to the theory, which looks the copy up again; delegates would make
    /// poor test data, and the name tells which case failed.
    /// </summary>
    public static TheoryData<string> CopyNames => new(Copies.Keys);

    [Theory]
    [MemberData(nameof(CopyNames))]
    public void A_broken_copy_is_rejected_naming_the_file_the_value_and_what_was_expected(string name)
    {
        BrokenCopy copy = Copies[name];

        // The damage is applied to the real text at this point, so each case starts from an intact
        // configuration with one fault in it.
        ConfigurationException error = LoadFails(copy.Break(RealContent.GameConfigText));

        Assert.Equal(FilePath, error.FilePath);
        Assert.Equal(copy.JsonPath, error.JsonPath);
        // The whole message is compared, so a change to the loader's wording or to its "file:
        // path: expected, found" layout has to be made in the table as well.
        Assert.Equal($"{FilePath}: {copy.JsonPath}: {copy.ExpectedAndFound}", error.Message);
    }

    [Fact]
    public void Two_hotels_on_one_scene_index_leave_the_later_one_with_a_warning()
    {
        JsonNode root = JsonNode.Parse(RealContent.GameConfigText)!;
        // The second hotel now repeats the scene index of the first, which is the clash under
        // test.
        root["hotels"]![1]!["sceneIndex"] = 1;
        // The index just overwritten no longer belongs to a hotel, and a condition on an
        // unconfigured hotel is an error. Pointing this condition at 1 keeps the repeated index
        // the only irregularity.
        root["playerConfigs"]![4]!["unlockConditionConfig"]!["hotelIndex"] = 1;
        // Set up before the load so that its log receives the warning.
        using var world = new Domain.SavedStateWorld();

        GameConfig config = GameConfig.Load(new InMemoryResources(GameConfig.ResourceName, root.ToJsonString()));

        // The label is the later entry's, which shows that it replaced the earlier one in the map.
        Assert.Equal("CITY TOWER", config.HotelConfigMap[1].Label);
        string warning = Assert.Single(world.Log.MessagesAt(Bellhop.Engine.Diagnostics.LogLevel.Warning));
        // The path must name the later of the two entries, index 1; the wording after it is left
        // open.
        Assert.StartsWith(FilePath + ": $.hotels[1].sceneIndex: ", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a cut-off file", "{\"defaultCash\": 80,", 1)]
    [InlineData("a trailing comma", "{\"defaultCash\": 80,\n}", 2)]
    [InlineData("an empty file", "", 1)]
    public void Malformed_json_names_the_position_of_the_syntax_error(string _, string text, int line)
    {
        ConfigurationException error = LoadFails(text);

        // The path is checked only up to its root sign, because a syntax error may be reported at
        // the root or deeper inside.
        Assert.StartsWith($"{FilePath}: $", error.Message);
        // The byte offset is left open too; only the line is fixed by the test.
        Assert.Contains($": expected well-formed JSON, found a syntax error at line {line}, byte ", error.Message);
    }

    [Fact]
    public void A_missing_file_is_rejected_naming_where_it_was_looked_for()
    {
        // A resource does exist, but under another name, so the lookup by name is what fails and
        // not the reading of its content.
        ConfigurationException error = Assert.Throws<ConfigurationException>(
            () => GameConfig.Load(new InMemoryResources("SomethingElse", "{}")));

        // With no document to point into, the path is the root alone, and the message gives the
        // name that was looked for.
        Assert.Equal($"{FilePath}: $: expected a configuration file named \"GameConfig\", found no such file", error.Message);
    }

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, so a raw JSON or null reference
    /// exception escaping the loader fails the test. The exception is returned for the caller to
    /// inspect.
    /// </summary>
    private static ConfigurationException LoadFails(string text) =>
        Assert.Throws<ConfigurationException>(() => GameConfig.Load(new InMemoryResources(GameConfig.ResourceName, text)));

    /// <summary>
    /// Builds a copy whose damage can be expressed on the parsed tree. The edit runs when the test
    /// calls Break, not when the table is built, so a faulty edit fails its own case and not the
    /// whole class.
    /// </summary>
    private static BrokenCopy Edit(Action<JsonNode> edit, string jsonPath, string expectedAndFound) =>
        new(text =>
        {
            // Parsed afresh on each call, so no edit can leak into another case.
            JsonNode root = JsonNode.Parse(text)!;
            // The edits don't check that their target exists: a missing parent object or array
            // entry throws here, before the loader is reached.
            edit(root);
            return root.ToJsonString();
        }, jsonPath, expectedAndFound);
}
