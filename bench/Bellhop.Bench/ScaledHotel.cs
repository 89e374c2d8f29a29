using System.Text.Json.Nodes;
using Bellhop.Content.Hotels;
using Bellhop.Engine.Resources;

namespace Bellhop.Bench;

/// <summary>
/// The content with a hotel made N times larger in memory: its areas and rooms copied N times, laid out in rows of up
/// to four copies deep along +Z and as many columns side by side along +X as that takes, renumbered, and opened into
/// each other (the walls between neighbouring copies are left out, the front walls with their doorways stay). The
/// whole hotel is then moved to be centred on the origin, as hotel files must stay within 100 units of it. The
/// reception and the other places stay as they are and the street runs on along the front, so a larger hotel has more rooms and longer ways, not
/// more customers arriving.
/// </summary>
internal sealed class ScaledHotel(IResources content, int hotel, int copies) : IResources
{
    private const int MaxRows = 4;

    private readonly string _name = HotelFiles.ResourceName(hotel);
    private string? _scaled;

    public string? LoadText(string name) => name == _name ? _scaled ??= Scale(content.LoadText(name)) : content.LoadText(name);

    public string PathOf(string name) => content.PathOf(name);

    private string? Scale(string? text)
    {
        if (text is null || copies == 1) return text;
        var root = JsonNode.Parse(text)!.AsObject();
        // The copies cover the ground the surroundings stood on, and shifted with the hotel they would pass the files'
        // bounds: the larger hotel stands on plain land.
        root.Remove("surroundings");
        var areas = root["areas"]!.AsArray();
        var rooms = root["rooms"]!.AsArray();
        var areaCount = areas.Count;
        var roomCount = rooms.Count;
        var (minX, maxX, minZ, maxZ) = Extent(areas);
        var width = maxX - minX;
        var depth = maxZ - minZ;
        var rows = Math.Min(copies, MaxRows);
        var columns = (copies + rows - 1) / rows;
        var firstAreas = areas.Select(node => node!.DeepClone()).ToList();
        var firstRooms = rooms.Select(node => node!.DeepClone()).ToList();

        for (var copy = 1; copy < copies; copy++)
        {
            var (dx, dz) = ((copy / rows) * width, (copy % rows) * depth);
            foreach (var source in firstAreas)
            {
                var area = source.DeepClone().AsObject();
                Shift(area, dx, dz);
                var config = area["config"]!.AsObject();
                config["number"] = config["number"]!.GetValue<int>() + copy * areaCount;
                config["targetLvl"] = config["targetLvl"]!.GetValue<int>() + copy * areaCount;
                foreach (var wall in area["hidingWalls"]!.AsArray())
                {
                    wall!["hideOnArea"] = wall["hideOnArea"]!.GetValue<int>() + copy * areaCount;
                }

                areas.Add(area);
            }

            foreach (var source in firstRooms)
            {
                var room = source.DeepClone().AsObject();
                Shift(room, dx, dz);
                var config = room["config"]!.AsObject();
                config["number"] = config["number"]!.GetValue<int>() + copy * roomCount;
                config["area"] = config["area"]!.GetValue<int>() + copy * areaCount;
                rooms.Add(room);
            }
        }

        // Walls on a line between two copies go: the back of a copy that has one behind it, the front of a copy that has one
        // before it (its doorway may face the back of the copy before, where the elevator stands), the sides between columns.
        for (var i = 0; i < areas.Count; i++)
        {
            var copy = i / areaCount;
            var (column, row) = (copy / rows, copy % rows);
            var back = row < rows - 1 && copy + 1 < copies ? minZ + (row + 1) * depth : double.NaN;
            var front = row > 0 ? minZ + row * depth : double.NaN;
            var left = column > 0 ? minX + column * width : double.NaN;
            var right = column < columns - 1 && copy + rows < copies ? minX + (column + 1) * width : double.NaN;
            var walls = areas[i]!["permanentWalls"]!.AsArray();
            for (var w = walls.Count - 1; w >= 0; w--)
            {
                var (from, to) = (walls[w]!["from"]!, walls[w]!["to"]!);
                var alongZ = Value(from["z"]) == Value(to["z"]) && (Value(from["z"]) == back || Value(from["z"]) == front);
                var alongX = Value(from["x"]) == Value(to["x"]) && (Value(from["x"]) == left || Value(from["x"]) == right);
                if (alongZ || alongX) walls.RemoveAt(w);
            }
        }

        // The street runs along the front of every column.
        foreach (var street in root["street"]!.AsArray()) street!["maxX"] = Value(street["maxX"]) + (columns - 1) * width;

        Shift(root, -(minX + columns * width / 2), -(minZ + rows * depth / 2));
        return root.ToJsonString();
    }

    // The rectangle the areas' floors cover.
    private static (double MinX, double MaxX, double MinZ, double MaxZ) Extent(JsonArray areas)
    {
        var (minX, maxX, minZ, maxZ) = (double.MaxValue, double.MinValue, double.MaxValue, double.MinValue);
        foreach (var area in areas)
        {
            foreach (var floor in area!["floors"]!.AsArray())
            {
                minX = Math.Min(minX, Value(floor!["minX"]));
                maxX = Math.Max(maxX, Value(floor["maxX"]));
                minZ = Math.Min(minZ, Value(floor["minZ"]));
                maxZ = Math.Max(maxZ, Value(floor["maxZ"]));
            }
        }

        return (minX, maxX, minZ, maxZ);
    }

    // Moves every position in the node; queue places are in their place's own frame and stay.
    private static void Shift(JsonNode node, double dx, double dz)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj.ToList())
                {
                    if (value is null || key == "queue") continue;
                    if (key is "x" or "minX" or "maxX") obj[key] = Value(value) + dx;
                    else if (key is "z" or "minZ" or "maxZ") obj[key] = Value(value) + dz;
                    else Shift(value, dx, dz);
                }

                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null) Shift(item, dx, dz);
                }

                break;
        }
    }

    private static double Value(JsonNode? node) => node!.GetValue<double>();
}
