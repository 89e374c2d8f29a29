using Bellhop.Engine.Scene;

namespace Core.UI;

/// <summary>A scene component whose resources are released once, when it is destroyed.</summary>
public abstract class BehaviourComponent : Component
{
    private bool _released;

    protected virtual void HandleEnabled()
    {
    }

    protected virtual void HandleDisabled()
    {
    }

    /// <summary>Runs on the first frame after the component was created.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnReleaseResources()
    {
    }

    protected virtual void HandleDestroyed()
    {
        if (!_released) OnReleaseResources();
        _released = true;
    }

    protected sealed override void OnEnabled() => HandleEnabled();

    protected sealed override void OnDisabled() => HandleDisabled();

    protected sealed override void OnFirstFrame() => OnStart();

    protected sealed override void OnDestroyed() => HandleDestroyed();
}
