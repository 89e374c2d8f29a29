/*
 * Assembles a small playable world and gives tests the means to push and advance it. The
 * constructor creates the services and the world, loads the one scene, whose Build callback fills
 * Driver and GameView, and then creates the timer, context and player that depend on them. Frames
 * moves the clock and then the world, whose frame hook reaches the timer through TimerDriver. Drag
 * leaves the finger down, so a push lasts until Release, and Dispose gives the ambient world back.
 */
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.Config;
using Game.Cameras;
using Game.Config;
using Game.Level.Player;
using Game.Level.Player.States;
using Game.Managers;
using Game.Plugins.Joystick;
using Game.UI;
using Injection;
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.Player;

/// <summary>
/// The player's world without a hotel: a screen canvas with the joystick, the camera rig, the player's view and the
/// frame timer, over the real configuration, an in-memory store and a virtual clock. The player starts idle at the
/// origin facing +Z. The world is the ambient one until disposed.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    public const float FrameSeconds = 1f / VirtualClock.DefaultFramesPerSecond;

    public static readonly Vector3 CameraOffset = new(0f, 13f, -9.5f);

    private readonly World? _previous;

    public PlayerWorld(int playerIndex = 0, NavSurface? surface = null)
    {
        // Preferences and Clock are property initialisers, so they exist before this body runs and
        // the services share the very instances that tests use.
        var services = new WorldServices(
            new CapturingEngineLog(),
            Preferences,
            new ContentResources(RealContent.Folder),
            new SeededRandom(1),
            Clock,
            new VirtualTimeProvider(new DateTimeOffset(2024, 3, 1, 8, 0, 0, TimeSpan.Zero), Clock));
        World = new World(services, [new SceneDefinition("Player", Build)]);
        // The former world is remembered and this one made ambient before the scene is loaded, so
        // the scene's components are built under it.
        _previous = Ambient.World;
        Ambient.World = World;
        // Set before loading. When a test passes no surface this stays null, and the player can
        // still walk.
        World.Navigation.Surface = surface;
        World.LoadSceneAdditive(0);
        // A frame of zero seconds runs while the driver has no timer yet, so its hook does
        // nothing.
        World.Frame(0f);

        Config = GameConfig.Load(World.Services.Resources);
        Timer = new Timer(Clock);
        // From here on each world frame ticks this timer.
        Driver.Timer = Timer;
        GameManager = new GameManager(Config);
        var context = new Context();
        // The context has to hold these objects before the player's controller receives it on the
        // next line.
        context.Install(new Injector(context), Timer, GameView, Config, GameManager);
        Player = new PlayerController(GameView.PlayerView, new PlayerModel(PlayerModel.SelectConfig(Config, playerIndex), Config, GameManager), context);
        Player.SwitchToState(new PlayerIdleState());
    }

    public World World { get; }

    public MemoryPreferences Preferences { get; } = new();

    public VirtualClock Clock { get; } = new();

    public GameConfig Config { get; }

    public Timer Timer { get; }

    public GameManager GameManager { get; }

    public PlayerController Player { get; }

    /// <summary>
    /// Null until Build has run, as is Driver; Joystick, Rig and View read through it.
    /// </summary>
    public GameView GameView { get; private set; } = null!;

    public Joystick Joystick => GameView.Joystick;

    public CameraController Rig => GameView.CameraController;

    public PlayerView View => GameView.PlayerView;

    public string State => View.CurrentState;

    private TimerDriver Driver { get; set; } = null!;

    /// <summary>Frames of the virtual clock; <paramref name="clockFrames"/> clock frames pass in each, for long frames.</summary>
    public void Frames(int count, int clockFrames = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock goes first, so the timer sees the new time when the frame hook runs. Both
            // get the same span: clockFrames of 30 gives one frame worth thirty ordinary ones, not
            // thirty frames.
            Clock.Advance(clockFrames);
            World.Frame(FrameSeconds * clockFrames);
        }
    }

    /// <summary>A finger goes down and first moves at the point, where the joystick's base appears.</summary>
    public void Touch(Vector2 at)
    {
        // Going down one unit above the point makes the following move a real change of position,
        // which the joystick needs for its base to appear there.
        World.Pointer.PointerDown(at - Vector2.UnitY);
        World.Pointer.PointerMove(at);
    }

    /// <summary>Touches at the screen centre and drags the knob by the offset (canvas units, y down).</summary>
    public void Drag(Vector2 offset)
    {
        // The middle of a canvas of 1080 by 2400 units. An offset of (0, -60) ends at (540, 1140),
        // which is a push upwards.
        var centre = new Vector2(540f, 1200f);
        Touch(centre);
        World.Pointer.PointerMove(centre + offset);
    }

    /// <summary>
    /// Lifting at the last touch position adds no further movement to the drag.
    /// </summary>
    public void Release() => World.Pointer.PointerUp(World.Pointer.TouchPosition);

    public void Dispose()
    {
        // The player is disposed while its world is still ambient. Worlds that overlap must be
        // disposed in reverse order, or the wrong one is put back.
        Player.Dispose();
        Ambient.World = _previous;
    }

    private void Build(Scene scene)
    {
        var joystick = BuildJoystick(scene);
        Driver = scene.CreateRoot("Timer").AddComponent<TimerDriver>();

        var rig = scene.CreateRoot("Rig");
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.Transform.LocalPosition = CameraOffset;
        // From 13 up and 9.5 back the rig's origin lies about 53.8 degrees below the horizontal,
        // so this tilt points the camera almost straight at it.
        cameraObject.Transform.LocalEulerAngles = new Vector3(54f, 0f, 0f);
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = cameraObject.AddComponent<Camera>();

        var player = scene.CreateRoot("Player");
        var view = player.AddComponent<PlayerView>();
        view.Animator = player.AddComponent<AnimationController>();
        view.NavigationAgent = player.AddComponent<NavigationAgent>();
        // The body is a child with its own transform, so it can be moved or turned apart from the
        // player's root, whose position the tests read.
        view.LocalTransform = player.CreateChild("Body").Transform;
        view.Body = view.LocalTransform.SceneObject.AddComponent<CharacterFigure>();
        view.InventoryHolder = player.CreateChild("Holder").Transform;
        view.InventoryHolder.LocalPosition = new Vector3(0f, 1.2f, 0.4f);
        view.AimTransform = player.CreateChild("Aim").Transform;
        view.BodyLooks = BodyLooks;

        var gameView = scene.CreateRoot("Game").AddComponent<GameView>();
        gameView.PlayerView = view;
        gameView.Joystick = joystick;
        gameView.CameraController = controller;
        GameView = gameView;
    }

    private static Joystick BuildJoystick(Scene scene)
    {
        scene.CreateRoot("Canvas").AddComponent<Canvas>();
        // Takes the canvas as the last root created, so no other root may be added between these
        // two lines.
        var area = scene.RootObjects[^1].CreateChild("Joystick");
        RectTransform.Of(area).Stretch();
        area.AddComponent<Image>().Color = Color.Clear;
        var joystick = area.AddComponent<Joystick>();
        var background = area.CreateChild("Background");
        RectTransform.Of(background).Place(new Vector2(0.5f), new Vector2(200f));
        background.AddComponent<Image>();
        // As a child of the background, the handle moves along with it wherever the base appears.
        var handle = background.CreateChild("Handle");
        RectTransform.Of(handle).Place(new Vector2(0.5f), new Vector2(80f));
        handle.AddComponent<Image>();
        joystick.Background = background;
        joystick.Handle = handle;
        return joystick;
    }

    /// <summary>
    /// Builds a new dictionary at each read. The looks share skin, hair and trousers and differ by
    /// figure and one colour.
    /// </summary>
    private static Dictionary<string, BodyLook> BodyLooks
    {
        get
        {
            var skin = new Color(0.96f, 0.78f, 0.64f);
            var hair = new Color(0.3f, 0.2f, 0.1f);
            var trousers = new Color(0.2f, 0.2f, 0.3f);
            return new Dictionary<string, BodyLook>
            {
                ["BellhopMale"] = new(FigureLook.Male, skin, hair, new Color(0.8f, 0.1f, 0.1f), trousers),
                ["BellhopFemale"] = new(FigureLook.Female, skin, hair, new Color(0.8f, 0.1f, 0.1f), trousers),
                ["PorterMale"] = new(FigureLook.Male, skin, hair, new Color(0.1f, 0.5f, 0.2f), trousers),
                ["ConciergeFemale"] = new(FigureLook.Female, skin, hair, new Color(0.2f, 0.2f, 0.7f), trousers),
                ["ManagerMale"] = new(FigureLook.Male, skin, hair, new Color(0.1f, 0.1f, 0.1f), trousers),
            };
        }
    }

    /// <summary>Drives the timer from the frame hook, as the boot component does.</summary>
    private sealed class TimerDriver : Component
    {
        public Timer? Timer { get; set; }

        protected override void OnFrame() => Timer?.OnFrame();
    }
}
