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
        var longFrames = new List<string>();
        var playingFrom = -1;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < ProbeSeconds)
        {
            if (playingFrom < 0 && game.Playing() is not null) playingFrom = figures.Frames;
            var start = Stopwatch.GetTimestamp();
            var jit = System.Runtime.JitInfo.GetCompilationTime();
            game.Frame();
            scene.DrawTextures(game.World);
            Raylib.BeginDrawing();
            scene.DrawMain(game.World, width, height);
            hud.Draw(game.World, width, height, scene.TextureOf);
            Raylib.EndDrawing();
            var ticks = Stopwatch.GetTimestamp() - start;
            figures.Add(ticks, 0);
            var milliseconds = ticks * 1000.0 / Stopwatch.Frequency;
            if (milliseconds > LongFrameMs) longFrames.Add($"#{figures.Frames - 1} {milliseconds:0} ms ({(System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds:0} compiling)");
        }

        Console.WriteLine($"-- the first {ProbeSeconds:0} s of a new game in the window: {figures.Frames} frames, the hotel played from frame {playingFrom}");
        Figures.Budget("startup.frames_over_33ms", figures.FramesOver(LongFrameMs), Figures.AtMost(0), longFrames.Count == 0 ? "none" : string.Join(", ", longFrames));
    }
}
