namespace Core.UI;

/// <summary>The logic of one HUD screen, created anew at every showing and bound to the screen's view.</summary>
public abstract class Mediator
{
    /// <summary>The class of the view this mediator is bound to.</summary>
    public abstract Type ViewType { get; }

    public abstract void Mediate(object? view);

    public abstract void Unmediate();

    public abstract void InternalShow();

    public abstract void InternalHide();
}
