using System.Diagnostics;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Engine.Storage;
using Raylib_cs;
using RenderTexture = Bellhop.Engine.Rendering.RenderTexture;

namespace Bellhop.Bench;

/// <summary>
/// The drawing budget: the full hotel at peak in a real raylib window, a frame that only clears the screen against a
/// frame of the whole scene and HUD, measured side by side in alternating blocks so both share the machine's noise.
/// Vsync is off and frames are not capped. The world advances one frame between drawn frames, outside what is timed.
/// </summary>
internal sealed class DrawBench : IDisposable
{
    public const int Width = 1080;
    public const int Height = 1920;

    private const int Hotel = 1;
    private const int WarmUpFrames = 5 * 60 * 60;
    private const int WarmUpDrawnFrames = 120;

    // One world frame in this many is drawn during the warm-up, so the renderer has met every pooled character, bill and
    // label, as a window that has run that long has: what a renderer keeps for each thing it draws is made the first time.
    private const int WarmUpDrawEvery = 10;
    private const int Blocks = 12;
    private const int BlockFrames = 25;
    private const double FpsBudget = 60;
    private const double RatioBudget = 2.5;
    private const double LargerRatioBudget = 3;
    private const int LargerScale = 8;

    private readonly BenchGame _game;
    private readonly Housekeeper _housekeeper;
    private readonly FontLibrary _fonts;
    private readonly SceneRenderer _scene = new();
    private readonly HudRenderer _hud;
    private readonly Func<RenderTexture, Texture2D?> _rawTexture;
    private readonly int _width;
    private readonly int _height;

    private DrawBench(BenchGame game, Housekeeper housekeeper, int width, int height)
    {
        _game = game;
        _housekeeper = housekeeper;
        _width = width;
        _height = height;
        _fonts = FontLibrary.Load();
        _hud = new HudRenderer(_fonts);
        _rawTexture = _scene.TextureOf;
        game.World.Input.SetWindowSize(width, height);
    }

