using System.Globalization;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Game.Domain;
using Game.Level;
using Game.Level.Entity;
using Game.Managers;
using Game.Modules.EntityModule;
using Game.Modules.UtilityModule;

namespace Bellhop.Bench;

/// <summary>
/// Makes a save the finished hotel: every place and staff member bought at its last level (areas, rooms, toilets, soda
/// machines, cleaners, loaders, the elevator), the reception desk at its last level so receptionists serve, the hotel
/// at its last level with all its progress. It tops up what the store already holds (the bot's save) and returns how
/// many places it had to buy or raise; the places are read from boots of the real scene, so the save follows the content.
/// </summary>
internal static class PeakSave
{
    private const long PlentyOfCash = 1_000_000_000;
    private const int MaxPasses = 4;

    public static int TopUp(IPreferences store, int hotel, IResources? resources = null)
    {
        var model = store.GetString(GameModel.kModel, "");
        if (model.Length == 0)
        {
            model = $$"""{"Player":0,"Cash":{{PlentyOfCash}},"Hotel":{{hotel}},"InventoryTypes":[],"JoystickVisibility":false}""";
            store.SetString(GameModel.kModel, model);
        }

        // The places a boot finds depend on what is bought (an area's places wake with it), so boot until none is new.
        var discoveryStore = new MemoryPreferences();
        discoveryStore.SetString(GameModel.kModel, model);
        // A save stands in a later hotel only once hotel 1's elevator is bought; otherwise it reads as hotel 1.
        var chainOpen = GameModel.kIsPurchased + GameModel.GenerateEntityID(1, EntityType.Elevator, 2);
        store.SetInt(chainOpen, 1);
        discoveryStore.SetInt(chainOpen, 1);
        var toppedUp = 0;
        var found = -1;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            using var discovery = new BenchGame(discoveryStore, resources);
            var manager = discovery.RunUntilPlaying();
            var changed = 0;
            var places = 0;
            foreach (var place in Places(discovery, manager))
            {
                changed += Buy(store, discoveryStore, place);
                places++;
            }

            var reception = manager.Reception.Model;
            changed += Raise(store, discoveryStore, GameModel.kLvl + reception.ID, LastLevel(reception));

            var levelView = discovery.World.FindComponent<LevelView>() ?? throw new InvalidOperationException("The hotel has no level view.");
            var lvl = levelView.MaxLevels;
            var hotelKey = hotel.ToString(CultureInfo.InvariantCulture);
            changed += Raise(store, discoveryStore, GameModel.kHotelLvl + hotelKey, lvl);
            changed += Raise(store, discoveryStore, GameModel.kHotelProgress + hotelKey, levelView.MaxProgress(lvl));
            toppedUp += changed;
            if (places == found) break;
            found = places;
        }

        store.Save();
        return toppedUp;
    }

    private static IEnumerable<EntityModel> Places(BenchGame game, GameManager manager)
    {
        foreach (var area in manager.AreasMap.Values) yield return area.Model;
        foreach (var room in manager.Rooms) yield return room.Model;
        foreach (var toilet in manager.Toilets) yield return toilet.Model;
        if (manager.Elevator is { } elevator) yield return elevator.Model;
        var staff = new List<EntityWithHudView>();
        if (game.World.FindComponent<EntityModuleView>() is { } entities) staff.AddRange(entities.CleanerViews);
        if (game.World.FindComponent<UtilityModuleView>() is { } utility) staff.AddRange(utility.LoaderViews);
        foreach (var view in staff)
        {
            if (view.HudView.Model is { } model) yield return model;
        }
    }

    private static int LastLevel(EntityModel model) => Math.Max(model.GetLvlLength() - 1, 0);

    // Buys the place at its last level where the store has it not bought or lower; 1 when it changed anything.
    private static int Buy(IPreferences store, IPreferences discovery, EntityModel place)
    {
        var bought = store.GetInt(GameModel.kIsPurchased + place.ID) == 1;
        if (!bought)
        {
            store.SetInt(GameModel.kIsPurchased + place.ID, 1);
            discovery.SetInt(GameModel.kIsPurchased + place.ID, 1);
        }

        return Raise(store, discovery, GameModel.kLvl + place.ID, LastLevel(place)) | (bought ? 0 : 1);
    }

    private static int Raise(IPreferences store, IPreferences discovery, string key, int value)
    {
        discovery.SetInt(key, Math.Max(discovery.GetInt(key), value));
        if (store.GetInt(key) >= value) return 0;
        store.SetInt(key, value);
        return 1;
    }
}
