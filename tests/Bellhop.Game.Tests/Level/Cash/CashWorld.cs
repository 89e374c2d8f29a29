using System.Numerics;
using Bellhop.Content.Boot;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Game.Tests.Core;
using Game.Config;
using Game.Config.Players;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Player;
using Game.Managers;
using Game.Modules.CashModule;
using Injection;

namespace Bellhop.Game.Tests.Level.Cash;

/// <summary>
/// A running level for the cash tests: one loaded scene, an in-memory store, the hub with a player standing at the
/// origin, the frame timer, and the boot scene's bill pool. Frames step the world and the timer together by a
/// whole number of milliseconds. Set as the ambient world until disposed.
/// </summary>
public sealed class CashWorld : IDisposable
{
    public const float CashPileRadius = 1.5f;
    public const string PlayerBody = "Body";

    private readonly World? _previous;
    private readonly FakeTickClock _clock = new();

    public CashWorld()
    {
        var virtualClock = new VirtualClock();
        var services = new WorldServices(
            Log, Preferences, new ContentResources(AppContext.BaseDirectory), new SeededRandom(1), virtualClock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, virtualClock));
        World = new World(services, [new SceneDefinition("Hotel", static _ => { })]);
        World.LoadSceneAdditive(0);
        World.Frame(0f);
        _previous = Ambient.World;
        Ambient.World = World;

        Config = new GameConfig
        {
            DefaultHotel = 1,
            CashPileRadius = CashPileRadius,
            AttributeConfigs = [new AttributeConfig { Type = AttributeType.WalkSpeed, NominalValue = 3f }],
            PlayerConfigs = [new PlayerConfig { Body = PlayerBody }],
        };
        Config.Init();
        Hub = new GameManager(Config);
        Timer = new global::Core.Timer(_clock);
        Context = new Context();
        Context.Install(new Injector(Context), Hub, Config, Timer);

        Pool = Root("Game").AddComponent(new CashModuleView { Template = CashBillTemplate.Create(), Content = Root("Cashes").Transform });
        Player = BuildPlayer();
        Hub.Player = Player;
    }

    public World World { get; }

    public CapturingEngineLog Log { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public GameConfig Config { get; }

    public GameManager Hub { get; }

    public global::Core.Timer Timer { get; }

    public Context Context { get; }

    public CashModuleView Pool { get; }

    public PlayerController Player { get; }

    public SceneObject Root(string name) => World.LoadedScenes[0].CreateRoot(name);

    /// <summary>Runs frames of the given length: the world's frame (first-frame hooks, engine time), then the timer's tick.</summary>
    public void Frames(int count, int milliseconds = 20)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.TickCount += milliseconds;
            World.Frame(milliseconds / 1000f);
            Timer.OnFrame();
        }
    }

    /// <summary>A place's model with a pile view and its collecting spot at the position; the views have started.</summary>
    public TestPile BuildPile(string id, Vector3 position)
    {
        var pileObject = Root("CashPile" + id);
        pileObject.Transform.Position = position;
        var view = pileObject.AddComponent<CashPileView>();
        var item = new ItemController(pileObject.Transform, CashPileRadius, ItemType.CashPile);
        World.Frame(0f);
        return new TestPile(new PileModel(id), view, item);
    }

    /// <summary>A bill made as the module makes one, from a view of the pool.</summary>
    public CashController Bill(Vector3 position) => new(Pool.Get<CashView>()!, position, Context);

    /// <summary>Saves the model's new cash and notifies, as a place does when its fee lands.</summary>
    public void LandFee(TestPile pile, long fee)
    {
        pile.Model.Cash += fee;
        Hub.Model.SavePlaceCash(pile.Model.ID, pile.Model.Cash);
        pile.Model.SetChanged();
    }

    public void Dispose() => Ambient.World = _previous;

    private PlayerController BuildPlayer()
    {
        var playerObject = Root("Player");
        var view = playerObject.AddComponent<PlayerView>();
        var aim = playerObject.CreateChild("Aim");
        aim.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        view.AimTransform = aim.Transform;
        view.Body = playerObject.AddComponent<CharacterFigure>();
        view.BodyLooks = new Dictionary<string, BodyLook>
        {
            [PlayerBody] = new(FigureLook.Male, Color.White, Color.Black, Color.Blue, Color.Gray),
        };
        var model = new PlayerModel(Config.PlayersMap[0], Config, Hub);
        return new PlayerController(view, model, Context);
    }
}

/// <summary>A place model without levels, only for its cash.</summary>
public sealed class PileModel(string id) : EntityModel(id, 0, EntityType.Room)
{
    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues()
    {
    }
}

/// <summary>A place's cash pile as the cash tests use it.</summary>
public sealed record TestPile(PileModel Model, CashPileView View, ItemController Item);
