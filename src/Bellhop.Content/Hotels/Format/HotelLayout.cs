/*
 * Models a whole hotel file as one record tree and checks that its parts agree with each other.
 * The JSON reader fills the init-only members, after which Validate must pass before lookups such
 * as AreaNumbered can be relied on. Validate first checks records one by one, then runs private
 * checks that compare them: area numbers and levels, place numbers and area references, and the
 * sum of progress rewards. These build a path to the offending member and throw at the first
 * broken rule, so one run reports one problem.
 */
using System.Text.Json.Serialization;
using Bellhop.Content.Hotels.Checks;
using Game.Config;

namespace Bellhop.Content.Hotels.Format;

/// <summary>
/// A hotel as its file describes it: looks per hotel level, the street in front, the areas and every place with
/// its configuration. World frame: +X right, +Y up, +Z away from the street; one unit is a metre.
/// </summary>
public sealed class HotelLayout : IConfigRecord
{
    [JsonRequired]
    public string Name { get; init; } = "";

    /// <summary>Floor and wall colours by hotel level: entry 0 is level 1; a level past the last keeps the last.</summary>
    [JsonRequired]
    public IReadOnlyList<LevelLook> Looks { get; init; } = [];

    /// <summary>The land around the building ("#RRGGBB").</summary>
    [JsonRequired]
    public string Ground { get; init; } = "";

    /// <summary>Grounds and props around the building; a file without them stands on plain land.</summary>
    public SurroundingsLayout Surroundings { get; init; } = new();

    [JsonRequired]
    public IReadOnlyList<RoomStyle> RoomStyles { get; init; } = [];

    /// <summary>Ground outside the building, walkable from the start.</summary>
    [JsonRequired]
    public IReadOnlyList<GroundArea> Street { get; init; } = [];

    /// <summary>The street's two tones ("#RRGGBB"); empty for paving slabs.</summary>
    public IReadOnlyList<string> StreetColors { get; init; } = [];

    /// <summary>Where customers appear and where they leave.</summary>
    [JsonRequired]
    public GroundPoint SpawnPoint { get; init; } = null!;

    /// <summary>Where the player enters the hotel.</summary>
    [JsonRequired]
    public GroundPoint PlayerStart { get; init; } = null!;

    /// <summary>
    /// List order carries meaning: the entry at index i must have Config.Number i + 1, which is
    /// what lets AreaNumbered find an area by index instead of searching.
    /// </summary>
    [JsonRequired]
    public IReadOnlyList<AreaLayout> Areas { get; init; } = [];

    [JsonRequired]
    public ReceptionLayout Reception { get; init; } = null!;

    /// <summary>
    /// Needs at least one room; the Number in each room's config must differ from those of the
    /// other rooms, but need not follow list order.
    /// </summary>
    [JsonRequired]
    public IReadOnlyList<RoomLayout> Rooms { get; init; } = [];

    /// <summary>
    /// The member must be present in the file, yet the list may be empty, as with soda machines,
    /// cleaners and loaders.
    /// </summary>
    [JsonRequired]
    public IReadOnlyList<ToiletLayout> Toilets { get; init; } = [];

    /// <summary>
    /// These share ToiletConfig with the toilets but are numbered separately from them.
    /// </summary>
    [JsonRequired]
    public IReadOnlyList<SodaMachineLayout> SodaMachines { get; init; } = [];

    [JsonRequired]
    public UtilityLayout Utility { get; init; } = null!;

    [JsonRequired]
    public IReadOnlyList<CleanerPostLayout> Cleaners { get; init; } = [];

    [JsonRequired]
    public IReadOnlyList<LoaderPostLayout> Loaders { get; init; } = [];

    [JsonRequired]
    public ElevatorLayout Elevator { get; init; } = null!;

