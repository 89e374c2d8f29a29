using Bellhop.Autoplay;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Settings;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Raylib_cs;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Plays a throwaway new game in memory, on a virtual clock, through its boot and into its first played frames, and
/// draws each frame off screen, once the window is open and before its first frame. The code of the boot, of a
/// hotel's load and of the drawing is then compiled before the player's first frames, which would otherwise spend most
/// of their time in the JIT. Nothing of it is saved or logged; of what it draws the window shows only its splash, the
/// first picture a player sees, as the game's own splash looks. The last played frame is drawn once more into the
/// window's hidden buffer, through a one-pixel scissor, so the graphics driver builds its shaders for the window's
/// buffers too and not on the player's first frame of the hotel.
/// </summary>
public static class StartWarmUp
{
    // Frames played once the hotel is: past the passes after which the renderer keeps settled shapes in chunks.
    private const int PlayedFrames = StaticShapes.SettlePasses + 5;
    private const int MaxFrames = 120;

    // The off-screen picture is this fraction of the window: the code and the driver's shaders are the same at any
    // size, and the pixels are not needed.
    private const int Shrink = 8;

    /// <param name="scene">The renderer the window goes on with, so the driver's shaders are compiled for it too; the
    /// throwaway game's scenes are unloaded at the end, so it keeps none of their shapes.</param>
    /// <param name="real">The services of the game the window goes on with: its resources, and the version and device
    /// the splash shows.</param>
    public static void Run(IReadOnlyList<SceneDefinition> scenes, WorldServices real, SceneRenderer scene, FontLibrary fonts, int windowWidth, int windowHeight)
    {
        var previous = Ambient.World;
        var clock = new VirtualClock();
        var shown = real.Settings;
        var services = new WorldServices(new CapturingEngineLog(), new MemoryPreferences(), real.Resources, new SeededRandom(0), clock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock))
        {
            Settings = new EngineSettings { DeviceId = shown.DeviceId, DeviceModel = shown.DeviceModel, ApplicationVersion = shown.ApplicationVersion, IsDebugBuild = shown.IsDebugBuild },
        };
        var world = new World(services, scenes);
        Ambient.World = world;
        var width = Math.Max(1, windowWidth / Shrink);
        var height = Math.Max(1, windowHeight / Shrink);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            using var hud = new HudRenderer(fonts);
            world.Input.SetWindowSize(width, height);
            world.LoadSceneAlone(0);
            var played = 0;
            var splashShown = false;
            for (var frame = 0; frame < MaxFrames && played < PlayedFrames; frame++)
            {
                clock.Advance();
                world.Frame(1f / clock.FramesPerSecond);
                scene.DrawTextures(world);
                if (!splashShown && ScreenCover.HidesScene(world, windowWidth, windowHeight))
                {
                    // The window's first swap sets up the driver's buffers and takes several frames' time: it shows the splash.
                    splashShown = true;
                    Raylib.BeginDrawing();
                    scene.DrawMain(world, windowWidth, windowHeight);
                    hud.Draw(world, windowWidth, windowHeight, scene.TextureOf);
                    Raylib.EndDrawing();
                }

                Raylib.BeginTextureMode(target);
                scene.DrawMainUncovered(world, width, height);
                hud.Draw(world, width, height, scene.TextureOf);
                Raylib.EndTextureMode();
                if (PlaySession.Playing(world) is not null) played++;
            }

            DrawHidden(world, scene, hud, windowWidth, windowHeight);
        }
        finally
        {
            foreach (var loaded in world.LoadedScenes.ToArray()) world.UnloadScene(loaded.BuildIndex);
            Raylib.UnloadRenderTexture(target);
            Ambient.World = previous;
        }

        // What the check and the throwaway game left is collected now, not in the middle of the first frames.
        GC.Collect();
    }

    // Into the window's back buffer, never swapped: the window's first frame clears it.
    private static void DrawHidden(World world, SceneRenderer scene, HudRenderer hud, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        scene.DrawMainUncovered(world, width, height);
        hud.Draw(world, width, height, scene.TextureOf);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
