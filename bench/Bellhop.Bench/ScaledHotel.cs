using System.Text.Json.Nodes;
using Bellhop.Content.Hotels;
using Bellhop.Engine.Resources;

namespace Bellhop.Bench;

/// <summary>
/// The content with a hotel made N times larger in memory: its areas and rooms copied N times, each copy further along
/// +Z by the hotel's depth, renumbered, and opened into the next copy (the back wall of a copy's last area is left out,
/// its first area's front wall with the doorway stays). The reception, the street and the other places stay as they are,
/// so a larger hotel has more rooms and longer ways, not more customers arriving.
/// </summary>
internal sealed class ScaledHotel(IResources content, int hotel, int copies) : IResources
{
    private readonly string _name = HotelFiles.ResourceName(hotel);
    private string? _scaled;

    public string? LoadText(string name) => name == _name ? _scaled ??= Scale(content.LoadText(name)) : content.LoadText(name);

    public string PathOf(string name) => content.PathOf(name);

    private string? Scale(string? text)
    {
        if (text is null || copies == 1) return text;
        var root = JsonNode.Parse(text)!.AsObject();
        var areas = root["areas"]!.AsArray();
        var rooms = root["rooms"]!.AsArray();
        var areaCount = areas.Count;
        var roomCount = rooms.Count;
        var depth = Depth(areas);
        var backZ = depth;
        var firstAreas = areas.Select(node => node!.DeepClone()).ToList();
        var firstRooms = rooms.Select(node => node!.DeepClone()).ToList();

        for (var copy = 1; copy < copies; copy++)
        {
            var shift = copy * depth;
            foreach (var source in firstAreas)
            {
                var area = source.DeepClone().AsObject();
                Shift(area, shift);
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
                Shift(room, shift);
                var config = room["config"]!.AsObject();
                config["number"] = config["number"]!.GetValue<int>() + copy * roomCount;
                config["area"] = config["area"]!.GetValue<int>() + copy * areaCount;
                rooms.Add(room);
            }
        }

        // Every copy but the last opens into the next one.
        for (var i = 0; i < areas.Count - areaCount; i++)
        {
            var walls = areas[i]!["permanentWalls"]!.AsArray();
            var z = (i / areaCount) * depth + backZ;
            for (var w = walls.Count - 1; w >= 0; w--)
            {
                var wall = walls[w]!;
                if (Value(wall["from"]!["z"]) == z && Value(wall["to"]!["z"]) == z) walls.RemoveAt(w);
            }
        }

        return root.ToJsonString();
    }

    // How far the areas' floors reach along +Z.
    private static double Depth(JsonArray areas)
    {
        var depth = 0.0;
        foreach (var area in areas)
        {
            foreach (var floor in area!["floors"]!.AsArray()) depth = Math.Max(depth, Value(floor!["maxZ"]));
        }

        return depth;
    }

    private static void Shift(JsonNode node, double shift)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj.ToList())
                {
                    if (value is null) continue;
                    if (key is "z" or "minZ" or "maxZ") obj[key] = Value(value) + shift;
                    else Shift(value, shift);
                }

                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null) Shift(item, shift);
                }

                break;
        }
    }

    private static double Value(JsonNode? node) => node!.GetValue<double>();
}
