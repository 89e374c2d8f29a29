/*
 * Gives place tests a small world to build in and the helpers that fill it. The constructor
 * creates the engine world, makes it ambient, then builds the configuration, the hub and the
 * context that controllers take their services from. Tests next build areas with BuildArea, pass
 * them to StartAreas, and call AddPlayer when a player is needed. Disposing puts the earlier
 * ambient world back.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Core;
using Game.Config;
using Game.Config.Players;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.Area.States;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;
using Game.Level.Player;
using Game.Managers;
using Game.UI;
using Injection;

namespace Bellhop.Game.Tests.Level;

/// <summary>
/// A running hotel world for place tests: one loaded scene, an in-memory store, the level hub, the timer and the
/// configuration in a root context. Set as the ambient world until disposed.
/// </summary>
public sealed class LevelWorld : IDisposable
{
    /// <summary>
    /// The ambient world found at construction, kept so that Dispose can restore it; nested worlds
    /// therefore have to be disposed in reverse order of creation.
    /// </summary>
    private readonly World? _previous;

    public LevelWorld(int cash = 1000, int savedLvl = 1, MemoryPreferences? preferences = null)
    {
        // A caller may pass the store of an earlier world to play a reload: the new hub then
        // starts from what the old one saved.
        Preferences = preferences ?? new MemoryPreferences();
        // One clock goes to both the services and the time provider, so the two share a single
        // notion of time.
        var clock = new VirtualClock();
        var services = new WorldServices(
            Log, Preferences, new ContentResources(AppContext.BaseDirectory), new SeededRandom(1), clock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        World = new World(services, [new SceneDefinition("Hotel", static _ => { })]);
        // Root creates objects in LoadedScenes[0], so the scene is loaded here, before any helper
        // can run.
        World.LoadSceneAdditive(0);
        World.Frame(0f);
        _previous = Ambient.World;
        Ambient.World = World;

        Config = new GameConfig
        {
            DefaultCash = cash,
            DefaultHotel = 1,
            BuyUpdateRadius = 1f,
            AttributeConfigs = [Attribute(AttributeType.Capacity), Attribute(AttributeType.WalkSpeed), Attribute(AttributeType.RotateSpeed)],
        };
        // The configuration is initialised before the hub is built from it.
        Config.Init();
        Hub = new GameManager(Config);
        Hub.Model.SaveLvl(savedLvl);
        Context = new Context();
        // The injector is installed along with the services because tests fetch it from the
        // context to inject modules. The global:: prefix is needed: inside this namespace a plain
        // Core would mean Bellhop.Game.Tests.Core.
        Context.Install(new Injector(Context), Hub, Config, new global::Core.Timer(new FakeTickClock()));
    }

    public World World { get; }

    public CapturingEngineLog Log { get; } = new();

    public MemoryPreferences Preferences { get; }

    public GameConfig Config { get; }

    public GameManager Hub { get; }

    public Context Context { get; }

    public SceneObject Root(string name) => World.LoadedScenes[0].CreateRoot(name);

    /// <summary>
    /// An area view as the hotel builder makes one: a price tag, a buy spot, one floor and one permanent wall with
    /// a mesh per level, and a hiding wall against each of the given areas. The tree wakes only once it is complete.
    /// </summary>
    public AreaParts BuildArea(int number, int targetLvl, int price, params int[] hideOnAreas)
    {
        // The root is switched off before any component is added, so nothing in the tree wakes
        // while its fields are still unset.
        var root = Root("Area" + number);
        root.SetActive(false);
        // Areas stand 10 units apart along x, area 2 at x = 20, which keeps their buy spots from
        // overlapping at the radius of 1 set in the configuration.
        root.Transform.Position = new Vector3(number * 10f, 0f, 0f);

        var view = root.AddComponent<AreaView>();
        view.Type = EntityType.Area;
        view.Config = new AreaConfig { Number = number, TargetLvl = targetLvl, PricePurchase = price, Reward = 0 };
        view.HudView = BuildHud(root);

        var buy = root.CreateChild("Buy");
        view.ItemBuyUpdateView = buy.AddComponent<ItemView>();
        view.ItemBuyUpdateView.Type = ItemType.BuyUpdate;

        var floorsHolder = root.CreateChild("Floors");
        view.FloorsHolder = floorsHolder;
        var floor = BuildConstruction(floorsHolder, "Floor", 2);

        var wallsHolder = root.CreateChild("HidingWalls");
        view.HidingWallsHolder = wallsHolder;
        // One wall per entry in hideOnAreas, in the same order, so HidingWalls[i] in the result
        // belongs to hideOnAreas[i]; with no entries the array is empty.
        var walls = new HotelWallView[hideOnAreas.Length];
        for (var i = 0; i < hideOnAreas.Length; i++)
        {
            var wallObject = wallsHolder.CreateChild("WallTo" + hideOnAreas[i]);
            walls[i] = wallObject.AddComponent<HotelWallView>();
            walls[i].HideOnArea = hideOnAreas[i];
            walls[i].Walls = BuildConstruction(wallObject, "Meshes", 2);
        }

        var permanentHolder = root.CreateChild("PermanentWalls");
        view.PermanentWallsHolder = permanentHolder;
        var permanent = BuildConstruction(permanentHolder, "Wall", 2);

        // Last step, once every field of the view is set; activating earlier would wake the view
        // half built.
        root.SetActive(true);
        return new AreaParts(view, floor, walls, permanent);
    }

    /// <summary>Makes the controllers of the areas, lists them in the hub and starts them, as the entity module does.</summary>
    public AreaController[] StartAreas(params AreaParts[] areas)
    {
        var controllers = new AreaController[areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            controllers[i] = new AreaController(areas[i].View, Context);
            // The map is keyed by the area's target level, not by its number.
            Hub.AreasMap.Add(areas[i].View.Config.TargetLvl, controllers[i]);
        }

        // A second loop, so that every controller is already in the hub when the first state
        // starts and may look for its neighbours.
        foreach (var area in controllers) area.SwitchToState(new AreaInitializeState());
        return controllers;
    }

    /// <summary>A player character standing at the origin, set as the hub's player.</summary>
    public PlayerController AddPlayer()
    {
        // The game view goes into the context before the player controller is created with that
        // context. Each call installs another one, so call this once per world.
        Context.Install(Root("Game").AddComponent<GameView>());
        var body = Root("Player");
        var view = body.AddComponent<PlayerView>();
        view.Animator = body.AddComponent<AnimationController>();
        var config = new PlayerConfig();
        // Init comes before the model, which is built from this configuration.
        config.Init();
        Hub.Player = new PlayerController(view, new PlayerModel(config, Config, Hub), Context);
        return Hub.Player;
    }

    /// <summary>
    /// Every icon and text gets an object of its own, so a test can read the active flag of one
    /// without the others affecting it.
    /// </summary>
    public static EntityHudView BuildHud(SceneObject parent)
    {
        var hudObject = parent.CreateChild("Hud");
        hudObject.AddComponent<Canvas>().Space = CanvasSpace.World;
        var hud = hudObject.AddComponent<EntityHudView>();
        hud.LockedIcon = hudObject.CreateChild("Locked");
        hud.PurchaseIcon = hudObject.CreateChild("Purchase");
        hud.UpdateIcon = hudObject.CreateChild("Update");
        hud.InfoText = hudObject.CreateChild("Info").AddComponent<Text>();
        hud.PriceText = hudObject.CreateChild("Price").AddComponent<Text>();
        return hud;
    }

    public static ConstructionItemView BuildConstruction(SceneObject parent, string name, int meshCount)
    {
        var holder = parent.CreateChild(name);
        var construction = holder.AddComponent<ConstructionItemView>();
        var meshes = new SceneObject[meshCount];
        // Mesh i is meant for visual level i: the array order is the creation order, Mesh0 first.
        for (var i = 0; i < meshCount; i++) meshes[i] = holder.CreateChild("Mesh" + i);
        construction.Meshes = meshes;
        return construction;
    }

    /// <summary>
    /// Only the ambient world is put back; the store stays usable, which lets a later world read
    /// it.
    /// </summary>
    public void Dispose() => Ambient.World = _previous;

    /// <summary>
    /// Every attribute gets the same nominal value of 3, so capacity and both speeds start from it.
    /// </summary>
    private static AttributeConfig Attribute(AttributeType type) => new() { Type = type, NominalValue = 3f };
}

/// <summary>An area view and the parts a test looks at.</summary>
public sealed record AreaParts(AreaView View, ConstructionItemView Floor, HotelWallView[] HidingWalls, ConstructionItemView PermanentWall);
