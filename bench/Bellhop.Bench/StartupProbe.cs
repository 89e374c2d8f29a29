using System.Diagnostics;
using Bellhop.Content;
using Bellhop.Desktop.Host;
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
        using var hud = new HudRenderer(fonts);
        // As the window host starts: the hotel files are checked on a worker while a throwaway game is played and drawn
        // off screen, before the window's first frame; that time counts to the start-up, not to a frame.
        var preparing = Stopwatch.StartNew();
        var scenes = GameScenes.CreateCheckedAhead();
        using var game = new BenchGame(new MemoryPreferences(), scenes: scenes);
        game.World.Input.SetWindowSize(width, height);
        var hotelFiles = Task.Run(() =>
        {
            GameScenes.CheckHotelFiles();
            return preparing.Elapsed;
        });
        TimeSpan checkedAt;
        TimeSpan warmedAt;
        try
        {
            StartWarmUp.Run(scenes, game.World.Services, scene, fonts, width, height);
            warmedAt = preparing.Elapsed;
        }
        finally
        {
            checkedAt = hotelFiles.GetAwaiter().GetResult();
        }

        var prepared = preparing.Elapsed;
        var figures = new FrameFigures(1024);
        var longFrames = new List<string>();
        var playingFrom = -1;
        var playedAt = TimeSpan.Zero;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < ProbeSeconds)
        {
            if (playingFrom < 0 && game.Playing() is not null)
            {
                playingFrom = figures.Frames;
                playedAt = wall.Elapsed;
            }

            var start = Stopwatch.GetTimestamp();
            var jit = System.Runtime.JitInfo.GetCompilationTime();
            game.Frame();
            var worldDone = Stopwatch.GetTimestamp();
            scene.DrawTextures(game.World);
            Raylib.BeginDrawing();
            scene.DrawMain(game.World, width, height);
            hud.Draw(game.World, width, height, scene.TextureOf);
            var submitted = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var ticks = Stopwatch.GetTimestamp() - start;
            figures.Add(ticks, 0);
            var milliseconds = Milliseconds(ticks);
            if (milliseconds > LongFrameMs) longFrames.Add($"#{figures.Frames - 1} {milliseconds:0} ms (world {Milliseconds(worldDone - start):0}, drawing {Milliseconds(submitted - worldDone):0}, presenting {Milliseconds(start + ticks - submitted):0}; {(System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds:0} compiling)");
        }

        Console.WriteLine($"-- the first {ProbeSeconds:0} s of a new game in the window: {figures.Frames} frames, the hotel played from frame {playingFrom}");
        Figures.Info("startup.before_first_frame_ms", prepared.TotalMilliseconds, $"the window open: the hotel files checked on a worker after {checkedAt.TotalMilliseconds:0} ms, the warm-up over after {warmedAt.TotalMilliseconds:0} ms");
        Figures.Info("startup.first_frame_to_played_ms", playedAt.TotalMilliseconds, "from the window's first frame to the first played one");
        Figures.Budget("startup.frames_over_33ms", figures.FramesOver(LongFrameMs), Figures.AtMost(0), longFrames.Count == 0 ? "none" : string.Join(", ", longFrames));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
