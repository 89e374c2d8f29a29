using System.Globalization;
using Bellhop.Content;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Game;
using Game.Domain;
using Game.Level;
using Game.Managers;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// The real game of hotel 1 late in its play: every area and room bought, the rooms at their first level so each
/// offers its upgrade, the hotel at its last level with all its progress. It runs on virtual time, the ambient world.
/// </summary>
public sealed class LateHotelGame
{
    private const float Frame = 1f / 60f;

    private readonly VirtualClock _clock;

    private LateHotelGame(World world, VirtualClock clock)
    {
        World = world;
        _clock = clock;
    }

    public World World { get; }

    public GameManager Hub =>
        (World.FindComponent<GameStartBehaviour>()?.Context ?? throw new InvalidOperationException("The game has not booted.")).Get<GameManager>();

    public static LateHotelGame Start()
    {
        var store = new MemoryPreferences();
        var discovery = Boot(store);
        var hub = discovery.Hub;
        foreach (var area in hub.AreasMap.Values) store.SetInt(GameModel.kIsPurchased + area.Model.ID, 1);
        foreach (var room in hub.Rooms) store.SetInt(GameModel.kIsPurchased + room.Model.ID, 1);
        var levelView = discovery.World.FindComponent<LevelView>() ?? throw new InvalidOperationException("The hotel has no level view.");
        var lvl = levelView.MaxLevels;
        var hotel = hub.Model.Hotel.ToString(CultureInfo.InvariantCulture);
        store.SetInt(GameModel.kHotelLvl + hotel, lvl);
        store.SetInt(GameModel.kHotelProgress + hotel, levelView.MaxProgress(lvl));
        store.Save();
        return Boot(store);
    }

    public void RunSeconds(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Frame)
        {
            // The game's timer reads the tick clock, which moves one frame at a time.
            _clock.Advance();
            World.Frame(Frame);
        }
    }

    private static LateHotelGame Boot(IPreferences store)
    {
        var clock = new VirtualClock();
        var services = new WorldServices(
            new CapturingEngineLog(),
            store,
            new ContentResources(ContentFolder.Locate()),
            new SeededRandom(1),
            clock,
            new VirtualTimeProvider(new DateTimeOffset(2024, 6, 1, 12, 0, 0, TimeSpan.Zero), clock));
        var world = new World(services, GameScenes.Create());
        Ambient.World = world;
        world.LoadSceneAlone(0);
        var game = new LateHotelGame(world, clock);
        // Past the splash screen, into the hotel.
        game.RunSeconds(3f);
        return game;
    }
}