    /// <summary>
    /// Order matters here: the coordinate range check precedes anything that computes with
    /// positions, then come the records' own rules, and last the rules that span several records.
    /// The path is the prefix under which errors name the failing member.
    /// </summary>
    public void Validate(ConfigValidator validator, string path)
    {
        // Numbers far out of range come first: the checks below would compute with them.
        CoordinateRange.Check(validator, LayoutRecords.Of(this));
        validator.NotEmpty(path, nameof(Name), Name);
        validator.NotEmpty(path, nameof(Looks), Looks);
        validator.Each(path, nameof(Looks), Looks);
        HexColors.Check(validator, path, nameof(Ground), Ground);
        // Runs even when the file leaves the surroundings out, because the member then holds a
        // default record with empty lists.
        Surroundings.Validate(validator, ConfigValidator.Member(path, nameof(Surroundings)));
        validator.NotEmpty(path, nameof(RoomStyles), RoomStyles);
        validator.Each(path, nameof(RoomStyles), RoomStyles);
        validator.NotEmpty(path, nameof(Street), Street);
        validator.Each(path, nameof(Street), Street);
        CheckStreetColors(validator, path);
        validator.NotEmpty(path, nameof(Areas), Areas);
        validator.Each(path, nameof(Areas), Areas);
        Reception.Validate(validator, ConfigValidator.Member(path, nameof(Reception)));
        validator.NotEmpty(path, nameof(Rooms), Rooms);
        validator.Each(path, nameof(Rooms), Rooms);
        validator.Each(path, nameof(Toilets), Toilets);
        validator.Each(path, nameof(SodaMachines), SodaMachines);
        Utility.Validate(validator, ConfigValidator.Member(path, nameof(Utility)));
        validator.Each(path, nameof(Cleaners), Cleaners);
        validator.Each(path, nameof(Loaders), Loaders);
        Elevator.Validate(validator, ConfigValidator.Member(path, nameof(Elevator)));
        // From here on the checks compare records with each other, reading numbers, areas and
        // rewards from configs that have been through their own validation above. The reach check
        // comes last, after the reward total is known to fit in an int.
        CheckAreas(validator, path);
        CheckPlaces(validator, path);
        CheckProgressTotal(validator, path);
        ProgressReach.Check(this, validator, path);
    }

    private void CheckStreetColors(ConfigValidator validator, string path)
    {
        // A single colour is rejected because the pattern needs both tones; an empty list passes
        // and skips the loop below.
        if (StreetColors.Count is not (0 or 2))
            throw validator.Error(ConfigValidator.Member(path, nameof(StreetColors)), "two colours, or none for paving slabs", StreetColors.Count + " colours");
        for (var i = 0; i < StreetColors.Count; i++)
        {
            // Parsed directly rather than through HexColors.Check, which builds a path from a
            // property name and could not point at the list index of the bad colour.
            if (!Bellhop.Engine.Rendering.Color.TryParseHex(StreetColors[i], out _))
                throw validator.Error(ConfigValidator.Element(path, nameof(StreetColors), i), "a colour written \"#RRGGBB\"", ConfigValidator.Format(StreetColors[i]));
        }
    }

    /// <summary>The area with this number; areas are numbered from 1 in file order.</summary>
    public AreaLayout AreaNumbered(int number) => Areas[number - 1];

    // Areas are numbered 1, 2, 3 … and each unlocks at its own hotel level, because the level hub keys them by it.
    private void CheckAreas(ConfigValidator validator, string path)
    {
        // Collects the levels seen so far, so the error for a repeated level falls on the later of
        // the two areas.
        var targetLevels = new HashSet<int>();
        for (var i = 0; i < Areas.Count; i++)
        {
            var areaPath = ConfigValidator.Element(path, nameof(Areas), i);
            var configPath = ConfigValidator.Member(areaPath, nameof(AreaLayout.Config));
            // The number must match the list position: the area at index 2 has to say 3, or
            // AreaNumbered(3) would return an area that calls itself something else.
            var config = Areas[i].Config;
            if (config.Number != i + 1)
                throw validator.Error(ConfigValidator.Member(configPath, nameof(AreaConfig.Number)), (i + 1) + ", the area's place in the list", ConfigValidator.Format(config.Number));
            // Levels run from 1 to one past the last area; each level below the last pays the reward of the area it opens.
            if (config.TargetLvl > Areas.Count)
                throw validator.Error(ConfigValidator.Member(configPath, nameof(AreaConfig.TargetLvl)), "a hotel level from 1 to " + Areas.Count + ", one the hotel reaches before its last", ConfigValidator.Format(config.TargetLvl));
            // Two areas may not open at the same level. With levels of at least 1 and the upper
            // bound above, three areas must therefore take levels 1, 2 and 3 in some order,
            // leaving no level without an area to open.
            validator.Unique(targetLevels, config.TargetLvl, configPath, nameof(AreaConfig.TargetLvl));
            var walls = Areas[i].HidingWalls;
            for (var w = 0; w < walls.Count; w++)
            {
                var wallPath = ConfigValidator.Element(areaPath, nameof(AreaLayout.HidingWalls), w);
                // A wall has to wait for a different area than the one it is listed under, and
                // that area must exist. The lower bound of 1 is kept by HidingWallLayout.Validate.
                var other = walls[w].HideOnArea;
                if (other > Areas.Count || other == config.Number)
                    throw validator.Error(ConfigValidator.Member(wallPath, nameof(HidingWallLayout.HideOnArea)), "the number of another area of the hotel", ConfigValidator.Format(other));
            }
        }
    }

