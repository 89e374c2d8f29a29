using Bellhop.Autoplay;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Raylib_cs;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Plays a throwaway new game in memory, on a virtual clock, through its boot and into its first played frames, and
/// draws each frame off screen, once the window is open and before its first frame; then it shows the window blank once. The code of the boot, of a
/// hotel's load and of the drawing is then compiled before the player's first frames, which would otherwise spend most
/// of their time in the JIT. Nothing of it is saved, logged or shown.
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
    public static void Run(IReadOnlyList<SceneDefinition> scenes, IResources resources, SceneRenderer scene, FontLibrary fonts, int width, int height)
    {
        var previous = Ambient.World;
        var clock = new VirtualClock();
        var services = new WorldServices(new CapturingEngineLog(), new MemoryPreferences(), resources, new SeededRandom(0), clock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, clock));
        var world = new World(services, scenes);
        Ambient.World = world;
        width = Math.Max(1, width / Shrink);
        height = Math.Max(1, height / Shrink);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            using var hud = new HudRenderer(fonts);
            world.Input.SetWindowSize(width, height);
            world.LoadSceneAlone(0);
            var played = 0;
            for (var frame = 0; frame < MaxFrames && played < PlayedFrames; frame++)
            {
                clock.Advance();
                world.Frame(1f / clock.FramesPerSecond);
                scene.DrawTextures(world);
                Raylib.BeginTextureMode(target);
                scene.DrawMain(world, width, height);
                hud.Draw(world, width, height, scene.TextureOf);
                Raylib.EndTextureMode();
                if (PlaySession.Playing(world) is not null) played++;
            }

            // The window's first swap sets up the driver's buffers and takes several frames' time: it is shown blank,
            // as the window opens.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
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
}
