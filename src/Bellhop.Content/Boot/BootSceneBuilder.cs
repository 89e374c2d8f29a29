using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game;
using Game.Ads;
using Game.Config;
using Game.Modules.CashModule;
using Game.Modules.PriceTagModule;
using Game.Modules.SoundModule;
using Game.Services;
using Game.UI;
using Game.UI.Hud;

namespace Bellhop.Content.Boot;

/// <summary>
/// Builds the boot scene (build index 0) in code: one boot object carrying the boot component and the game view.
/// Each part of the boot object has its own method; the HUD views, the boot-side module views, the joystick,
/// the camera rig and the player's view join as further parts.
/// </summary>
public static class BootSceneBuilder
{
    public const string SceneName = "Boot";
    public const string BootObjectName = "Game";

    // Screen canvases with a higher order draw later and take the pointer first; the joystick takes what the HUD leaves.
    private const int JoystickSortOrder = 5;
    private const int HudSortOrder = 10;
    private const int FeedbackSortOrder = 20;
    private const int SplashSortOrder = 30;
    private const int RateSortOrder = 35;
    private const int AdsSortOrder = 40;

    // Three full piles of packs made in advance; the pool grows when more are on show.
    private const int CashPoolSize = 45;

    public static SceneDefinition Define() => new(SceneName, Build);

    private static readonly Vector3 _sunEuler = new(55f, -35f, 0f);
    private static readonly Vector3 _previewLightEuler = new(30f, 20f, 0f);

    public static void Build(Scene scene)
    {
        var world = Ambient.RequireWorld();
        var config = GameConfig.Load(world.Services.Resources);
        var boot = scene.CreateRoot(BootObjectName);
        AddGameStart(boot);
        AddGameView(boot);
        AddLights(boot);
        AddServices(boot);
        AddAdvertising(scene, world, config);
        AddTemplates(world);
        AddPlayerView(scene, boot);
        AddCameraRig(scene, boot);
        AddJoystick(boot);
        AddCashModuleView(boot);
        var progressIcon = AddGamePlayHuds(boot, config);
        AddUIModules(boot, progressIcon);
        GuidePointerBuilder.Build(scene, boot, boot.GetComponent<GameView>()!.Huds.OfType<GamePlayHudView>().Single().SceneObject);
        boot.AddComponent<SoundModuleView>();
        boot.AddComponent<PriceTagModuleView>();
        AddSplashScreen(boot);
        AddPlatformOverlays(boot);
    }

    private static void AddGameStart(SceneObject boot) => boot.AddComponent<GameStartBehaviour>();

    private static void AddGameView(SceneObject boot) => boot.AddComponent<GameView>();

    /// <summary>The sun of every hotel, and the front light of the staff screen's preview, off until that screen opens.</summary>
    private static void AddLights(SceneObject boot)
    {
        var gameView = boot.GetComponent<GameView>()!;
        var sun = boot.CreateChild("Light");
        sun.Transform.LocalEulerAngles = _sunEuler;
        gameView.Light = sun.AddComponent<Light>();
        var preview = boot.CreateChild("UILight");
        preview.Transform.LocalEulerAngles = _previewLightEuler;
        gameView.UILight = preview.AddComponent(new Light { Intensity = 0.7f });
        preview.SetActive(false);
    }

    private static void AddServices(SceneObject boot)
    {
        boot.AddComponent<ServicesBootstrapController>();
        boot.AddComponent<PushNotificationsController>();
        boot.AddComponent<LocalNotificationsController>();
        boot.AddComponent<RateMeController>();
    }

    // The mobile-ads controller has an object of its own: a second copy destroys its object, which must not be the game's.
    private static void AddAdvertising(Scene scene, World world, GameConfig config)
    {
        world.Platform.Ads.Creatives = PlatformOverlayBuilder.Creatives(config);
        var ads = scene.CreateRoot("MobileAds");
        ads.AddComponent<MobileAdsController>();
        ads.AddComponent<AppOpenAdsController>();
    }

    private static void AddTemplates(World world)
    {
        var templates = world.Services.Templates;
        templates[PlayersHudBuilder.PlayerSlotPath] = PlayersHudBuilder.PlayerSlot();
        templates[PlayersHudBuilder.AttributeSlotPath] = PlayersHudBuilder.AttributeSlot();
        templates[PreviewCameraTemplate.Path] = PreviewCameraTemplate.Create();
    }

