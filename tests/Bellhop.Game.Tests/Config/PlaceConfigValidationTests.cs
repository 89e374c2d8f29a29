/*
 * Checks the range rules and required values of single place records, with no hotel file around
 * them. JSON literals go through ConfigLoader.Deserialize, which itself refuses an absent value,
 * and the record it returns is then validated under a path prefix that the caller supplies. The
 * tests compare whole messages, so the file label, the JSON path and the wording are all pinned.
 */
using Game.Config;

namespace Bellhop.Game.Tests.Config;

public class PlaceConfigValidationTests
{
    /// <summary>
    /// Serves only as the label that error messages start with; the JSON under test comes from the
    /// literals here.
    /// </summary>
    private const string FilePath = "content/hotels/hotel1.json";

    /// <summary>
    /// Columns are the record's JSON, its type, the path expected under the prefix, and the end of
    /// the message. A row has to read without error and break a rule only in Validate, because
    /// reading happens before the assertion that expects the exception.
    /// </summary>
    public static TheoryData<string, Type, string, string> BrokenPlaces => new()
    {
        { """{"number": 1, "area": 1, "pricePurchase": 50, "targetPurchaseProgress": 0, "purchaseProgressReward": 1, "updateProgressReward": 1, "stayDuration": 5, "lvls": []}""",
            typeof(RoomConfig), "$.rooms[2].lvls", "expected at least one entry, found an empty array" },
        { """{"number": 1, "area": 1, "pricePurchase": 50, "targetPurchaseProgress": 0, "purchaseProgressReward": 1, "updateProgressReward": 1, "stayDuration": 5, "lvls": [{"priceUpdate": 0, "targetUpdateProgress": 0, "cleaningTime": -1, "entranceFee": 5, "stayFee": 10}]}""",
            typeof(RoomConfig), "$.rooms[2].lvls[0].cleaningTime", "expected a number from 0 to 600, found -1" },
        { """{"number": -1, "area": 1, "pricePurchase": 20, "targetPurchaseProgress": 0, "purchaseProgressReward": 1, "stayFee": 3, "stayDuration": 2}""",
            typeof(ToiletConfig), "$.rooms[2].number", "expected a non-negative integer, found -1" },
        { """{"number": 0, "area": 0, "pricePurchase": 100, "targetPurchaseProgress": 3, "lvls": [{"targetUpdateProgress": 0, "price": 0, "speed": 2}]}""",
            typeof(CleanerConfig), "$.rooms[2].area", "expected a positive integer, found 0" },
        { """{"number": 0, "area": 1, "pricePurchase": 100, "targetPurchaseProgress": 3, "lvls": [{"targetUpdateProgress": 0, "price": 0, "speed": 2}, {"targetUpdateProgress": 5, "price": 80, "speed": 0}]}""",
            typeof(LoaderConfig), "$.rooms[2].lvls[1].speed", "expected a number from 0.1 to 100, found 0" },
        { """{"lvls": [{"targetUpdateProgress": 0, "receptionistCount": -2, "price": 0}]}""",
            typeof(ReceptionConfig), "$.rooms[2].lvls[0].receptionistCount", "expected a non-negative integer, found -2" },
        { """{"number": 2, "targetLvl": 0, "pricePurchase": 300, "reward": 100}""",
            typeof(AreaConfig), "$.rooms[2].targetLvl", "expected a positive integer, found 0" },
        { """{"area": 3, "pricePurchase": -10}""",
            typeof(ElevatorConfig), "$.rooms[2].pricePurchase", "expected a whole number from 0 to 100000000, found -10" },
        { """{"area": 0, "targetPurchaseProgress": 4}""",
            typeof(UtilityConfig), "$.rooms[2].area", "expected a positive integer, found 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenPlaces))]
    public void A_place_record_out_of_range_names_its_path_within_the_hotel_file(string json, Type type, string jsonPath, string expectedAndFound)
    {
        IConfigRecord record = Read(json, type);

        // The prefix is plain caller input, so "$.rooms[2]" serves for reception, area and
        // elevator records too.
        ConfigurationException error = Assert.Throws<ConfigurationException>(
            () => record.Validate(new ConfigValidator(FilePath), "$.rooms[2]"));

        // For a cleaningTime of -1 the parts join to "content/hotels/hotel1.json:
        // $.rooms[2].lvls[0].cleaningTime: expected a number from 0 to 600, found -1".
        Assert.Equal($"{FilePath}: {jsonPath}: {expectedAndFound}", error.Message);
    }

    [Fact]
    public void A_place_record_missing_a_value_is_rejected_when_read()
    {
        // Validate is not called: the absent targetPurchaseProgress must stop the read and not
        // turn into a silent 0. The path starts at "$" because the record is the root of this
        // text.
        ConfigurationException error = Assert.Throws<ConfigurationException>(
            () => ConfigLoader.Deserialize<LoaderConfig>("""{"number": 0, "area": 1, "pricePurchase": 100, "lvls": []}""", FilePath));

        Assert.Equal($"{FilePath}: $.targetPurchaseProgress: expected an integer, found no value", error.Message);
    }

    [Fact]
    public void A_complete_place_record_reads_its_level_table()
    {
        var room = ConfigLoader.Deserialize<RoomConfig>(
            """{"number": 3, "area": 2, "pricePurchase": 60, "targetPurchaseProgress": 4, "purchaseProgressReward": 2, "updateProgressReward": 1, "stayDuration": 6.5, "lvls": [{"priceUpdate": 0, "targetUpdateProgress": 0, "cleaningTime": 1.5, "entranceFee": 4, "stayFee": 12}, {"priceUpdate": 90, "targetUpdateProgress": 8, "cleaningTime": 1.2, "entranceFee": 6, "stayFee": 18}]}""",
            FilePath);

        // Returning without an exception is the check here.
        room.Validate(new ConfigValidator(FilePath), "$.rooms[0]");

        // 6.5 has an exact float form, so comparing for equality needs no tolerance.
        Assert.Equal((3, 2, 6.5f), (room.Number, room.Area, room.StayDuration));
        Assert.Equal([12, 18], room.Lvls.Select(lvl => lvl.StayFee));
        Assert.Equal(90, room.Lvls[1].PriceUpdate);
    }

    /// <summary>
    /// The record type is known only at run time, so the generic Deserialize is closed over it by
    /// reflection. An exception thrown inside would arrive wrapped in a TargetInvocationException,
    /// which is why the missing-value test calls Deserialize directly.
    /// </summary>
    private static IConfigRecord Read(string json, Type type)
    {
        // Lookup by name alone needs exactly one public Deserialize; a second overload would make
        // GetMethod throw.
        var read = typeof(ConfigLoader).GetMethod(nameof(ConfigLoader.Deserialize))!.MakeGenericMethod(type);
        return (IConfigRecord)read.Invoke(null, [json, FilePath])!;
    }
}
