namespace Bellhop.Engine.UI;

/// <summary>
/// Raises <see cref="Clicked"/> when pressed and released over it while interactable. It takes the pointer through
/// a graphic of its object or of a child; the drawing reads the hovered and pressed states.
/// </summary>
public sealed class Button : Scene.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The pointer went down on it and has not come up yet.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered => World.Pointer.IsHovering(SceneObject);

    public void OnPointerDown(PointerEvent e) => IsPressed = Interactable;

    public void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Clicked?.Invoke();
    }

    protected internal override void OnDisabled() => IsPressed = false;
}
