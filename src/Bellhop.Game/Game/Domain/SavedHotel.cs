using Game.Config;
using Game.Level.Entity;

namespace Game.Domain;

/// <summary>
/// Which hotels a save may stand in: the first one, and once hotel 1's elevator is bought (the hotels list opens) every
/// hotel of the chain, as the list lets the player ride to any of them. A development build may stand in any.
/// </summary>
internal static class SavedHotel
{
    /// <summary>The saved hotel when it is open, else the highest open one below it (else the first).</summary>
    public static int Opened(GameModel model, GameConfig config)
    {
        var hotel = model.Hotel;
        if (IsOpen(hotel, config)) return hotel;
        var opened = config.DefaultHotel;
        foreach (var candidate in config.HotelConfigMap.Keys)
            if (candidate < hotel && candidate > opened && IsOpen(candidate, config)) opened = candidate;
        return opened;
    }

    private static bool IsOpen(int hotel, GameConfig config)
    {
        if (!config.HotelConfigMap.ContainsKey(hotel)) return false;
        if (hotel == config.DefaultHotel || GameConstants.IsDebugBuild()) return true;
        var store = SaveServices.Preferences;
        return store.GetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(1, EntityType.Elevator, 2)) != 0
            || store.GetInt(GameModel.kIsPurchased + GameModel.GenerateEntityID(hotel - 1, EntityType.Elevator, hotel)) != 0;
    }
}
