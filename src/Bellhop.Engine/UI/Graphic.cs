using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas; it takes pointer events when it is a raycast target.</summary>
public abstract class Graphic : Scene.Component
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a hit goes to the handlers of its object and its parents.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rectTransform ??= RectTransform.Of(SceneObject);
}
