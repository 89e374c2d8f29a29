using Bellhop.Engine.Rendering;
using Bellhop.Game.Tests.Core;
using Bellhop.Game.Tests.UI.Hud;
using Game.Cameras;
using Game.Config;
using Game.Level;
using Game.Level.Entity.Area;
using Game.Level.Entity.Room;
using Game.Level.Player;
using Game.Managers;
using Game.Plugins.Joystick;
using Game.UI;
using Game.UI.Hud;
using Injection;
using Timer = Core.Timer;

namespace Bellhop.Game.Tests.Level.Room;

/// <summary>
/// A hotel world for room tests: area 1 (bought from the start) and a bought or unbought area 2 unless the test
/// starts areas of its own, the player with a camera rig and a joystick, the HUD manager with the room upgrade
/// screen that a finished upgrade opens, and a timer on a clock the test moves.
/// </summary>
public sealed class RoomWorld : IDisposable
{
    private readonly FakeTickClock _clock = new();

    public RoomWorld(int cash = 1000, int savedLvl = 1, int progress = 0, bool area2Purchased = false, LevelWorld? level = null, bool startAreas = true)
    {
        Level = level ?? new LevelWorld(cash, savedLvl);
        Level.Hub.Model.SaveProgress(progress);
        Timer = new Timer(_clock);
        Level.Context.Install(Timer);
        if (area2Purchased) Level.Hub.Model.SavePlaceIsPurchased("Hotel1Area2");
        Areas = startAreas ? Level.StartAreas(Level.BuildArea(1, 1, 0, 2), Level.BuildArea(2, 2, 100, 1)) : [];
        Player = Level.AddPlayer();
        GameView = Level.Context.Get<GameView>();
        GameView.CameraController = BuildCamera(Level);
        GameView.PlayerView = Player.View;
        GameView.Joystick = BuildJoystick(Level);
        RoomUpgradeHud = RoomUpgradeHudViews.Build(Level.Root("Huds"));
        GameView.Huds = [RoomUpgradeHud];
        LevelView = Level.Root("LevelProgress").AddComponent<LevelView>();
        HudManager = new HudManager();
        Level.Context.Install(HudManager, LevelView);
        Level.Context.Get<Injector>().Inject(HudManager);
    }

    public LevelWorld Level { get; }

    public Timer Timer { get; }

    public AreaController[] Areas { get; }

    public PlayerController Player { get; }

    public GameView GameView { get; }

    public HudManager HudManager { get; }

    public RoomUpgradeHudView RoomUpgradeHud { get; }

    /// <summary>The level-progress table; empty unless the test fills it.</summary>
    public LevelView LevelView { get; }

    public static RoomConfig Config(
        int number = 1, int area = 1, int price = 25, int target = 0, float stay = 1f, params RoomLvlConfig[] lvls) =>
        new()
        {
            Number = number,
            Area = area,
            PricePurchase = price,
            TargetPurchaseProgress = target,
            PurchaseProgressReward = 5,
            UpdateProgressReward = 3,
            StayDuration = stay,
            Lvls = lvls.Length > 0 ? lvls : [Lvl(price: 0, target: 0), Lvl(price: 30, target: 0)],
        };

    public static RoomLvlConfig Lvl(int price, int target, float cleaning = 2f, int entrance = 4, int stayFee = 20) =>
        new() { PriceUpdate = price, TargetUpdateProgress = target, CleaningTime = cleaning, EntranceFee = entrance, StayFee = stayFee };

    /// <summary>Moves the clock by the seconds and raises one tick.</summary>
    /// <summary>Lets the time pass in frames, none longer than the longest the game counts.</summary>
    public void Tick(float seconds)
    {
        var left = (int)Math.Round(seconds * 1000f);
        var longest = (int)Math.Round(Bellhop.Engine.World.MaxFrameSeconds * 1000f);
        do
        {
            var frame = Math.Min(left, longest);
            _clock.TickCount += frame;
            Timer.OnFrame();
            left -= frame;
        }
        while (left > 0);
    }

    public RoomController StartRoom(RoomParts parts) => new(parts.View, Level.Context);

    /// <summary>A room view on a root of its own; the tree wakes only once it is complete.</summary>
    public RoomParts BuildRoom(RoomConfig config, int spots = 2)
    {
        var root = Level.Root("Room" + config.Number);
        root.SetActive(false);
        var parts = RoomViews.Build(root, config, spots);
        root.SetActive(true);
        return parts;
    }

    public void Dispose() => Level.Dispose();

    private static Joystick BuildJoystick(LevelWorld level)
    {
        var stick = level.Root("RoomJoystick");
        return stick.AddComponent(new Joystick { Background = stick.CreateChild("Background"), Handle = stick.CreateChild("Handle") });
    }

    private static CameraController BuildCamera(LevelWorld level)
    {
        var rig = level.Root("Rig");
        rig.SetActive(false);
        var cameraObject = rig.CreateChild("Camera");
        var controller = rig.AddComponent<CameraController>();
        controller.Camera = cameraObject.AddComponent<Camera>();
        rig.SetActive(true);
        return controller;
    }
}
