using Bellhop.Engine.Scene;

namespace Game.UI.Hud.Core;

/// <summary>A HUD view; it lives for the whole run and reacts to being enabled and disabled.</summary>
public abstract class BaseHud : Component, IHud
{
    /// <summary>Whether the view's own scene object is active; setting it activates or deactivates that object.</summary>
    public virtual bool IsActive
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    protected abstract void HandleEnabled();

    protected abstract void HandleDisabled();

    protected sealed override void OnEnabled() => HandleEnabled();

    protected sealed override void OnDisabled() => HandleDisabled();
}
