using System.Diagnostics;
using Bellhop.Autoplay;
using Bellhop.Content;
using Bellhop.Desktop.Audio;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Desktop.Scenes;
using Bellhop.Engine;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Timing;
using Raylib_cs;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Runs the game in a raylib window on the real clock: input (the player's, or with --autoplay the bot's), one world
/// frame, then drawing, every frame.
/// </summary>
public sealed class WindowHost
{
    public static readonly string Title = "Bellhop " + AppVersion.Text;

    // The frame's own work after which the warm-up's next step waits a frame: a quarter of a frame at 60 per second.
    private const double WarmUpRoomMs = 4;

    private readonly LaunchOptions _options;
    private readonly HostSession _session;
    private readonly World _world;
    private readonly WindowSettings _windowSettings;
    private readonly InputBridge _input = new();
    private readonly HudRenderer _hud;
    private readonly QuitPrompt _quitPrompt;
    private readonly SaveFailureNotice _saveNotice;
    private readonly SceneRenderer _scene;
    private readonly Func<Engine.Rendering.RenderTexture, Texture2D?> _rawTexture;
    private readonly PlayerBot? _bot;
    private readonly ScenePreview? _preview;
    private readonly SoundPlayer _sound;
    private readonly EngineSettings _settings;
    private readonly FrameTimes? _frameTimes;
    private readonly StartWarmUp _warmUp;
    private readonly Task _hotelFiles;
    private double _lastFrameWorkMs;
    private bool _warmUpPutOff;
    private readonly FontLibrary _fonts;
    private bool _announced;
    private bool _focused = true;
    private bool _minimized;

    private WindowHost(LaunchOptions options, HostSession session, World world, EngineSettings settings, FontLibrary fonts, SceneRenderer scene, HudRenderer hud, SoundPlayer sound, FrameTimes? frameTimes, StartWarmUp warmUp, Task hotelFiles)
    {
        _hotelFiles = hotelFiles;
        _warmUp = warmUp;
        _sound = sound;
        _settings = settings;
        _options = options;
        _session = session;
        _world = world;
        _windowSettings = new WindowSettings(settings);
        _hud = hud;
        _fonts = fonts;
        _quitPrompt = new QuitPrompt(fonts);
        _saveNotice = new SaveFailureNotice(fonts);
        _scene = scene;
        _rawTexture = scene.TextureOf;
        _bot = options.Autoplay ? new PlayerBot(world) : null;
        _frameTimes = frameTimes;
        _preview = options.Scene is { } name ? new ScenePreview(world, ScreenScenes.Find(name)!, _quitPrompt) : null;
    }

    public static int Run(LaunchOptions options)
    {
        var problem = DisplayCheck.FindProblem();
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return ExitCode.NoDisplay;
        }

