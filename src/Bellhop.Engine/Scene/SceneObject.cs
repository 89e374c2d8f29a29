/*
 * Holds the components of one node and decides when their lifecycle hooks run, while its Transform
 * holds the parent and child links. An object is active in the hierarchy when its own flag is set,
 * it is not destroyed, and its parent is active or, for a root, its scene is loaded. Changes to
 * these conditions go through RefreshActivation, which first updates the flags of the subtree and
 * then has World.Hooks activate or deactivate the components. Destroy deactivates the tree,
 * destroys its components and only then unlinks it.
 */
namespace Bellhop.Engine.Scene;

/// <summary>A node of a scene: a name, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Parent?.SceneObject.Scene ?? OwnScene!;

    /// <summary>
    /// Set by AttachToScene and cleared by DetachFromScene; the Scene property climbs to the
    /// topmost parent and reads it there.
    /// </summary>
    internal Scene? OwnScene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Cached result written only by CollectActivationChanges. It can be false while ActiveSelf is
    /// true, as for a child of an inactive parent.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    internal int RootIndex => OwnScene?.IndexOfRoot(this) ?? 0;

    /// <summary>
    /// Under an inactive parent this only records the flag; the hooks run once the parent becomes
    /// active.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Scene object '{Name}' is destroyed.");
        if (component.SceneObject is not null) throw new InvalidOperationException("The component already belongs to a scene object.");
        // Must precede activation, since the component reaches its Transform and World through
        // this property. On an active object OnCreated and OnEnabled run before this method
        // returns; otherwise they wait for activation.
        component.SceneObject = this;
        _components.Add(component);
        if (ActiveInHierarchy) World.Hooks.Activate(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface, as it is only
    /// constrained to reference types.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole subtree, because no descendant of it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>Appends matching components of this object and its descendants, depth first in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public SceneObject CreateChild(string name) => World.CreateObject(name, Transform);

    public void RemoveComponent(Component component)
    {
        if (component.SceneObject != this || component.IsDestroyed) return;
        // The component is still listed while its hooks run, so GetComponent can find it from
        // OnDisabled and OnDestroyed.
        World.Hooks.Destroy(component);
        _components.Remove(component);
    }

    /// <summary>Destroys this object, its children and their components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy)
        {
            // Deactivating the whole tree first lets OnDisabled run across it before DestroyTree
            // starts calling OnDestroyed.
            _activeSelf = false;
            RefreshActivation();
        }

        DestroyTree();
        // Unlinked last, so the destroy hooks can still reach the parent and the scene. Only the
        // top of the tree is detached; descendants keep their parent links.
        if (Transform.Parent is null) DetachFromScene();
        else Transform.Parent.DetachChild(Transform);
    }

    /// <summary>
    /// Does not refresh activation; Scene.CreateRoot does that as its next step.
    /// </summary>
    internal void AttachToScene(Scene scene)
    {
        OwnScene = scene;
        scene.AddRoot(this);
    }

    internal void DetachFromScene()
    {
        OwnScene?.RemoveRoot(this);
        OwnScene = null;
    }

    internal void SetRootIndex(int index) => OwnScene?.MoveRoot(this, index);

    internal void OnParentChanged() => RefreshActivation();

    /// <summary>
    /// Brings the hierarchy flags of this subtree in line with the flags above it, then runs the enable or
    /// disable hooks parent first, so a component waking up already sees its active children as active.
    /// </summary>
    internal void RefreshActivation()
    {
        // Hooks may change activation again and re-enter this method, so each nested call takes
        // its own list from the pool instead of overwriting the one being walked.
        var changed = ChangedListPool.Count > 0 ? ChangedListPool.Pop() : new List<SceneObject>();
        CollectActivationChanges(changed);
        foreach (var sceneObject in changed)
        {
            // A hook earlier in this pass may have switched the object back; its own refresh handled that.
            var active = sceneObject.ActiveInHierarchy;
            var components = sceneObject._components;
            // The count is read afresh each time because a hook may add components. One added to
            // an active object is activated by AddComponent already, and the repeated call here
            // has no effect as it is live.
            for (var i = 0; i < components.Count; i++)
            {
                if (sceneObject.ActiveInHierarchy != active) break;
                if (active) World.Hooks.Activate(components[i]);
                else World.Hooks.Deactivate(components[i]);
            }
        }

        changed.Clear();
        ChangedListPool.Push(changed);
    }

    /// <summary>
    /// Each thread has its own pool. A field initialiser would run on one thread only, so the
    /// property below creates the stack on first use.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<SceneObject>>? _changedListPool;

    private static Stack<List<SceneObject>> ChangedListPool => _changedListPool ??= new Stack<List<SceneObject>>();

    private void CollectActivationChanges(List<SceneObject> changed)
    {
        var parent = Transform.Parent;
        var shouldBeActive = _activeSelf && !IsDestroyed && (parent is null ? OwnScene?.IsLoaded == true : parent.SceneObject.ActiveInHierarchy);
        // Descendants depend on this flag alone from above, so when it is unchanged the walk can
        // stop here.
        if (shouldBeActive == ActiveInHierarchy) return;
        ActiveInHierarchy = shouldBeActive;
        // Added before the children are visited, which gives the parent-first order of the hooks.
        changed.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectActivationChanges(changed);
    }

    private void DestroyTree()
    {
        // Set before any hook, so AddComponent throws and reactivation is refused from here on.
        // Children go first, so their OnDestroyed hooks run before those of their parent.
        IsDestroyed = true;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.DestroyTree();
        foreach (var component in _components) World.Hooks.Destroy(component);
    }
}
