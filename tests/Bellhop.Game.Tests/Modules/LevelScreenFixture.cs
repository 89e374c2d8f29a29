/*
 * Builds a small level in code, so that modules and screens can be tested against real managers
 * and views. The constructor makes the canvas, installs the shared services in one context, and
 * then adds the joystick, camera, HUDs, pools and areas. A test typically stores a starting level
 * with Saved, starts a module with AddModule and lets frames pass with RunSeconds. Modules,
 * screens and areas meet through the same context and game manager, so a change made through one
 * is visible to the others.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.UI;
using global::Game.Cameras;
using global::Game.Config;
using global::Game.Level;
using global::Game.Level.Entity;
using global::Game.Level.Entity.Area;
using global::Game.Level.Entity.Item;
using global::Game.Managers;
using global::Game.Modules.UINotificationModule;
using global::Game.Modules.UISpritesModule;
using global::Game.Plugins.Joystick;
using global::Game.UI;
using global::Game.UI.Core;
using global::Game.UI.Hud;
using Injection;
using EngineCamera = Bellhop.Engine.Rendering.Camera;

namespace Bellhop.Game.Tests.Modules;

/// <summary>
/// A running level without a hotel scene: the hub over an in-memory store, a level view with a progress table and
/// its areas, the game view with a joystick, a camera looking at the origin and the two HUD views, the module views
/// with small pools, and the root context and injector the play state would hand to modules and screens.
/// </summary>
public sealed class LevelScreenFixture : IDisposable
{
    /// <summary>
    /// Handed to GameConfig as the cash a new game starts with, and public so that tests can
    /// compute expected amounts from it.
    /// </summary>
    public const int DefaultCash = 75;

    /// <summary>Where the progress icon's centre is on the 1080 × 1920 canvas.</summary>
    public static readonly Vector3 ProgressIconPoint = new(540f, 100f, 0f);

    private readonly SceneWorld _sceneWorld = new();
    private readonly SceneObject _boot;

    /// <param name="areas">Per area number, in order: its target level, the progress its places grant and its level-up reward.</param>
    public LevelScreenFixture(params (int Number, int TargetLvl, int Progress, int Reward)[] areas)
    {
        _boot = _sceneWorld.Root("Game");
        var canvas = _boot.CreateChild("Canvas");
        RectTransform.Of(canvas).Stretch();
        canvas.AddComponent(new Canvas());

        Config = new GameConfig { DefaultCash = DefaultCash, DefaultHotel = 1 };
        GameManager = new GameManager(Config);
        LevelView = _boot.CreateChild("Level").AddComponent<LevelView>();
        GameView = _boot.AddComponent<GameView>();
        HudManager = new HudManager();
        Context = new Context();
        Injector = new Injector(Context);
        // The context installs itself as well, so that injected objects can ask for it. GameView
        // and LevelView go in still bare, and the code below fills the same instances.
        Context.Install(Injector, Context, Config, GameManager, LevelView, GameView, HudManager);
        Context.ApplyInstall();

        GameView.Joystick = AddJoystick(canvas);
        GameView.CameraController = AddCamera();
        GamePlayHud = AddGamePlayHud(canvas);
        LevelUpHud = AddLevelUpHud(canvas);
        // Set after the HUD manager is installed, which works because the manager looks for a view
        // when a screen is shown.
        GameView.Huds = [GamePlayHud, LevelUpHud];

        var progressIcon = canvas.CreateChild("ProgressIcon");
        // This has to agree with ProgressIconPoint: the anchor is halfway across the 1080 units at
        // the top edge, the offset is 100 down and the pivot is the centre, which gives (540,
        // 100).
        RectTransform.Of(progressIcon).Place(new Vector2(0.5f, 0f), new Vector2(100f, 100f), new Vector2(0f, 100f), new Vector2(0.5f, 0.5f));
        SpritesView = _boot.AddComponent(new UISpritesModuleView
        {
            ProgressSprite = RectTransform.Of(progressIcon),
            ProgressSpritePool = AddPool(canvas, "Sprites", 2, static o => o.AddComponent<SpriteView>()),
        });
        NotificationsView = _boot.AddComponent(new UINotificationModuleView
        {
            UINotification = AddPool(canvas, "Notifications", 1, static o => o.AddComponent(new UINotificationView
            {
                Text = o.CreateChild("Text").AddComponent<Text>(),
                LvlText = o.CreateChild("LvlText").AddComponent<Text>(),
            })),
        });

        // Areas come last because each AreaController is built from the context, which must have
        // its services by then.
        foreach (var (number, targetLvl, progress, reward) in areas) AddArea(number, targetLvl, progress, reward);
    }

    public World World => _sceneWorld.World;

    public GameConfig Config { get; }

    public GameManager GameManager { get; }

    public LevelView LevelView { get; }

    public GameView GameView { get; }

    public HudManager HudManager { get; }

    public Context Context { get; }

    public Injector Injector { get; }

    public GamePlayHudView GamePlayHud { get; }

    public LevelUpHudView LevelUpHud { get; }

    public UISpritesModuleView SpritesView { get; }

    public UINotificationModuleView NotificationsView { get; }

    public Joystick Joystick => GameView.Joystick;

    /// <summary>
    /// Turns seconds into whole frames at 60 per second, rounded to the nearest: 0.5 runs 30
    /// frames, while 0.008 comes to 0.48 and runs none.
    /// </summary>
    public void RunSeconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) _sceneWorld.Frame();
    }

    /// <summary>Saves a hotel level and progress, as an earlier session would have.</summary>
    public void Saved(int lvl, int progress)
    {
        GameManager.Model.SaveLvl(lvl);
        GameManager.Model.SaveProgress(progress);
    }

    /// <summary>A module created, injected and initialised as the play state does it.</summary>
    public T AddModule<T>(T module) where T : global::Game.Level.Core.Module
    {
        // Injection comes before Initialize, so the module can use its injected fields there. The
        // fixture keeps no reference to the module, so disposing it is up to the test.
        Injector.Inject(module);
        module.Initialize();
        return module;
    }

    public void Dispose() => _sceneWorld.Dispose();

    /// <summary>
    /// Enters one area in two places under different keys. For (2, 5, 10, 50) the controller is
    /// stored under target level 5, while the progress table gets area number 2 with progress 10,
    /// and the reward of 50 stays in the area's config.
    /// </summary>
    private void AddArea(int number, int targetLvl, int progress, int reward)
    {
        var areaObject = _boot.CreateChild("Area" + number);
        var hud = areaObject.CreateChild("Hud");
        var view = areaObject.AddComponent(new AreaView
        {
            Type = EntityType.Area,
            Config = new AreaConfig { Number = number, TargetLvl = targetLvl, Reward = reward },
            HudView = hud.AddComponent(new EntityHudView
            {
                InfoText = hud.CreateChild("Info").AddComponent<Text>(),
                PriceText = hud.CreateChild("Price").AddComponent<Text>(),
            }),
            ItemBuyUpdateView = areaObject.CreateChild("Buy").AddComponent(new ItemView { Type = ItemType.BuyUpdate }),
        });
        // The key is the target level and not the area number, so areas in one fixture need
        // different target levels.
        GameManager.AreasMap.Add(targetLvl, new AreaController(view, Context));
        LevelView.AddLvl(number);
        // Despite the method's name, the value passed is the progress that the area's places
        // grant. The level-up reward went into AreaConfig above.
        LevelView.AddReward(number, progress);
    }

    private static Joystick AddJoystick(SceneObject canvas)
    {
        var joystickObject = canvas.CreateChild("Joystick");
        return joystickObject.AddComponent(new Joystick
        {
            Background = joystickObject.CreateChild("Background"),
            Handle = joystickObject.CreateChild("Handle"),
        });
    }

    private CameraController AddCamera()
    {
        var rig = _boot.CreateChild("CameraRig");
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 10f, -10f);
        // From ten units up and ten back, the camera looks down at 45 degrees, which puts the
        // world origin in the middle of the screen.
        cameraObject.Transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent(new EngineCamera());
        var controller = rig.AddComponent(new CameraController { Camera = camera });
        // Switched off so that the controller does not move the camera while frames run, and a
        // world point keeps its place on the canvas.
        controller.Enabled = false;
        return controller;
    }

    private static GamePlayHudView AddGamePlayHud(SceneObject canvas)
    {
        var hud = canvas.CreateChild("GamePlayHud");
        // The initializer is evaluated before AddComponent is called, so the view already has all
        // these children when it is attached.
        var view = hud.AddComponent(new GamePlayHudView
        {
            CashText = hud.CreateChild("Cash").AddComponent<Text>(),
            LvlText = hud.CreateChild("Lvl").AddComponent<Text>(),
            ProgressText = hud.CreateChild("Progress").AddComponent<Text>(),
            ProgressFillImage = hud.CreateChild("Fill").AddComponent<Image>(),
            HotelsButton = hud.CreateChild("Hotels").AddComponent<Button>(),
            PlayersButton = hud.CreateChild("Players").AddComponent<Button>(),
            SettingsButton = hud.CreateChild("Settings").AddComponent<Button>(),
            ShopButton = hud.CreateChild("Shop").AddComponent<Button>(),
        });
        // The screen starts hidden, so a test sees it active only after something has shown it.
        hud.SetActive(false);
        return view;
    }

    private static LevelUpHudView AddLevelUpHud(SceneObject canvas)
    {
        var hud = canvas.CreateChild("LevelUpHud");
        var view = hud.AddComponent(new LevelUpHudView
        {
            CloseButton = hud.CreateChild("Close").AddComponent<Button>(),
            LvlText = hud.CreateChild("Lvl").AddComponent<Text>(),
            RewardText = hud.CreateChild("Reward").AddComponent<Text>(),
            OpensText = hud.CreateChild("Opens").AddComponent<Text>(),
        });
        // Hidden until shown, like the game play screen.
        hud.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes a pool whose objects are 50 × 50 units with a centred pivot, so that their position is
    /// their middle. The callback adds what differs between pools, after the rectangle is placed.
    /// The object that carries the factory is also the parent of the pooled objects.
    /// </summary>
    private static ComponentPoolFactory AddPool(SceneObject canvas, string name, int count, Action<SceneObject> build)
    {
        var content = canvas.CreateChild(name);
        RectTransform.Of(content).Stretch();
        return content.AddComponent(new ComponentPoolFactory
        {
            Template = new ObjectTemplate(name, o =>
            {
                RectTransform.Of(o).Place(Vector2.Zero, new Vector2(50f, 50f), pivot: new Vector2(0.5f, 0.5f));
                build(o);
            }),
            Count = count,
            Content = content.Transform,
        });
    }
}