        return HostSession.Run(options, session =>
        {
            var scenes = GameScenes.CreateCheckedAhead();
            var world = session.CreateWorld(scenes, RealTickClock.Shared, TimeProvider.System, options.Seed ?? Random.Shared.Next());
            // The hotel files are checked on a worker while the window opens and the game warms up, and awaited
            // before the hotel loads (or the run ends): a broken file still stops the start, and no frame a player
            // sees builds every hotel aside. The check's error comes first, whatever else fails meanwhile.
            // The cold part of the warm-up plays on a worker as the window opens; the real hotel waits for all of it.
            using var warmUp = StartWarmUp.Begin(scenes, world.Services, WindowSize.From(options));
            var hotelFiles = Task.Run(GameScenes.CheckHotelFiles);
            var settings = world.Services.Settings;
            if (!OpenWindow(options, settings))
            {
                Console.Error.WriteLine($"Bellhop could not open its window: {DisplayCheck.Remedies}.");
                return ExitCode.NoDisplay;
            }

            try
            {
                using var fonts = FontLibrary.Load();
                using var scene = new SceneRenderer();
                using var hud = new HudRenderer(fonts);
                using var sound = SoundPlayer.Open();
                var frameTimes = options.FrameTimes is { } path ? new FrameTimes(path) : null;
                var host = new WindowHost(options, session, world, settings, fonts, scene, hud, sound, frameTimes, warmUp, hotelFiles);
                int exitCode;
                try
                {
                    exitCode = host.Loop();
                }
                finally
                {
                    hotelFiles.GetAwaiter().GetResult();
                }

                frameTimes?.Write();

                // The window closed or the run is over: live components get their last chance to save.
                world.Quit();
                return exitCode;
            }
            finally
            {
                warmUp.Dispose();
                Raylib.CloseWindow();
            }
        });
    }

    private static bool OpenWindow(LaunchOptions options, EngineSettings settings)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (settings.VerticalSync ? ConfigFlags.VSyncHint : 0);
        Raylib.SetConfigFlags(flags);
        var size = WindowSize.From(options);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady()) return false;

        var icon = GameIcon.Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);

        // Esc belongs to the game ("back"), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        FitToMonitor(size);
        return true;
    }

    private static void FitToMonitor(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var fitted = size.FitTo(monitorWidth, monitorHeight);
        if (fitted == size) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - fitted.Width) / 2, (int)origin.Y + (monitorHeight - fitted.Height) / 2);
    }

    private int Loop()
    {
        var frameLimit = _options.Frames;
        var secondsLimit = _options.Seconds;
        var running = Stopwatch.StartNew();
        _world.LoadSceneAlone(0);

        for (long frame = 1; !Raylib.WindowShouldClose() && !_session.QuitRequested; frame++)
        {
            var isLast = frame == frameLimit || running.Elapsed.TotalSeconds >= secondsLimit;
            _frameTimes?.Begin();
            if (frame == 1 || _world.Loads.OnHold) WarmUp(frame);
            _frameTimes?.WarmUpDone();
            var workStart = Stopwatch.GetTimestamp();
            _windowSettings.Apply();
            ReportWindowState();

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var screenshotKey = Raylib.IsKeyPressed(KeyboardKey.C);
            if (_quitPrompt.Update(width, height)) break;
            // While the prompt is up the game runs on but takes no input, so a click that dismisses it moves nobody.
            // The bot's keys and taps take the place of the player's; it waits while the prompt is up or the window is minimized.
            var playing = !_quitPrompt.IsOpen && !_minimized;
            _world.Input.SetWindowSize(width, height);
            if (_bot is null && !_quitPrompt.IsOpen) _input.Poll(_world, width, height);
            if (_quitPrompt.IsOpen) _world.Input.SetAxes(0f, 0f);
            if (playing) _bot?.BeforeFrame();
            _preview?.BeforeFrame();
            if (!_minimized || _settings.RunInBackground) _world.Frame(Math.Min(Raylib.GetFrameTime(), World.MaxFrameSeconds));
            if (frame == 1)
            {
                // The boot and its splash come whole in the first frame; later loads are built and woken in two.
                _world.Loads.OnHold = !_warmUp.IsDone;
                _world.Loads.Split = true;
            }
            _sound.Update(_world.Services.Sound);
            if (IsFullScreenKey()) Raylib.ToggleBorderlessWindowed();
            AnnounceOnce();
            _frameTimes?.LogicDone();

            _scene.DrawTextures(_world);
            Raylib.BeginDrawing();
            _scene.DrawMain(_world, width, height);
            _hud.Draw(_world, width, height, _rawTexture);
            _saveNotice.Draw(_world.Services.Preferences, width, height);
            _quitPrompt.Draw(width, height);
            if (screenshotKey) SaveKeyScreenshot();
            var saved = !isLast || _options.Screenshot is null || ScreenCapture.Save(_options.Screenshot);
            _frameTimes?.DrawDone();
            _lastFrameWorkMs = Stopwatch.GetElapsedTime(workStart).TotalMilliseconds;
            Raylib.EndDrawing();
            _frameTimes?.Presented(_hud.GraphicsDrawn);

            if (!saved)
            {
                Console.Error.WriteLine($"Could not save the screenshot to {Path.GetFullPath(_options.Screenshot!)}.");
                return ExitCode.Failure;
            }

            if (isLast) break;
        }

        return ExitCode.Success;
    }

    // The boot and its splash come at once; the hotel's load waits for the check of the hotel files and until the
    // warm-up is done, a step a frame.
    private void WarmUp(long frame)
    {
        // A step waits a frame after one whose own work was heavy (the splash's first pictures), so the two do not add
        // up in one frame; it never waits twice in a row, so the warm-up always ends.
        _warmUpPutOff = frame > 1 && !_warmUpPutOff && _lastFrameWorkMs > WarmUpRoomMs;
        if (!_warmUpPutOff) _warmUp.Advance(_scene, _fonts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_hotelFiles.IsCompleted) _hotelFiles.GetAwaiter().GetResult();
        _world.Loads.OnHold = frame > 1 && (!_warmUp.IsDone || !_hotelFiles.IsCompleted);
    }

    private static bool IsFullScreenKey() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) ||
        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    // The console is for people: one line once the first hotel is up, instead of the game's own log lines.
    private void AnnounceOnce()
    {
        if (_announced || GameScenes.LoadedHotel(_world) is not { } hotel) return;
        _announced = true;
        Console.WriteLine(StartupLine.For(hotel, _session.DataFolder));
    }

    private void SaveKeyScreenshot()
    {
        var path = ScreenshotPath.For(_session.DataFolder, TimeProvider.System.GetLocalNow());
        if (ScreenCapture.Save(path))
        {
            _session.Log.Info("Screenshot saved to " + path);
            Console.WriteLine("Screenshot saved to " + path);
        }
        else
        {
            _session.Log.Error("Could not save the screenshot to " + path);
        }
    }

    private void ReportWindowState()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _world.SetFocus(focused);
        }

        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _world.SetPaused(minimized);
        }
    }
}
