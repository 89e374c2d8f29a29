using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Content.Boot;

/// <summary>Small builders of HUD pieces, in reference units of the 1080 × 1920 canvas (origin top left, y down).</summary>
internal static class HudWidgets
{
    public static readonly Color Ink = new(0.09f, 0.11f, 0.19f);
    public static readonly Color Glass = new(0.08f, 0.11f, 0.2f, 0.78f);
    public static readonly Color Gold = new(1f, 0.77f, 0.16f);
    public static readonly Color GoldDeep = new(0.86f, 0.55f, 0.08f);
    public static readonly Color Grass = new(0.33f, 0.8f, 0.34f);
    public static readonly Color Sky = new(0.2f, 0.55f, 0.96f);
    public static readonly Color Sunset = new(1f, 0.52f, 0.16f);
    public static readonly Color Paper = new(0.99f, 0.97f, 0.93f);
    public static readonly Color Muted = new(0.45f, 0.47f, 0.55f);

    /// <summary>The strip at the bottom of the screen that the advertisement banner takes; screens keep their controls above it.</summary>
    public const float BannerRoom = 150f;

    public static SceneObject Screen(SceneObject parent, string name, int sortOrder)
    {
        var canvasObject = parent.CreateChild(name);
        RectTransform.Of(canvasObject).Stretch();
        canvasObject.AddComponent(new Canvas { Space = CanvasSpace.Screen, SortOrder = sortOrder });
        return canvasObject;
    }

    /// <summary>An empty rectangle filling its parent.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = parent.CreateChild(name);
        RectTransform.Of(layer).Stretch();
        return layer;
    }

    /// <summary>A rectangle of fixed size at an anchor point of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var box = parent.CreateChild(name);
        RectTransform.Of(box).Place(anchor, size, position, pivot);
        return box;
    }

    public static Image Panel(SceneObject target, Color color, float cornerRadius, bool takesPointer = false) =>
        target.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = takesPointer });

    public static Image Disc(SceneObject target, Color color) =>
        Panel(target, color, RectTransform.Of(target).Size.X * 0.5f);

    public static Image Sprite(SceneObject target, string sprite) =>
        target.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });

    /// <summary>A label filling its parent, inset by a margin.</summary>
    public static Text Label(SceneObject parent, string name, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, float margin = 0f, float outline = 0f)
    {
        var labelObject = Layer(parent, name);
        RectTransform.Of(labelObject).Stretch(margin);
        return labelObject.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Wrap = false,
            OutlineWidth = outline,
            OutlineColor = Ink,
        });
    }

    /// <summary>A raised button that shrinks while pressed.</summary>
    public static Button PressButton(SceneObject target, Color color, float cornerRadius)
    {
        Panel(target, color, cornerRadius, takesPointer: true);
        var button = target.AddComponent<Button>();
        target.AddComponent<Game.UI.ButtonAnimation>();
        return button;
    }
}
