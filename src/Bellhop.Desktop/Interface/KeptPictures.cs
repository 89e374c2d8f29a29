using System.Numerics;
using Bellhop.Engine.Scene;
using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Pictures of HUD parts drawn in many layers (outlined texts, panels with their soft shadows, vector icons) that stay
/// the same. Software GL pays for each pixel of each layer: a part drawn alike on two frames running is drawn once into
/// a texture of its own, with its colours premultiplied by their alpha, and from then on shown from it in one pass,
/// pixel for pixel where its layers would fall. A part that changes is drawn directly until it holds still again.
/// </summary>
internal sealed unsafe class KeptPictures : IDisposable
{
    // Drawing into a texture in the middle of a frame makes software GL finish what came before: one a frame.
    private const int BuildsPerFrame = 1;

    // The textures of parts not drawn for this many frames are let go; a part keeps its entry until it is destroyed, so
    // one shown again now and then costs no allocation.
    private const int ForgetFrames = 120;

    // Sizes are rounded up to this step, so a part that grows a little keeps its texture.
    private const int SizeStep = 32;

    private readonly Dictionary<Component, Picture> _pictures = [];
    private readonly List<Component> _gone = [];
    private long _frame;
    private int _builds;

    /// <summary>How many parts the frame so far showed from their pictures.</summary>
    public int Shown { get; private set; }

    /// <summary>Whether a clip is set; the HUD sets it.</summary>
    public bool Clipped { get; set; }

    /// <summary>Starts a frame: lets go of the textures of parts no longer drawn, and of the destroyed parts.</summary>
    public void BeginFrame()
    {
        _frame++;
        _builds = 0;
        Shown = 0;
        if (_frame % ForgetFrames != 0) return;
        foreach (var (part, picture) in _pictures)
        {
            if (picture.LastFrame >= _frame - ForgetFrames) continue;
            picture.Release();
            if (part.IsDestroyed) _gone.Add(part);
        }

        foreach (var part in _gone) _pictures.Remove(part);

        _gone.Clear();
    }

    /// <summary>
    /// Shows the picture of <paramref name="part"/> (the widget drawn) for this look (<paramref name="look"/>: a hash of
    /// everything drawn, at its place) and returns true, building it first when the part looked the same on the frame
    /// before; false leaves the drawing to the caller. <paramref name="bounds"/> holds every pixel <paramref name="draw"/>
    /// touches. Nothing is kept while a clip is set: the picture would hold only what the clip let through.
    /// </summary>
    public bool TryShow<TState>(Component part, long look, Rectangle bounds, TState state, Action<TState> draw)
    {
        if (Clipped) return false;
        if (!_pictures.TryGetValue(part, out var picture))
        {
            picture = new Picture();
            _pictures.Add(part, picture);
        }

        var seenBefore = picture.LastFrame == _frame - 1;
        picture.LastFrame = _frame;
        if (picture.Look != look)
        {
            picture.Look = look;
            picture.Built = false;
            return false;
        }

        if (!picture.Built)
        {
            // A picture is built only when drawing to the window: raylib's texture mode does not nest.
            if (!seenBefore || _builds >= BuildsPerFrame || Rlgl.GetActiveFramebuffer() != 0) return false;
            _builds++;
            Build(picture, bounds, state, draw);
        }

        Shown++;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        var texture = picture.Copy;
        // Render textures are stored bottom-up, the picture in the top rows of its texture.
        Raylib.DrawTextureRec(texture, new Rectangle(0f, texture.Height - picture.Height, picture.Width, -picture.Height), picture.Origin, Color.White);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return true;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) picture.Release();
        _pictures.Clear();
    }

    private static void Build<TState>(Picture picture, Rectangle bounds, TState state, Action<TState> draw)
    {
        var left = (int)MathF.Floor(bounds.X);
        var top = (int)MathF.Floor(bounds.Y);
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.X + bounds.Width) - left);
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Y + bounds.Height) - top);
        picture.Fit(width, height);
        picture.Origin = new Vector2(left, top);

        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(Color.Blank);
        // Colour blended as usual comes out premultiplied; alpha adds up as coverage does, so showing the picture with
        // premultiplied blending gives what drawing the glyphs straight onto the screen gives.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-left, -top, 0f);
        draw(state);
        Rlgl.PopMatrix();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        picture.TakeCopy();
        picture.Built = true;
    }

    private sealed class Picture
    {
        public long Look;
        public long LastFrame = long.MinValue;
        public bool Built;
        public RenderTexture2D Target;
        public int Width;
        public int Height;
        public Vector2 Origin;
        private bool _loaded;
        private bool _copied;

        /// <summary>
        /// The picture in a texture that is no render target: software GL makes every draw that reads a render target's
        /// texture wait until all that was drawn before it is rasterised, which would hold the HUD up behind the scene.
        /// </summary>
        public Texture2D Copy { get; private set; }

        public void Fit(int width, int height)
        {
            Width = width;
            Height = height;
            if (_loaded && Target.Texture.Width >= width && Target.Texture.Height >= height) return;
            Release();
            Target = Raylib.LoadRenderTexture(Round(width), Round(height));
            _loaded = true;
        }

        // Rows as the target stores them (bottom-up), so the copy is shown as the target would be.
        public void TakeCopy()
        {
            var image = Raylib.LoadImageFromTexture(Target.Texture);
            if (_copied && Copy.Width == image.Width && Copy.Height == image.Height)
            {
                Raylib.UpdateTexture(Copy, image.Data);
            }
            else
            {
                if (_copied) Raylib.UnloadTexture(Copy);
                Copy = Raylib.LoadTextureFromImage(image);
                _copied = true;
            }

            Raylib.UnloadImage(image);
        }

        public void Release()
        {
            Built = false;
            if (_copied) Raylib.UnloadTexture(Copy);
            _copied = false;
            if (!_loaded) return;
            Raylib.UnloadRenderTexture(Target);
            _loaded = false;
        }

        private static int Round(int size) => (size + SizeStep - 1) / SizeStep * SizeStep;
    }
}
