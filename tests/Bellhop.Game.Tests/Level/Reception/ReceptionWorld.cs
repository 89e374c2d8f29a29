/*
 * Builds the hotel front on top of a RoomWorld and drives it in time. The constructor installs the
 * level view, completes the player, builds the desk, then creates the character pools and the
 * module view that joins them. Tests may create controllers straight from View, or call
 * StartModule for the whole reception, usually after AddRoom has listed rooms in the hub. Run
 * moves everything forward, timer first and engine frame second. The room world and this one share
 * a single LevelWorld.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Level.Room;
using Game.Config;
using Game.Level;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Entity.Reception;
using Game.Level.Entity.Room;
using Game.Level.Player;
using Game.Modules.ReceptionModule;
using Game.Plugins.Joystick;
using Game.UI;
using Game.UI.Core;
using Injection;

namespace Bellhop.Game.Tests.Level.Reception;

/// <summary>
/// A hotel front for reception tests, over the room world: the spawn point, a desk with its positions side by side
/// and its queue in a row toward the spawn point, the character pools of the real content, bought rooms on demand,
/// and a player who can stand at the desk. Units walk in straight lines (no walkable surface).
/// </summary>
public sealed class ReceptionWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public static readonly Vector3 SpawnPoint = new(0f, 0f, 12f);

    public ReceptionWorld(int queuePlaces = 3, int deskPositions = 1, ReceptionLvlConfig[]? lvls = null, int cash = 1000, int progress = 0)
    {
        // The room world creates the LevelWorld and the player; Level is only a shortcut to the
        // same object, so both see one hub and one context.
        Rooms = new RoomWorld(cash: cash, progress: progress);
        Level = Rooms.Level;

        var level = Level.Root("Level");
        LevelView = level.AddComponent<LevelView>();
        LevelView.UnitSpawnPoint = level.CreateChild("SpawnPoint").Transform;
        LevelView.UnitSpawnPoint.Position = SpawnPoint;
        // Installed before any controller or module is made, so that they can get the level view
        // from the context.
        Level.Context.Install(LevelView);

        // The room world's player is only ever switched between states; here it also lives through frames.
        var player = Rooms.Player.View;
        player.NavigationAgent = player.SceneObject.AddComponent<NavigationAgent>();
        player.Body = player.SceneObject.AddComponent<CharacterFigure>();
        // The looks are keyed by mesh name, so the entry has to use the very name the player's
        // model asks for.
        player.BodyLooks = new Dictionary<string, BodyLook>
        {
            [Rooms.Player.Model.BodyMesh] = new(FigureLook.Male, Color.White, Color.Black, Color.White, Color.Black),
        };
        // Twenty units to the side, away from the desk, cash and buy spots, so the player works at
        // none of them until a test moves him there.
        player.Position = new Vector3(-20f, 0f, 0f);
        var stick = Level.Root("Joystick");
        var joystick = stick.AddComponent<Joystick>();
        joystick.Background = stick.CreateChild("Background");
        joystick.Handle = stick.CreateChild("Handle");
        Rooms.GameView.Joystick = joystick;

        // The default desk has one upgrade: level 1 costs 50, needs no progress and brings one
        // receptionist.
        View = BuildDesk(queuePlaces, deskPositions, lvls ?? [Lvl(0, 0, 0), Lvl(50, 0, 1)]);
        var characters = Level.Root("Characters");
        var looks = CharacterTemplates.Customers();
        // One pool per customer look, in template order; index 0 is the pool the line tests draw
        // from.
        var customers = new ComponentPoolFactory[looks.Length];
        for (var i = 0; i < looks.Length; i++) customers[i] = Pool(characters, looks[i]);
        ModuleView = level.AddComponent(new ReceptionModuleView
        {
            ReceptionView = View,
            Customers = customers,
            Receptionist = Pool(characters, CharacterTemplates.Receptionist()),
        });
        // A frame of zero length lets the new components start without any time passing for the
        // tests.
        Level.World.Frame(0f);
    }

    public RoomWorld Rooms { get; }

    public LevelWorld Level { get; }

    public LevelView LevelView { get; }

    public ReceptionView View { get; }

    public ReceptionModuleView ModuleView { get; }

    public static ReceptionLvlConfig Lvl(int price, int target, int receptionists) =>
        new() { Price = price, TargetUpdateProgress = target, ReceptionistCount = receptionists };

    /// <summary>Queue place i stands 1.5 further from the desk toward the spawn point.</summary>
    public static Vector3 QueuePlace(int i) => new(0f, 0f, 2f + 1.5f * i);

    /// <summary>
    /// Positions are 2 apart along x while the queue runs along z, so customers at neighbouring
    /// positions do not stand in the queue's way.
    /// </summary>
    public static Vector3 DeskPosition(int i) => new(2f * i, 0f, 0f);

    /// <summary>A bought, clean room whose guest lies at the given point, listed in the hub as the entity module does.</summary>
    public RoomController AddRoom(int number, Vector3 bed, int entranceFee = 4, float stay = 2f)
    {
        // The purchase has to be saved before the room is started, because the room reads it from
        // the hub to choose its first state.
        Level.Hub.Model.SavePlaceIsPurchased("Hotel1Room" + number);
        var config = RoomWorld.Config(number: number, stay: stay, lvls: [RoomWorld.Lvl(price: 0, target: 0, entrance: entranceFee)]);
        var parts = Rooms.BuildRoom(config);
        parts.View.CustomerPosition.Position = bed;
        // The bed gets a turn of 90 degrees, so a test can tell a guest who took over its rotation
        // from one who kept his own.
        parts.View.CustomerPosition.EulerAngles = new Vector3(0f, 90f, 0f);
        var room = Rooms.StartRoom(parts);
        // Listing is done by hand here: the hub searches only the rooms in this list when it looks
        // for a free one.
        Level.Hub.Rooms.Add(room);
        return room;
    }

    /// <summary>Frames of 1/60 s: the timer ticks, then characters walk, as in the engine's frame.</summary>
    public void Run(float seconds)
    {
        // Rounded, because the division can land just beside a whole number and a plain cast would
        // then lose a frame. 2 seconds give 120 frames; anything under half a frame gives none.
        var frames = (int)MathF.Round(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Rooms.Tick(FrameSeconds);
            Level.World.Frame(FrameSeconds);
        }
    }

    public ReceptionModule StartModule()
    {
        var module = new ReceptionModule(ModuleView);
        // Injection has to come before Initialize, which may already use the injected fields.
        Level.Context.Get<Injector>().Inject(module);
        module.Initialize();
        return module;
    }

    /// <summary>
    /// The level is owned by the room world, so it is not disposed here a second time.
    /// </summary>
    public void Dispose() => Rooms.Dispose();

    private ReceptionView BuildDesk(int queuePlaces, int deskPositions, ReceptionLvlConfig[] lvls)
    {
        var root = Level.Root("Reception");
        // Inactive until every part is in place, so the view does not wake with its spots, route
        // or HUD missing.
        root.SetActive(false);

        var line = root.CreateChild("Line");
        // The array order is the queue order: index 0 is nearest the desk and is where the first
        // customer stands.
        var places = new Transform[queuePlaces];
        for (var i = 0; i < queuePlaces; i++)
        {
            places[i] = line.CreateChild("QueuePlace" + i).Transform;
            places[i].Position = QueuePlace(i);
        }

        var items = new ItemFillBarView[deskPositions];
        for (var i = 0; i < deskPositions; i++)
        {
            var spot = root.CreateChild("DeskPosition" + i);
            spot.Transform.Position = DeskPosition(i);
            var item = spot.AddComponent<ItemFillBarView>();
            item.Type = ItemType.ReceptionDesk;
            var bar = spot.CreateChild("Bar").AddComponent<FillBarView>();
            // Holder, marker and fill are separate children, so hiding the holder leaves the bar
            // component's own object active.
            bar.Holder = bar.SceneObject.CreateChild("Holder");
            bar.Marker = bar.SceneObject.CreateChild("Marker");
            bar.FillImage = bar.SceneObject.CreateChild("Fill").AddComponent<Image>();
            item.FillBar = bar;
            items[i] = item;
        }

        var cashSpot = root.CreateChild("CashSpot").AddComponent<ItemView>();
        cashSpot.Type = ItemType.CashPile;
        // Cash lies at x = -4 and the buy spot at x = 4, with the first desk position at 0 between
        // them, so a player at one of the three is not on the others.
        cashSpot.Transform.Position = new Vector3(-4f, 0f, 0f);
        var buy = root.CreateChild("BuySpot").AddComponent<ItemView>();
        buy.Type = ItemType.BuyUpdate;
        buy.Transform.Position = new Vector3(4f, 0f, 0f);

        // The view is filled in before it is attached, and the cash pile view sits on the same
        // object as the cash spot.
        var view = root.AddComponent(new ReceptionView
        {
            Type = EntityType.Reception,
            Config = new ReceptionConfig { Lvls = lvls },
            Line = line.AddComponent(new RouteView { Points = places }),
            Items = items,
            ItemCashPileView = cashSpot,
            CashPileView = cashSpot.SceneObject.AddComponent<CashPileView>(),
            ItemBuyUpdateView = buy,
            HudView = LevelWorld.BuildHud(root),
            MeshesHolder = root.CreateChild("Furniture"),
        });
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Each template gets a holder named after it, which is also the pool's Content, so the
    /// characters of one look stay together below it.
    /// </summary>
    private static ComponentPoolFactory Pool(SceneObject parent, ObjectTemplate template)
    {
        var holder = parent.CreateChild(template.Name);
        return holder.AddComponent(new ComponentPoolFactory { Template = template, Count = 1, Content = holder.Transform });
    }
}