    /// <summary>The advertisement package's banner and cards over everything, and the rate-game dialog under them.</summary>
    private static void AddPlatformOverlays(SceneObject boot)
    {
        PlatformOverlayBuilder.BuildRate(HudWidgets.Screen(boot, "RateCanvas", RateSortOrder));
        PlatformOverlayBuilder.BuildAds(HudWidgets.Screen(boot, "AdsCanvas", AdsSortOrder));
    }

    private static void AddPlayerView(Scene scene, SceneObject boot) =>
        boot.GetComponent<GameView>()!.PlayerView = PlayerViewBuilder.Build(scene);

    private static void AddCameraRig(Scene scene, SceneObject boot) =>
        boot.GetComponent<GameView>()!.CameraController = CameraRigBuilder.Build(scene, Framing());

    // The boot's first state reads the configuration again and stops the start on a broken file with the file's own
    // message; until then the camera takes the default framing.
    private static CameraFramingConfig Framing()
    {
        try
        {
            return GameConfig.Load(Ambient.RequireWorld().Services.Resources).CameraFraming;
        }
        catch (ConfigurationException)
        {
            return new CameraFramingConfig();
        }
    }

    private static void AddJoystick(SceneObject boot)
    {
        var canvas = HudWidgets.Screen(boot, "JoystickCanvas", JoystickSortOrder);
        boot.GetComponent<GameView>()!.Joystick = JoystickBuilder.Build(canvas);
    }

    /// <summary>The pool of flying bill packs; in-use and idle packs wait under one holder of their own.</summary>
    private static void AddCashModuleView(SceneObject boot)
    {
        var holder = boot.CreateChild("Cashes");
        boot.AddComponent(new CashModuleView { Template = CashBillTemplate.Create(), Count = CashPoolSize, Content = holder.Transform });
    }

    /// <summary>
    /// The HUD canvas with the gameplay overlay, the room upgrade screen, the level-up pop-up and the shop, staff,
    /// settings, hotels and developer screens, later ones over earlier ones; returns the progress icon the sprites fly to.
    /// </summary>
    private static RectTransform AddGamePlayHuds(SceneObject boot, GameConfig config)
    {
        var canvas = HudWidgets.Screen(boot, "HudCanvas", HudSortOrder);
        var gamePlay = GamePlayHudBuilder.Build(canvas, out var progressIcon);
        var roomUpgrade = RoomUpgradeHudBuilder.Build(canvas);
        var levelUp = LevelUpHudBuilder.Build(canvas);
        var shop = ShopHudBuilder.Build(canvas, config.ShopProducts);
        var players = PlayersHudBuilder.Build(canvas);
        var settings = SettingsHudBuilder.Build(canvas);
        var hotels = HotelsHudBuilder.Build(canvas);
        var developer = DeveloperHudBuilder.Build(canvas);
        var welcomeBack = WelcomeBackHudBuilder.Build(canvas);
        var gameView = boot.GetComponent<GameView>()!;
        gameView.Huds = [.. gameView.Huds, gamePlay, roomUpgrade, levelUp, shop, players, settings, hotels, developer, welcomeBack];
        return progressIcon;
    }

    /// <summary>The views of the UI sprite and notification modules, with their pools on a canvas above the HUD.</summary>
    private static void AddUIModules(SceneObject boot, RectTransform progressIcon)
    {
        var canvas = HudWidgets.Screen(boot, "FeedbackCanvas", FeedbackSortOrder);
        UIFeedbackBuilder.AddSprites(boot, canvas, progressIcon);
        UIFeedbackBuilder.AddNotifications(boot, canvas);
    }

    /// <summary>The splash on a canvas of its own, over everything while a hotel loads.</summary>
    private static void AddSplashScreen(SceneObject boot)
    {
        var canvas = HudWidgets.Screen(boot, "SplashCanvas", SplashSortOrder);
        var gameView = boot.GetComponent<GameView>()!;
        gameView.Huds = [.. gameView.Huds, SplashScreenHudBuilder.Build(canvas)];
    }
}
