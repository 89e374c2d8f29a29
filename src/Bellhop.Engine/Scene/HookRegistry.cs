/*
 * Moves components through created, enabled, first frame, disabled and destroyed, and passes
 * per-frame and application events to those that override the matching hooks. Activate, Enable,
 * Disable and Destroy change the state flags kept on the component and its membership of the hook
 * lists, which the Run methods then walk. Reflection on the component's type decides which lists
 * it joins, and the answer is cached. A component with a first-frame hook is listed at once but
 * held back from per-frame hooks until RunFirstFrames marks it started.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bellhop.Engine.Scene;

/// <summary>Runs the lifecycle hooks of components and keeps the lists of those that receive per-frame hooks.</summary>
internal sealed class HookRegistry(World world)
{
    /// <summary>
    /// Shared by all registries, since the answer depends only on the component's type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Overrides> OverridesByType = new();

    // A component made live during a frame waits for its first-frame hook before it gets any per-frame hook.
    private static readonly Action<Component> RunFrame = static c =>
    {
        if (c.IsStarted) c.OnFrame();
    };

    private static readonly Action<Component> RunAfterFrame = static c =>
    {
        if (c.IsStarted) c.OnAfterFrame();
    };

    private static readonly Action<Component> RunPhysicsStep = static c =>
    {
        if (c.IsStarted) c.OnPhysicsStep();
    };
    private static readonly Action<Component> RunFocusGained = static c => c.OnFocusChanged(true);
    private static readonly Action<Component> RunFocusLost = static c => c.OnFocusChanged(false);
    private static readonly Action<Component> RunPaused = static c => c.OnPauseChanged(true);
    private static readonly Action<Component> RunResumed = static c => c.OnPauseChanged(false);
    private static readonly Action<Component> RunQuit = static c => c.OnQuitting();

    private readonly HookList _frame = new();
    private readonly HookList _afterFrame = new();
    private readonly HookList _physicsStep = new();
    /// <summary>
    /// One list serves focus, pause and quit: a component overriding just one of them is called for
    /// all three, and the empty base methods absorb the rest.
    /// </summary>
    private readonly HookList _applicationEvents = new();
    /// <summary>
    /// Live components awaiting OnFirstFrame. One that is enabled, disabled and enabled again
    /// before then is listed twice; RunFirstFrames skips the second entry because IsStarted is set
    /// by the first.
    /// </summary>
    private readonly List<Component> _pendingFirstFrame = [];
    private readonly List<Component> _firstFrameBatch = [];

    public void Activate(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.IsCreated)
        {
            // Set before the hook runs, so a nested activation from inside OnCreated does not call
            // OnCreated again.
            component.IsCreated = true;
            component.OnCreated();
            // OnCreated may have deactivated its own object; OnEnabled then waits for the next
            // activation.
            if (!component.SceneObject.ActiveInHierarchy) return;
        }

        if (component.Enabled) Enable(component);
    }

    public void Deactivate(Component component)
    {
        if (component.IsLive) Disable(component);
    }

    public void Enable(Component component)
    {
        if (component.IsLive || component.IsDestroyed) return;
        // Marked live and listed before OnEnabled runs, so a component that disables itself in
        // that hook can be taken off the lists again by Disable.
        component.IsLive = true;
        var overrides = OverridesOf(component.GetType());
        if (Has(overrides, Overrides.Frame) && component.ReceivesFrames) _frame.Add(component);
        if (Has(overrides, Overrides.AfterFrame)) _afterFrame.Add(component);
        if (Has(overrides, Overrides.PhysicsStep)) _physicsStep.Add(component);
        if (Has(overrides, Overrides.ApplicationEvents)) _applicationEvents.Add(component);
        if (!component.IsStarted)
        {
            if (Has(overrides, Overrides.FirstFrame)) _pendingFirstFrame.Add(component);
            else component.IsStarted = true;
        }
        component.OnEnabled();
    }

    public void Disable(Component component)
    {
        if (!component.IsLive) return;
        component.IsLive = false;
        var overrides = OverridesOf(component.GetType());
        // ReceivesFrames has to agree with list membership here; its setter keeps the two in step
        // through SetReceivesFrames while the component is live.
        if (Has(overrides, Overrides.Frame) && component.ReceivesFrames) _frame.Remove(component);
        if (Has(overrides, Overrides.AfterFrame)) _afterFrame.Remove(component);
        if (Has(overrides, Overrides.PhysicsStep)) _physicsStep.Remove(component);
        if (Has(overrides, Overrides.ApplicationEvents)) _applicationEvents.Remove(component);
        // Routines end before OnDisabled, and since IsLive is already false, starting a new one
        // from that hook throws.
        world.Routines.StopAll(component);
        component.OnDisabled();
    }

    /// <summary>Takes a live component's per-frame hook on or off; it rejoins at the end of the frame list.</summary>
    public void SetReceivesFrames(Component component, bool receives)
    {
        // Without an OnFrame override the component never joined the frame list, so there is
        // nothing to switch.
        if (!Has(OverridesOf(component.GetType()), Overrides.Frame)) return;
        if (receives) _frame.Add(component);
        else _frame.Remove(component);
    }

    /// <summary>
    /// Disables first, which does nothing unless the component is live, then calls OnDestroyed only
    /// if OnCreated was called. A component whose object was never active gets neither.
    /// </summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        Disable(component);
        component.IsDestroyed = true;
        _pendingFirstFrame.Remove(component);
        if (component.IsCreated) component.OnDestroyed();
    }

    /// <summary>Calls the first-frame hook of every live component that has not had it yet, including those made live by it.</summary>
    public void RunFirstFrames()
    {
        while (_pendingFirstFrame.Count > 0)
        {
            // The batch is a copy because a hook may make further components live, which appends
            // to the pending list and would break a loop over it. If A's hook adds B, B waits in
            // the pending list and the outer loop takes it in a second round.
            _firstFrameBatch.AddRange(_pendingFirstFrame);
            _pendingFirstFrame.Clear();
            foreach (var component in _firstFrameBatch)
            {
                if (component.IsStarted || !component.IsLive) continue;
                component.IsStarted = true;
                component.OnFirstFrame();
            }

            _firstFrameBatch.Clear();
        }
    }

    public void RunFrames() => _frame.Run(RunFrame);

    public void RunAfterFrames() => _afterFrame.Run(RunAfterFrame);

    public void RunPhysicsSteps() => _physicsStep.Run(RunPhysicsStep);

    public void RunFocusChanged(bool hasFocus) => _applicationEvents.Run(hasFocus ? RunFocusGained : RunFocusLost);

    public void RunPauseChanged(bool isPaused) => _applicationEvents.Run(isPaused ? RunPaused : RunResumed);

    public void RunQuitting() => _applicationEvents.Run(RunQuit);

    private static Overrides OverridesOf(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        var result = Overrides.None;
        if (Overridden(t, nameof(Component.OnFirstFrame))) result |= Overrides.FirstFrame;
        if (Overridden(t, nameof(Component.OnFrame))) result |= Overrides.Frame;
        if (Overridden(t, nameof(Component.OnAfterFrame))) result |= Overrides.AfterFrame;
        if (Overridden(t, nameof(Component.OnPhysicsStep))) result |= Overrides.PhysicsStep;
        if (Overridden(t, nameof(Component.OnFocusChanged)) || Overridden(t, nameof(Component.OnPauseChanged)) || Overridden(t, nameof(Component.OnQuitting)))
            result |= Overrides.ApplicationEvents;
        return result;
    });

    // Enum.HasFlag boxes until the method is optimised, and these run for every component made live or put away.
    private static bool Has(Overrides overrides, Overrides hook) => (overrides & hook) != 0;

    /// <summary>
    /// Reflection returns the most derived version of the method, so an override inherited from an
    /// intermediate base class counts too. NonPublic is needed because the hooks are protected
    /// internal.
    /// </summary>
    private static bool Overridden(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.DeclaringType != typeof(Component);

    /// <summary>
    /// Values are single bits so that they combine: overriding OnFirstFrame and OnFrame gives 1 | 2
    /// = 3, and testing 3 against AfterFrame (4) gives 0.
    /// </summary>
    [Flags]
    private enum Overrides
    {
        None = 0,
        FirstFrame = 1,
        Frame = 2,
        AfterFrame = 4,
        PhysicsStep = 8,
        ApplicationEvents = 16,
    }
}
