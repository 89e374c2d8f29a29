using System.Runtime;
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
/// draws it where nobody sees it, while the window shows the real game's splash. The code of the boot, of a hotel's
/// load and of the drawing is then compiled, and the graphics driver's shaders built, before the real hotel loads and
/// is drawn; without it those frames would spend a tenth of a second in the JIT and the driver.
/// <para>
/// The boot and the hotel's load and first frames run on a worker as the window opens. What cannot be spread over
/// frames, the first drawings of the hotel, comes before the window's first frame; the rest goes one small step a
/// frame (a frame of the throwaway game and a pass of the renderer over it, then a collection), so the splash keeps
/// moving. Its pictures go into
/// the window's hidden buffer through a one-pixel scissor, before the window's own frame clears it, so the driver
/// builds its shaders for the window's buffers. No collection runs from its start to its own. Nothing of it is saved
/// or logged.
/// </para>
/// </summary>
internal sealed class StartWarmUp : IDisposable
{
    // The renderer's passes over the hotel once it is played and its splash gone: past those after which the renderer
    // keeps settled shapes in chunks, and a few drawn from them.
    private const int Passes = StaticShapes.SettlePasses + 3;
    // The worker plays at least these of the hotel, and on until its splash is gone, so that the world's labels,
    // which the splash hides, are drawn too.
    private const int PlayedOnWorker = 5;
    private const int MaxFrames = 360;
    private const long NoCollectionBytes = 128L << 20;

    private readonly World _world;
    private readonly VirtualClock _clock;
    private readonly Task _cold;
    private readonly WindowSize _window;
    private volatile bool _stopping;
    private int _frames;
    private int _played;
    private int _passes;
    private HudRenderer? _hud;
    private Step _next = Step.First;

    private enum Step { First, Play, Collect, Release, Done }

    private StartWarmUp(IReadOnlyList<SceneDefinition> scenes, WorldServices real, WindowSize window)
    {
        _clock = new VirtualClock();
        var shown = real.Settings;
        var services = new WorldServices(new CapturingEngineLog(), new MemoryPreferences(), real.Resources, new SeededRandom(0), _clock,
            new VirtualTimeProvider(DateTimeOffset.UnixEpoch, _clock))
        {
            Settings = new EngineSettings { DeviceId = shown.DeviceId, DeviceModel = shown.DeviceModel, ApplicationVersion = shown.ApplicationVersion, IsDebugBuild = shown.IsDebugBuild },
        };
        _world = new World(services, scenes);
        _window = window;
        _world.Input.SetWindowSize(window.Width, window.Height);
        // The start allocates some tens of megabytes on three threads; a collection meanwhile would stop the window's
        // frames for a frame or more, so none runs until the warm-up's own collection (or more than this is allocated).
        GC.TryStartNoGCRegion(NoCollectionBytes);
        _cold = Task.Run(PlayCold);
    }

    /// <summary>True once every step has run: the real game's hotel may load.</summary>
    public bool IsDone => _next == Step.Done;

    /// <param name="real">The services of the game the window goes on with: its resources, and the version and device
    /// the throwaway game's splash shows.</param>
    /// <param name="window">The size asked of the window.</param>
    public static StartWarmUp Begin(IReadOnlyList<SceneDefinition> scenes, WorldServices real, WindowSize window) => new(scenes, real, window);

    /// <summary>
    /// One step on the window's thread, outside its drawing: the first waits for the worker. A failure of the
    /// throwaway game is thrown here.
    /// </summary>
    /// <param name="scene">The renderer the window goes on with, so the driver's shaders are built for it; the
    /// throwaway game's scenes are unloaded at the end, so it keeps none of their shapes.</param>
    public void Advance(SceneRenderer scene, FontLibrary fonts, int windowWidth, int windowHeight)
    {
        if (IsDone) return;
        _cold.GetAwaiter().GetResult();
        var previous = Ambient.World;
        Ambient.World = _world;
        try
        {
            switch (_next)
            {
                case Step.First:
                    // The first two pictures of the hotel are the dearest: they come before the window's first frame.
                    _hud = new HudRenderer(fonts);
                    DrawHidden(scene, windowWidth, windowHeight);
                    PlayFrame();
                    DrawHidden(scene, windowWidth, windowHeight);
                    _passes = 2;
                    _next = Step.Play;
                    break;
                case Step.Play:
                    // Until its shapes settle only the renderer's passes count, which keeping up alone makes; the
                    // pictures drawn from the settled chunks then compile their own drawing.
                    PlayFrame();
                    if (_passes < StaticShapes.SettlePasses) scene.KeepUp(_world);
                    else DrawHidden(scene, windowWidth, windowHeight);
                    if (++_passes >= Passes || _frames >= MaxFrames) Unload();
                    break;
                case Step.Collect:
                    // What the check and the throwaway game left is collected now, in a frame of its own, and not in
                    // the middle of the hotel's first frames.
                    EndNoCollections();
                    GC.Collect();
                    _next = Step.Release;
                    break;
                case Step.Release:
                    // The hotel's load takes a frame of its own.
                    _next = Step.Done;
                    break;
            }
        }
        finally
        {
            Ambient.World = previous;
        }
    }

    public void Dispose()
    {
        _stopping = true;
        // A failure has been thrown by Advance, or does not matter once the start has failed for another reason.
        try
        {
            _cold.Wait();
        }
        catch (AggregateException)
        {
        }

        _hud?.Dispose();
        _hud = null;
        EndNoCollections();
    }

    // The region ends by itself when more than its size is allocated; ending it then is refused.
    private static void EndNoCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
        }
    }

    private void PlayCold()
    {
        Ambient.World = _world;
        _world.LoadSceneAlone(0);
        while (!_stopping && _frames < MaxFrames && (_played < PlayedOnWorker || ScreenCover.HidesScene(_world, _window.Width, _window.Height))) PlayFrame();
    }

    private void PlayFrame()
    {
        _clock.Advance();
        _world.Frame(1f / _clock.FramesPerSecond);
        _frames++;
        if (PlaySession.Playing(_world) is not null) _played++;
    }

    // Into the window's back buffer, never swapped: the window's next frame clears it.
    private void DrawHidden(SceneRenderer scene, int width, int height)
    {
        scene.DrawTextures(_world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        scene.DrawMainUncovered(_world, width, height);
        _hud!.Draw(_world, width, height, scene.TextureOf);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private void Unload()
    {
        foreach (var loaded in _world.LoadedScenes.ToArray()) _world.UnloadScene(loaded.BuildIndex);
        _hud!.Dispose();
        _hud = null;
        _next = Step.Collect;
    }
}
