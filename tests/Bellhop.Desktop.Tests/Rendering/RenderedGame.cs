/*
 * Runs the shipped game scenes in a world with virtual time, a fixed random seed and, unless a
 * test passes its own, in-memory preferences. The constructor loads scene 0 and plays past the
 * splash, so a test starts with the hotel on screen. RunSeconds and Click both end in RunFrames,
 * which moves the clock and the world together. The world is also the ambient one until Dispose
 * puts the previous one back, so nested instances must be disposed in reverse order.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Content;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Engine.UI;
using Game;
using Game.UI;
using Injection;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>The real game with its shipped content on virtual time, played by pointer clicks in a window-sized world.</summary>
internal sealed class RenderedGame : IDisposable
{
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 8, 0, 0, TimeSpan.Zero);

    private const double SplashSeconds = 2.5;

    private readonly World? _previous;

    public RenderedGame(IPreferences? preferences = null)
    {
        // Clock already exists here, because property initializers run before the constructor
        // body.
        Dates = new VirtualTimeProvider(Start, Clock);
        var services = new WorldServices(new CapturingEngineLog(), preferences ?? new MemoryPreferences(), new ContentResources(ContentFolder.Locate()), new SeededRandom(1), Clock, Dates);
        World = new World(services, GameScenes.Create());
        _previous = Ambient.World;
        // Set before the scene loads, so code that reads the ambient world while loading finds
        // this one.
        Ambient.World = World;
        World.Input.SetWindowSize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        World.LoadSceneAlone(0);

        // The splash screen covers the hotel while it loads.
        RunSeconds(SplashSeconds);
    }

    public World World { get; }

    public VirtualClock Clock { get; } = new();

    public VirtualTimeProvider Dates { get; }

    public Context Context => World.FindComponent<GameStartBehaviour>()!.Context!;

    public GameView GameView => Context.Get<GameView>();

    /// <summary>
    /// Single throws when the view holds no HUD of this type or more than one.
    /// </summary>
    public T Hud<T>() where T : class => GameView.Huds.OfType<T>().Single();

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves first, so the frame already sees its own time.
            Clock.Advance();
            World.Frame(1f / Clock.FramesPerSecond);
        }
    }

    /// <summary>
    /// Rounds to whole frames: at 60 frames per second, 2.5 seconds would be 150 frames.
    /// </summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * Clock.FramesPerSecond));

    /// <summary>
    /// Presses and releases at the button's centre in window pixels, then runs one frame so the
    /// game can react before the test looks.
    /// </summary>
    public void Click(Button button)
    {
        var centre = Pixels(RectTransform.Of(button.SceneObject).Rect);
        var point = new Vector2(centre.X + centre.Width * 0.5f, centre.Y + centre.Height * 0.5f);
        World.Pointer.PointerDown(point);
        World.Pointer.PointerUp(point);
        RunFrames(1);
    }

    /// <summary>A rectangle of canvas units in window pixels.</summary>
    public RectangleF Pixels(RectangleF rect)
    {
        var scale = ScreenFit.Scale(World.Input.WindowSize);
        return new RectangleF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
    }

    public void Dispose() => Ambient.World = _previous;
}
