using System.Collections;

namespace Bellhop.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The hooks run only while the object is active in its hierarchy,
/// its scene is loaded and the component is enabled; only overridden hooks cost anything per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _receivesFrames = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    internal bool IsCreated { get; set; }

    /// <summary>True once the first-frame hook has run, or at once for a component without one.</summary>
    internal bool IsStarted { get; set; }

    /// <summary>True between the enabled and the disabled hook.</summary>
    internal bool IsLive { get; set; }

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!SceneObject.ActiveInHierarchy || !IsCreated) return;
            if (value) World.Hooks.Enable(this);
            else World.Hooks.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    /// <summary>
    /// Whether the per-frame hook runs while the component is live. A component that needs it only at times switches
    /// it off meanwhile, so it costs nothing per frame then; every other hook is untouched.
    /// </summary>
    public bool ReceivesFrames
    {
        get => _receivesFrames;
        set
        {
            if (_receivesFrames == value) return;
            _receivesFrames = value;
            if (IsLive) World.Hooks.SetReceivesFrames(this, value);
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>Runs a routine step by step from the frame loop until it ends or this component stops being active.</summary>
    public void StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutines() => World.Routines.StopAll(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected internal virtual void OnPauseChanged(bool isPaused)
    {
    }

    /// <summary>The application is about to end: the last moment to keep what would otherwise be lost.</summary>
    protected internal virtual void OnQuitting()
    {
    }
}
