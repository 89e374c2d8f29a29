using System.Diagnostics;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Engine.Storage;
using Raylib_cs;

namespace Bellhop.Bench;

/// <summary>
/// The first seconds of a new game in the open window, as a player sees them: every frame (the world's frame and the
/// drawing) timed from the boot on, nothing compiled before. It counts the frames over 33 ms, the ones a player notices.
/// </summary>
internal static class StartupProbe
{
    private const double ProbeSeconds = 5;
    private const double LongFrameMs = 33;

    public static void Run(int width, int height)
    {
        using var fonts = FontLibrary.Load();
        using var scene = new SceneRenderer();
        var hud = new HudRenderer(fonts);
        using var game = new BenchGame(new MemoryPreferences());
        var figures = new FrameFigures(1024);
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < ProbeSeconds)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            scene.DrawTextures(game.World);
            Raylib.BeginDrawing();
            scene.DrawMain(game.World, width, height);
            hud.Draw(game.World, width, height, scene.TextureOf);
            Raylib.EndDrawing();
            figures.Add(Stopwatch.GetTimestamp() - start, 0);
        }

        Console.WriteLine($"-- the first {ProbeSeconds:0} s of a new game in the window: {figures.Frames} frames");
        Figures.Budget("startup.frames_over_33ms", figures.FramesOver(LongFrameMs), Figures.AtMost(0), $"slowest {figures.MaxMilliseconds:0.#} ms, then {figures.PercentileMilliseconds(1 - 2.0 / figures.Frames):0.#} ms");
    }
}
