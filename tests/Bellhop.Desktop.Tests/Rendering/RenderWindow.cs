using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Rendering;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine;
using Raylib_cs;
using WorldLabelLayout = Bellhop.Engine.UI.WorldLabelLayout;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// The one raylib window of the render tests, with the game's own scene and HUD drawing. It opens on first use, so a
/// run without a display never touches raylib, and closes when the Display collection ends.
/// </summary>
public sealed class RenderWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // Frames a resize may take before the window system reports the new size.
    private const int ResizeFrames = 120;

    private FontLibrary? _fonts;
    private SceneRenderer? _scene;
    private HudRenderer? _hud;
    private SaveFailureNotice? _saveNotice;
    private QuitPrompt? _quitCard;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Where the last frame drew its world canvases.</summary>
    public WorldLabelLayout Labels => _hud?.Layout ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    /// <summary>How many HUD parts the last frame showed from kept pictures.</summary>
    public int PicturesShown => _hud?.PicturesShown ?? 0;

    /// <summary>The window host's quit card, drawn over everything while it is open.</summary>
    public QuitPrompt QuitCard
    {
        get
        {
            EnsureOpen();
            return _quitCard!;
        }
    }

    /// <summary>The renderer the window draws with; there once the first frame is drawn.</summary>
    public SceneRenderer Scene => _scene ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    /// <summary>Sets the window's size and waits until the window system has resized it.</summary>
    public void Resize(int width, int height)
    {
        EnsureOpen();
        if (Width == width && Height == height) return;

        // raylib takes the new size at once but sets up its viewport only when the window system reports the change.
        Raylib.SetWindowSize(width, height);
        var resized = false;
        for (var frame = 0; frame < ResizeFrames && !resized; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            resized = Raylib.IsWindowResized();
        }

        if (!resized || Width != width || Height != height)
            throw new InvalidOperationException($"The window did not become {width}×{height}; it is {Width}×{Height}.");
    }

    /// <summary>Draws one frame of the world as the window host does and reads it back; saved as a PNG when a path is given.</summary>
    public FramePicture Draw(World world, string? pngPath = null)
    {
        EnsureOpen();
        var width = Width;
        var height = Height;
        world.Input.SetWindowSize(width, height);
        _scene!.DrawTextures(world);
        Raylib.BeginDrawing();
        _scene.DrawMain(world, width, height);
        _hud!.Draw(world, width, height, _scene.TextureOf);
        _saveNotice!.Draw(world.Services.Preferences, width, height);
        _quitCard!.Draw(width, height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            if (pngPath is not null && !Raylib.ExportImage(image, pngPath)) throw new IOException("Could not write " + pngPath);
            return Read(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_fonts is null) return;
        _scene!.Dispose();
        _hud!.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
        _fonts = null;
    }

    private void EnsureOpen()
    {
        if (_fonts is not null) return;
        if (DisplayEnvironment.DisplayProblem is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Bellhop render tests");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("raylib could not open the render tests' window.");
        _fonts = FontLibrary.Load();
        _scene = new SceneRenderer();
        _hud = new HudRenderer(_fonts);
        _saveNotice = new SaveFailureNotice(_fonts);
        _quitCard = new QuitPrompt(_fonts);
    }

    private static FramePicture Read(Image image)
    {
        var pixels = new Color[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++) pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
        }

        return new FramePicture(image.Width, image.Height, pixels);
    }
}
