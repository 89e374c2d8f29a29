using Game.Config;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Logger;

namespace Game.Modules.EntityModule;

/// <summary>
/// A place is bought only in a bought area, so a save that holds a bought place in an area it does not hold as bought
/// (made on an earlier layout of the hotel, whose areas were split or numbered otherwise, or damaged) gets that area
/// as bought, with a line in the log: nothing a player bought goes out of sight.
/// </summary>
public static class AreasOfBoughtPlaces
{
    public static void Repair(GameModel model, IReadOnlyList<AreaView> areas, IEnumerable<(EntityView View, EntityConfig Config)> places)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(areas);
        ArgumentNullException.ThrowIfNull(places);
        foreach (var (view, config) in places)
        {
            if (!model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(model.Hotel, view.Type, config.Number))) continue;
            foreach (var area in areas)
            {
                if (area.Config.Number != config.Area) continue;
                var areaId = GameModel.GenerateEntityID(model.Hotel, EntityType.Area, area.Config.Number);
                if (model.LoadPlaceIsPurchased(areaId)) break;
                Log.Warning($"{GameModel.GenerateEntityID(model.Hotel, view.Type, config.Number)} is bought but its area {areaId} is not; the area is counted as bought.");
                model.SavePlaceIsPurchased(areaId);
                break;
            }
        }
    }
}
