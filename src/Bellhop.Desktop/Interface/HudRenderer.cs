/*
 * Walks the scene objects under the world's canvases once per frame and paints their graphics with
 * raylib. Draw resets the frame's state, then both passes place a canvas through the shared origin
 * and unit fields and enter the same recursion in DrawObject, where DrawGraphic picks a painter by
 * type. ToPixels reads those fields, so they must be set before DrawObject runs. Sprites and most
 * panels are offered to the kept pictures first and drawn directly when that fails. Scroll views
 * and partly filled images share one clip stack, whose pushes and pops must pair up.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Raylib_cs;
using EngineRenderTexture = Bellhop.Engine.Rendering.RenderTexture;
using Image = Bellhop.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// Draws the user interface over the scene: first the world canvases (price tags, fill bars) as flat panels
/// facing the camera, sized by their distance, laid out clear of each other where they ask it, and drawn far to near, then the screen canvases in sort order,
/// scaled from the reference resolution. Inside a canvas objects draw parents before children and earlier
/// siblings before later ones; a scroll view clips what is under it.
/// </summary>
public sealed class HudRenderer : IDisposable
{
    /// <summary>
    /// The operands are swapped so that the greatest depth sorts first; List.Sort is not stable, so
    /// labels of equal depth have no fixed order.
    /// </summary>
    private static readonly Comparison<WorldLabel> FarToNear = static (a, b) => b.Depth.CompareTo(a.Depth);

    
    private readonly SpriteIcons _icons;
    private readonly TextPainter _textPainter;
    private readonly KeptPictures _pictures = new();
    private readonly List<WorldLabel> _worldCanvases = [];
    private readonly WorldLabelLayout _layout = new();
    /// <summary>
    /// A stack whose entries are already cut to the ones beneath, so the last is the whole
    /// effective clip; empty means the window is the limit.
    /// </summary>
    private readonly List<Rectangle> _clips = [];
    private Func<EngineRenderTexture, Texture2D?> _rawTexture = static _ => null;
    private Vector2 _origin;
    private float _unit;
    /// <summary>
    /// Squeezes x positions and widths only. The screen pass does not set it and relies on it being
    /// 1 again after the world pass.
    /// </summary>
    private float _widthFactor = 1f;
    private LabelTone _tone = LabelTone.Plain;
    private Vector2 _window;

    public HudRenderer(FontLibrary fonts)
    {
        _icons = new SpriteIcons(fonts);
        _textPainter = new TextPainter(fonts, _icons, _pictures);
    }

    /// <summary>How many parts the last frame showed from kept pictures; for tests.</summary>
    internal int PicturesShown => _pictures.Shown;

    /// <summary>Where the world canvases of the last frame were drawn.</summary>
    public WorldLabelLayout Layout => _layout;

    /// <summary>How many graphics the last <see cref="Draw"/> put on the screen: 0 is a frame with no interface at all.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <param name="rawTexture">The drawn picture of a render texture, as the colour texture of a raylib render target (stored bottom-up).</param>
    public void Draw(World world, int width, int height, Func<EngineRenderTexture, Texture2D?> rawTexture)
    {
        GraphicsDrawn = 0;
        _rawTexture = rawTexture;
        _window = new Vector2(width, height);
        _pictures.BeginFrame();
        if (!ScreenCover.HidesScene(world, width, height)) DrawWorldCanvases(world);
        var canvases = world.Pointer.Canvases;
        // Later canvases paint over earlier ones; FocusedButton searches the same list from its
        // end to find the top-most screen.
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Space != CanvasSpace.Screen) continue;
            // The world pass leaves the last label's placement in these fields, so they are set
            // anew here.
            _origin = Vector2.Zero;
            _unit = ScreenFit.Scale(_window);
            DrawObject(canvas.SceneObject);
        }
    }

    /// <summary>Releases the GPU pictures kept of texts; while the window is still open.</summary>
    public void Dispose() => _pictures.Dispose();

    private void DrawWorldCanvases(World world)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is null) return;
        _layout.Compute(world, camera, _window);
        _worldCanvases.Clear();
        var labels = _layout.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            if (!labels[i].IsHidden) _worldCanvases.Add(labels[i]);
        }

        _worldCanvases.Sort(FarToNear);
        foreach (var label in _worldCanvases)
        {
            var canvas = label.Canvas;
            // A fold strictly between 0 and 1 draws both the canvas and its folded marker; 0 draws
            // only the canvas and 1 only the marker.
            if (canvas.Fold < 1f) DrawWorldCanvas(label, world.Time);
            if (canvas.Fold > 0f) TagIcons.Folded(new Rectangle(label.Marker.X, label.Marker.Y, label.Marker.Width, label.Marker.Height), canvas.Mood == LabelMood.Lively, canvas.Fold);
        }

        // Without this reset the last label's squeeze and tone would carry over into the screen
        // canvases.
        _widthFactor = 1f;
        _tone = LabelTone.Plain;
    }

    // A lively label swells about its middle.
    private void DrawWorldCanvas(WorldLabel label, double time)
    {
        _tone = new LabelTone(label.Canvas.Mood, 1f - label.Canvas.Fold);
        var scale = _tone.Pulse(time);
        var middle = new Vector2(label.Bounds.X + label.Bounds.Width * 0.5f, label.Bounds.Y + label.Bounds.Height * 0.5f);
        // Moving the anchor by the same factor as the unit keeps the middle still: with the middle
        // at 100, the anchor at 80 and a scale of 1.1, the origin lands at 78.
        _origin = middle + (label.Anchor - middle) * scale;
        _unit = label.Unit * scale;
        _widthFactor = label.WidthFactor;
        DrawObject(label.Canvas.SceneObject);
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree, while a disabled graphic drops only
    /// itself.
    /// </summary>
    private void DrawObject(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) DrawGraphic(graphic);
        }

        var clip = sceneObject.GetComponent<ScrollView>();
        var clipping = clip is { IsActiveAndEnabled: true };
        // Pushed after the object's own graphics, so the view's background is not cut by its own
        // clip, only by outer ones.
        if (clipping) PushClip(ToPixels(clip!.RectTransform.Rect));
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // A child with its own canvas is skipped, as it must not be drawn with this canvas's
            // origin and unit.
            if (child.GetComponent<Canvas>() is null) DrawObject(child);
        }

        if (clipping) PopClip();
    }

    private void DrawGraphic(Graphic graphic)
    {
        var rectTransform = graphic.RectTransform;
        var rect = ToPixels(rectTransform.Rect);
        if (!IsVisible(rect)) return;
        GraphicsDrawn++;
        // The rectangle is in pixels by now; this unit brings the canvas scale to sizes the
        // painters work out themselves, such as corner radii.
        var unit = _unit * rectTransform.CanvasScale.Y;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, unit);
                break;
            case Text text:
                _textPainter.Draw(text, rect, unit, _tone.Apply(HudColors.ToRaylib(text.Color)));
                break;
            case RawImage raw:
                DrawRaw(raw, rect);
                break;
            case Toggle toggle:
                ControlPainter.Toggle(toggle, rect, unit);
                break;
            case Slider slider:
                ControlPainter.Slider(slider, rect, unit);
                break;
            case ScrollView view:
                PanelPainter.Rounded(rect, 24f * unit, HudColors.ToRaylib(view.Color));
                break;
        }
    }

    private void DrawImage(Image image, Rectangle rect, float unit)
    {
        var button = image.GetComponent<Button>();
        var color = _tone.Apply(HudColors.ToRaylib(image.Color));
        if (button is not null)
        {
            // Being unusable outranks being pressed, which outranks being hovered, so a disabled
            // button shows no reaction to the pointer.
            if (!button.Interactable) color = HudColors.Muted(color);
            else if (button.IsPressed) color = HudColors.Shade(color, 0.9f);
            else if (button.IsHovered) color = HudColors.Shade(color, 1.08f);
        }

        if (color.A == 0) return;
        var partial = image.FillAmount < 1f;
        if (image.FillAmount <= 0f) return;
        if (partial && image.FillDirection == FillDirection.Radial)
        {
            DrawRadial(image, rect, color);
            return;
        }

        // A full image needs no clip of its own, which spares a scissor change.
        if (!partial)
        {
            DrawShape(image, rect, unit, color, button);
            return;
        }

        // A partly filled panel keeps its rounded leading end; the clip cuts it only while it is shorter than its corners.
        PushClip(FillClip(image, rect));
        // A sprite keeps its full rectangle and is simply cut, while a panel is reshaped so that
        // its rounded end moves with the fill.
        DrawShape(image, image.Sprite is null ? FillShape(image, rect, unit) : rect, unit, color, button);
        PopClip();
    }

    private void DrawShape(Image image, Rectangle rect, float unit, Raylib_cs.Color color, Button? button)
    {
        if (image.Sprite is null)
        {
            DrawPanel(image, rect, unit, color, button);
            return;
        }

        var icon = new IconLook(_icons, image.Sprite, rect, color);
        // The direct drawing is the fallback for when no kept picture could be shown.
        if (!_pictures.TryShow(image, icon.Hash, icon.Bounds, icon, IconLook.DrawOf)) icon.Draw();
    }

    private void DrawPanel(Image image, Rectangle rect, float unit, Raylib_cs.Color color, Button? button)
    {
        // The half pixel allows for rounding in the scaled layout. A panel this large is filled
        // plainly, without the look worked out below.
        var coversWindow = rect.X <= 0.5f && rect.Y <= 0.5f && rect.X + rect.Width >= _window.X - 0.5f && rect.Y + rect.Height >= _window.Y - 0.5f;
        if (coversWindow)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }

        var panel = PanelLook.Of(image, rect, unit, color, button);
        if (panel.Style == PanelStyle.Flat || !_pictures.TryShow(image, panel.Hash, panel.Bounds, panel, PanelLook.DrawOf)) panel.Draw();
    }

    /// <summary>
    /// With y growing downwards, a vertical fill rises from the bottom: a height of 80 at 0.25
    /// leaves a strip 20 high, starting 60 down. Other fills grow from the left.
    /// </summary>
    private static Rectangle FillClip(Image image, Rectangle rect) => image.FillDirection == FillDirection.Vertical
        ? new Rectangle(rect.X, rect.Y + rect.Height * (1f - image.FillAmount), rect.Width, rect.Height * image.FillAmount)
        : new Rectangle(rect.X, rect.Y, rect.Width * image.FillAmount, rect.Height);

    private static Rectangle FillShape(Image image, Rectangle rect, float unit)
    {
        // Room for the rounding at both ends. With a width of 200, a radius of 12 and a unit of 1,
        // a fill of 0.05 gives a shape 24 wide cut to 10 by the clip; at 0.5 both are 100.
        var corners = 2f * image.CornerRadius * unit;
        if (image.FillDirection == FillDirection.Vertical)
        {
            var height = Math.Max(rect.Height * image.FillAmount, Math.Min(rect.Height, corners));
            return new Rectangle(rect.X, rect.Y + rect.Height - height, rect.Width, height);
        }

        return rect with { Width = Math.Max(rect.Width * image.FillAmount, Math.Min(rect.Width, corners)) };
    }

    private static void DrawRadial(Image image, Rectangle rect, Raylib_cs.Color color)
    {
        var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radius = Math.Min(rect.Width, rect.Height) * 0.5f;
        // In raylib -90 degrees points up and angles grow clockwise on screen, so a fill of 0.25
        // runs from twelve to three o'clock.
        Raylib.DrawCircleSector(center, radius, -90f, -90f + 360f * image.FillAmount, 48, color);
    }

    private void DrawRaw(RawImage raw, Rectangle rect)
    {
        // Nothing is painted while the render texture has no picture to show.
        if (raw.Texture is null || _rawTexture(raw.Texture) is not { } texture) return;
        // The negative height makes raylib flip the picture, which is stored bottom-up.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, HudColors.ToRaylib(raw.Color));
    }

    private Rectangle ToPixels(RectangleF rect) =>
        new(_origin.X + rect.X * _unit * _widthFactor, _origin.Y + rect.Y * _unit, rect.Width * _unit * _widthFactor, rect.Height * _unit);

    private bool IsVisible(Rectangle rect)
    {
        // Empty rectangles and those merely touching the edge count as out of sight.
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var bounds = _clips.Count > 0 ? _clips[^1] : new Rectangle(0f, 0f, _window.X, _window.Y);
        return rect.X < bounds.X + bounds.Width && rect.X + rect.Width > bounds.X && rect.Y < bounds.Y + bounds.Height && rect.Y + rect.Height > bounds.Y;
    }

    private void PushClip(Rectangle rect)
    {
        // A raylib scissor replaces the one before it instead of nesting, so the overlap is worked
        // out here.
        if (_clips.Count > 0) rect = Intersect(rect, _clips[^1]);
        _clips.Add(rect);
        _pictures.Clipped = true;
        Scissor(rect);
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        _pictures.Clipped = _clips.Count > 0;
        // Ending scissor mode lifts clipping altogether, so an enclosing clip has to be put back.
        Raylib.EndScissorMode();
        if (_clips.Count > 0) Scissor(_clips[^1]);
    }

    private static void Scissor(Rectangle rect)
    {
        // Rounded outwards so that partly covered pixels survive: 10.4 to 20.2 becomes 10 to 21, a
        // width of 11.
        var left = (int)MathF.Floor(rect.X);
        var top = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(rect.X + rect.Width) - left), Math.Max(0, (int)MathF.Ceiling(rect.Y + rect.Height) - top));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var left = Math.Max(a.X, b.X);
        var top = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not overlap give a size of 0 instead of a negative one.
        return new Rectangle(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }
}