    /// <summary>
    /// Measures and prints the figures of hotel 1 and of a hotel 8 times larger; refuses to when the window is not the size asked.
    /// <paramref name="screenshot"/>, when given, gets hotel 1's full frame drawn right after the warm-up as a PNG: the game runs on the virtual clock with a fixed seed, so two runs show the same scene, and a
    /// change to the renderer can be checked against the picture before it.
    /// </summary>
    public static int Run(string? screenshot)
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCode.NoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Bellhop draw bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("raylib could not open a window.");
            return ExitCode.NoDisplay;
        }

        try
        {
            var (width, height) = FitToMonitor();
            if ((width, height) != (Width, Height))
            {
                // Figures for a smaller window would pass for the size asked: refuse them.
                var monitor = Raylib.GetCurrentMonitor();
                Console.Error.WriteLine($"The draw run needs a {Width}x{Height} window and got {width}x{height} on a {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)} screen; run it under a larger one: xvfb-run -a -s \"-screen 0 1280x2048x24\".");
                return ExitCode.Failure;
            }

            var one = MeasureHotel(1, width, height, screenshot);
            var larger = MeasureHotel(LargerScale, width, height, null);
            Figures.Info($"draw.ratio_{LargerScale}x_over_1x", larger / one, "full ÷ clear frame, larger hotel against hotel 1");
            return ExitCode.Success;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Measures one full hotel, hotel 1 made scale times larger; returns its full ÷ clear frame ratio.
    private static double MeasureHotel(int scale, int width, int height, string? screenshot)
    {
        var resources = new ScaledHotel(BenchGame.ShippedContent(), Hotel, scale);
        var preferences = new MemoryPreferences();
        PeakSave.TopUp(preferences, Hotel, resources);
        using var game = new BenchGame(preferences, resources);
        var housekeeper = new Housekeeper(game.RunUntilPlaying(), collectCash: false);
        using var bench = new DrawBench(game, housekeeper, width, height);
        return bench.Measure(scale, screenshot);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _hud.Dispose();
        _fonts.Dispose();
    }

    // The portrait size of a phone where the screen holds it, else the largest of that shape that fits.
    private static (int Width, int Height) FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var scale = Math.Min(1.0, Math.Min(Raylib.GetMonitorWidth(monitor) / (double)Width, Raylib.GetMonitorHeight(monitor) / (double)Height));
        var width = (int)(Width * scale);
        var height = (int)(Height * scale);
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            Raylib.SetWindowSize(width, height);
            for (var frame = 0; frame < 120 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
            }
        }

        return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private double Measure(int scale, string? screenshot)
    {
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            if (frame % WarmUpDrawEvery == 0) DrawFull(null);
            else Advance();
        }

        for (var frame = 0; frame < WarmUpDrawnFrames; frame++)
        {
            DrawFull(null);
            DrawClear();
        }

        if (screenshot is not null && !DrawFull(screenshot)) Console.Error.WriteLine($"Could not save the screenshot to {Path.GetFullPath(screenshot)}.");

        // Software GL rasterizes on many threads: the processor time of the whole process says how much work a frame is,
        // less shaken by the machine's other work than the wall time.
        using var process = Process.GetCurrentProcess();
        var clear = new FrameFigures(Blocks * BlockFrames);
        var full = new FrameFigures(Blocks * BlockFrames);
        var parts = new FullFrameParts();
        var clearProcessor = TimeSpan.Zero;
        var fullProcessor = TimeSpan.Zero;
        for (var block = 0; block < Blocks; block++)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            for (var frame = 0; frame < BlockFrames; frame++) clear.Add(TimeClear(), 0);
            process.Refresh();
            var between = process.TotalProcessorTime;
            for (var frame = 0; frame < BlockFrames; frame++) full.Add(TimeFull(parts), parts.LastBytes);
            process.Refresh();
            clearProcessor += between - before;
            fullProcessor += process.TotalProcessorTime - between;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var registry = _game.World.Rendering;
        var title = scale == 1 ? $"hotel {Hotel}" : $"hotel {Hotel} ×{scale}";
        Console.WriteLine($"-- drawing the full {title} at peak: window {_width}x{_height} (asked {Width}x{Height}, screen {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}), vsync off, no frame cap");
        Figures.Info("draw.shapes_registered", registry.Shapes.Count, $"{VisibleShapes()} visible, {registry.Figures.Count} figures, after {WarmUpFrames / 60 / 60} simulated minutes");
        var ratio = full.MeanMilliseconds / clear.MeanMilliseconds;
        var fps = 1000.0 / full.MeanMilliseconds;
        var sample = $"mean of {Blocks} blocks of {BlockFrames} frames, alternating";
        Figures.Info("draw.clear_ms_per_frame", clear.MeanMilliseconds, $"{sample}; BeginDrawing, ClearBackground, EndDrawing");
        Figures.Info("draw.full_ms_per_frame", full.MeanMilliseconds, $"{sample}; scene and HUD");
        Figures.Info("draw.full_ms_per_frame_p99", full.PercentileMilliseconds(0.99), "99th percentile");
        Figures.Budget("draw.full_frames_over_16.7ms", full.FramesOver(1000.0 / 60), Figures.AtMost(0), $"of {full.Frames} full frames");
        Figures.Budget("draw.full_to_clear_ratio", ratio, Figures.AtMost(scale == 1 ? RatioBudget : LargerRatioBudget), "full frame ÷ clear frame");
        Figures.Budget("draw.full_fps", fps, Figures.AtLeast(FpsBudget), "full frames a second");
        Figures.Info("draw.full_scene_submit_ms", parts.SceneMilliseconds(full.Frames), "of the full frame: render textures and the scene, until submitted");
        Figures.Info("draw.full_hud_submit_ms", parts.HudMilliseconds(full.Frames), "of the full frame: the HUD, until submitted");
        Figures.Info("draw.full_present_ms", parts.PresentMilliseconds(full.Frames), "of the full frame: EndDrawing, where software GL rasterizes and swaps");
        var processorRatio = fullProcessor / clearProcessor;
        Figures.Info("draw.clear_cpu_ms_per_frame", clearProcessor.TotalMilliseconds / clear.Frames, "processor time of all threads, with the world's frame between drawn frames");
        Figures.Info("draw.full_cpu_ms_per_frame", fullProcessor.TotalMilliseconds / full.Frames, $"the same; {processorRatio:F2}x the clear frame's");
        Figures.Budget("draw.full_bytes_per_frame", full.MeanBytes, Figures.AtMost(0), $"managed, all threads; {full.FramesThatAllocated} of {full.Frames} frames allocated");
        return ratio;
    }

    private void Advance()
    {
        _housekeeper.Tend();
        _game.Frame();
    }

    private long TimeClear()
    {
        var start = Stopwatch.GetTimestamp();
        DrawClear();
        var end = Stopwatch.GetTimestamp();
        Advance();
        return end - start;
    }

    private long TimeFull(FullFrameParts parts)
    {
        var world = _game.World;
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        _scene.DrawTextures(world);
        Raylib.BeginDrawing();
        _scene.DrawMain(world, _width, _height);
        var scene = Stopwatch.GetTimestamp();
        _hud.Draw(world, _width, _height, _rawTexture);
        var hud = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var end = Stopwatch.GetTimestamp();
        parts.Add(scene - start, hud - scene, end - hud, GC.GetTotalAllocatedBytes(precise: true) - bytes);
        Advance();
        return end - start;
    }

    private static void DrawClear()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    private bool DrawFull(string? screenshot)
    {
        var world = _game.World;
        _scene.DrawTextures(world);
        Raylib.BeginDrawing();
        _scene.DrawMain(world, _width, _height);
        _hud.Draw(world, _width, _height, _rawTexture);
        var saved = screenshot is null || ScreenCapture.Save(screenshot);
        Raylib.EndDrawing();
        Advance();
        return saved;
    }

    private int VisibleShapes()
    {
        var count = 0;
        var shapes = _game.World.Rendering.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].Visible) count++;
        }

        return count;
    }

}
