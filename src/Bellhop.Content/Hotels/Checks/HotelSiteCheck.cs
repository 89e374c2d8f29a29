using System.Numerics;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Navigation;
using Bellhop.Engine;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game.Config;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Checks;

/// <summary>
/// Checks what only the built hotel shows: it builds the file in a world of its own with every area open, then
/// refuses a spot, or the customers' spawn point, that cannot be walked to from the player's start (a wall across
/// the entrance, a room out of reach), and two spots that overlap, where a player standing in both would do neither.
/// Every spot of every place kind is found in the built scene, so a new kind of place is checked as it is built.
/// </summary>
public static class HotelSiteCheck
{
    private const float TouchTolerance = 1e-4f;

    /// <exception cref="ConfigurationException">A spot is out of reach or overlaps another; the message names the place's JSON path.</exception>
    public static void Check(HotelLayout layout, string filePath, GameConfig radii, WorldServices running)
    {
        var validator = new ConfigValidator(filePath);
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var (record, path) in LayoutRecords.Of(layout)) paths[record] = path;

        var clock = new VirtualClock();
        var services = new WorldServices(running.Log, new MemoryPreferences(), running.Resources, new SeededRandom(0), clock, new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        HotelParts? parts = null;
        var world = new World(services, [new SceneDefinition("Check", scene => parts = HotelSceneBuilder.Build(scene.CreateRoot(HotelSceneBuilder.LevelObjectName), layout))]);
        var previous = Ambient.World;
        Ambient.World = world;
        try
        {
            world.LoadSceneAlone(0);
            world.Frame(1f / 60f);
            foreach (var area in parts!.Areas)
            {
                foreach (var wall in area.HidingWalls) wall.SceneObject.SetActive(false);
            }

            var spots = new List<ItemView>();
            parts.Root.GetComponentsInChildren(spots, includeInactive: true);
            var surface = parts.Root.GetComponent<LevelNavigation>()!.Surface;
            CheckReach(validator, paths, parts, surface, spots);
            CheckOverlaps(validator, paths, radii, spots);
        }
        finally
        {
            Ambient.World = previous;
        }
    }

    private static void CheckReach(ConfigValidator validator, Dictionary<object, string> paths, HotelParts parts, Bellhop.Engine.Navigation.NavSurface surface, List<ItemView> spots)
    {
        var start = parts.PlayerStart.Position;
        var route = new List<Vector3>();
        if (!surface.IsWalkable(start))
            throw validator.Error(ConfigValidator.Member("$", nameof(HotelLayout.PlayerStart)), "a point on walkable ground", At(start));
        var spawn = parts.LevelView.UnitSpawnPoint.Position;
        if (!surface.TryFindPath(start, spawn, route))
            throw validator.Error(ConfigValidator.Member("$", nameof(HotelLayout.SpawnPoint)), "a point that can be walked to from the player start", At(spawn) + ", out of reach");

        foreach (var spot in spots)
        {
            var at = spot.Transform.Position;
            if (surface.IsWalkable(at) && surface.TryFindPath(start, at, route)) continue;
            throw validator.Error(PathOf(paths, spot), "places whose spots can be walked to from the player start once every area is bought", Describe(spot) + ", out of reach");
        }
    }

    private static void CheckOverlaps(ConfigValidator validator, Dictionary<object, string> paths, GameConfig radii, List<ItemView> spots)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            for (var j = i + 1; j < spots.Count; j++)
            {
                var a = spots[i];
                var b = spots[j];
                var apart = Vector3.Distance(a.Transform.Position, b.Transform.Position);
                var reach = Radius(radii, a.Type) + Radius(radii, b.Type);
                // Spots that only touch do not overlap; the tolerance keeps a turned place's rounding from refusing them.
                if (apart >= reach - TouchTolerance) continue;
                throw validator.Error(
                    PathOf(paths, b),
                    "spots at least their two radii apart (" + ConfigValidator.Format(reach) + ")",
                    Describe(b) + " " + ConfigValidator.Format(MathF.Round(apart, 2)) + " from " + Describe(a) + " of " + PathOf(paths, a));
            }
        }
    }

    /// <summary>The radius within which the player stands on a spot of this kind.</summary>
    public static float Radius(GameConfig config, ItemType type) => type switch
    {
        ItemType.Clean => config.RoomItemRadius,
        ItemType.CashPile => config.CashPileRadius,
        ItemType.BuyUpdate => config.BuyUpdateRadius,
        ItemType.ReceptionDesk => config.ReceptionItemRadius,
        ItemType.ShowHud => config.ElevatorItemRadius,
        ItemType.DropInventory or ItemType.GetInventory => config.UtilityItemRadius,
        _ => 0f,
    };

    private static string PathOf(Dictionary<object, string> paths, ItemView spot) =>
        PlaceOrigin.Of(spot.SceneObject) is { } record && paths.TryGetValue(record, out var path) ? path : "$";

    private static string Describe(ItemView spot) => "the " + spot.Type + " spot " + spot.SceneObject.Name + " at " + At(spot.Transform.Position);

    private static string At(Vector3 point) =>
        "(" + ConfigValidator.Format(MathF.Round(point.X, 2)) + ", " + ConfigValidator.Format(MathF.Round(point.Z, 2)) + ")";
}
