using System.Globalization;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Game;
using Game.Domain;
using Game.Level;
using Game.Level.Entity;
using Game.Managers;

namespace Bellhop.Bench;

/// <summary>
/// The saved state of a finished hotel: every area and room bought at its last level, the reception desk at its last
/// level (so receptionists serve), the hotel at its last level with all its progress, and plenty of cash.
/// The place ids and level counts are read from a first boot of the real scene, so the save follows the content.
/// </summary>
internal static class PeakSave
{
    private const long PlentyOfCash = 1_000_000_000;

    /// <summary>Writes the peak state of the hotel into the store.</summary>
    public static void Write(IPreferences preferences, int hotel, IResources? resources = null)
    {
        var model = $$"""{"Player":0,"Cash":{{PlentyOfCash}},"Hotel":{{hotel}},"InventoryTypes":[],"JoystickVisibility":false}""";
        preferences.SetString(GameModel.kModel, model);

        var discoveryPreferences = new MemoryPreferences();
        discoveryPreferences.SetString(GameModel.kModel, model);
        // A save stands in a later hotel only once hotel 1's elevator is bought; otherwise it reads as hotel 1.
        var chainOpen = GameModel.kIsPurchased + GameModel.GenerateEntityID(1, EntityType.Elevator, 2);
        preferences.SetInt(chainOpen, 1);
        discoveryPreferences.SetInt(chainOpen, 1);
        using var discovery = new BenchGame(discoveryPreferences, resources);
        var manager = discovery.RunUntilPlaying();

        foreach (var area in manager.AreasMap.Values) Buy(preferences, area.Model.ID, area.Model.GetLvlLength());
        foreach (var room in manager.Rooms) Buy(preferences, room.Model.ID, room.Model.GetLvlLength());
        var reception = manager.Reception.Model;
        preferences.SetInt(GameModel.kLvl + reception.ID, Math.Max(reception.GetLvlLength() - 1, 0));

        var levelView = discovery.World.FindComponent<LevelView>() ?? throw new InvalidOperationException("The hotel has no level view.");
        var lvl = levelView.MaxLevels;
        preferences.SetInt(GameModel.kHotelLvl + hotel.ToString(CultureInfo.InvariantCulture), lvl);
        preferences.SetInt(GameModel.kHotelProgress + hotel.ToString(CultureInfo.InvariantCulture), levelView.MaxProgress(lvl));
        preferences.Save();
    }

    private static void Buy(IPreferences preferences, string id, int lvlLength)
    {
        preferences.SetInt(GameModel.kIsPurchased + id, 1);
        preferences.SetInt(GameModel.kLvl + id, Math.Max(lvlLength - 1, 0));
    }
}