    private void CheckPlaces(ConfigValidator validator, string path)
    {
        // One set serves the five kinds of place in turn and is cleared between them, so numbers
        // are unique within a kind only: room 1 and toilet 1 can coexist, two rooms numbered 1
        // cannot. Without the clearing, the second kind would clash with the first.
        var numbers = new HashSet<int>();
        for (var i = 0; i < Rooms.Count; i++)
        {
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(Rooms), i), nameof(RoomLayout.Config));
            validator.Unique(numbers, Rooms[i].Config.Number, configPath, nameof(RoomConfig.Number));
            CheckArea(validator, configPath, Rooms[i].Config.Area);
        }

        numbers.Clear();
        for (var i = 0; i < Toilets.Count; i++)
        {
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(Toilets), i), nameof(ToiletLayout.Config));
            validator.Unique(numbers, Toilets[i].Config.Number, configPath, nameof(ToiletConfig.Number));
            CheckArea(validator, configPath, Toilets[i].Config.Area);
        }

        numbers.Clear();
        for (var i = 0; i < SodaMachines.Count; i++)
        {
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(SodaMachines), i), nameof(SodaMachineLayout.Config));
            validator.Unique(numbers, SodaMachines[i].Config.Number, configPath, nameof(ToiletConfig.Number));
            CheckArea(validator, configPath, SodaMachines[i].Config.Area);
        }

        numbers.Clear();
        for (var i = 0; i < Cleaners.Count; i++)
        {
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(Cleaners), i), nameof(CleanerPostLayout.Config));
            validator.Unique(numbers, Cleaners[i].Config.Number, configPath, nameof(CleanerConfig.Number));
            CheckArea(validator, configPath, Cleaners[i].Config.Area);
        }

        numbers.Clear();
        for (var i = 0; i < Loaders.Count; i++)
        {
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(Loaders), i), nameof(LoaderPostLayout.Config));
            validator.Unique(numbers, Loaders[i].Config.Number, configPath, nameof(LoaderConfig.Number));
            CheckArea(validator, configPath, Loaders[i].Config.Area);
        }

        // The hotel has one utility and one elevator, so there is no number to compare, just the
        // area reference.
        CheckArea(validator, ConfigValidator.Member(ConfigValidator.Member(path, nameof(Utility)), nameof(UtilityLayout.Config)), Utility.Config.Area);
        CheckArea(validator, ConfigValidator.Member(ConfigValidator.Member(path, nameof(Elevator)), nameof(ElevatorLayout.Config)), Elevator.Config.Area);
    }

    // Progress is counted in 32 bits: every reward of the hotel together must fit, or the level targets would wrap.
    private void CheckProgressTotal(ConfigValidator validator, string path)
    {
        // Summed as a long so that a total past the int range shows up as a large number instead
        // of wrapping to a negative one that would pass the test.
        long total = 0;
        for (var i = 0; i < Rooms.Count; i++)
        {
            var config = Rooms[i].Config;
            var configPath = ConfigValidator.Member(ConfigValidator.Element(path, nameof(Rooms), i), nameof(RoomLayout.Config));
            total += config.PurchaseProgressReward;
            CheckTotal(validator, configPath, nameof(RoomConfig.PurchaseProgressReward), config.PurchaseProgressReward, total);
            // The first level comes with the purchase, so a room with 3 levels pays the update
            // reward twice: a reward of 10 adds 20. Max keeps an empty level list from subtracting
            // a reward, and the cast makes the multiplication itself run in 64 bits.
            total += (long)config.UpdateProgressReward * Math.Max(0, config.Lvls.Count - 1);
            CheckTotal(validator, configPath, nameof(RoomConfig.UpdateProgressReward), config.UpdateProgressReward, total);
        }

        for (var i = 0; i < Toilets.Count; i++)
        {
            var config = Toilets[i].Config;
            total += config.PurchaseProgressReward;
            CheckTotal(validator, ConfigValidator.Member(ConfigValidator.Element(path, nameof(Toilets), i), nameof(ToiletLayout.Config)), nameof(ToiletConfig.PurchaseProgressReward), config.PurchaseProgressReward, total);
        }
    }

    private static void CheckTotal(ConfigValidator validator, string configPath, string propertyName, int value, long total)
    {
        // Called after each addition, so the error names the reward that first pushed the sum
        // over: 2147483640 plus 10 fails, while a total of exactly 2147483647 passes.
        if (total > int.MaxValue)
            throw validator.Error(ConfigValidator.Member(configPath, propertyName), "a reward that keeps the hotel's progress total within " + int.MaxValue, ConfigValidator.Format(value));
    }

    /// <summary>
    /// Shared by the place kinds, whose configs are different types; the member name is therefore
    /// given as text, and the caller passes the path of the config that holds it.
    /// </summary>
    private void CheckArea(ConfigValidator validator, string configPath, int area)
    {
        if (area > Areas.Count)
            throw validator.Error(ConfigValidator.Member(configPath, "Area"), "the number of an area of the hotel (1 to " + Areas.Count + ")", ConfigValidator.Format(area));
    }
}
