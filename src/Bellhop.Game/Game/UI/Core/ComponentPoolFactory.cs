using Bellhop.Engine.Scene;

namespace Game.UI.Core;

/// <summary>
/// A pool of copies of one object template. On creation it makes <see cref="Count"/> idle copies; taking an
/// instance reuses the oldest idle one and makes a new copy only when none is idle.
/// </summary>
public class ComponentPoolFactory : Component, IComponentPoolFactory
{
    private readonly HashSet<SceneObject> _instances = [];
    private readonly Queue<SceneObject> _pool = new();
    private ObjectTemplate? _template;
    private Transform? _content;

    public ObjectTemplate Template
    {
        get => _template ?? throw NotSet(nameof(Template));
        set => _template = value;
    }

    /// <summary>The idle instances made in advance.</summary>
    public int Count { get; set; }

    /// <summary>Where instances in use are placed.</summary>
    public Transform Content
    {
        get => _content ?? throw NotSet(nameof(Content));
        set => _content = value;
    }

    /// <summary>Where idle instances wait; when unset they wait, deactivated, where they were used.</summary>
    public Transform? PoolStorage { get; set; }

    public virtual int CountInstances => _instances.Count;

    public virtual T? Get<T>() where T : class => Get<T>(CountInstances);

    public virtual T? Get<T>(int sublingIndex) where T : class
    {
        var wasIdle = _pool.Count > 0;
        if (!wasIdle) _pool.Enqueue(World.Instantiate(Template, Content));

        // An instance without a T stays first in the queue rather than being lost to the pool.
        var instance = _pool.Peek();
        var component = ComponentOf<T>(instance);
        if (component is null) return null;
        _pool.Dequeue();

        if (wasIdle && PoolStorage is not null && PoolStorage != Content)
            instance.Transform.SetParent(Content, keepWorldPose: false);
        _instances.Add(instance);
        if (!instance.ActiveSelf) instance.SetActive(true);
        if (instance.Transform.SiblingIndex != sublingIndex) instance.Transform.SiblingIndex = sublingIndex;
        return component;
    }

    public virtual void Release<T>(T component) where T : class
    {
        var instance = SceneObjectOf(component);
        if (instance is null || !_instances.Remove(instance)) return;
        Park(instance);
    }

    public virtual void ReleaseAllInstances()
    {
        foreach (var instance in _instances) Park(instance);
        _instances.Clear();
    }

    /// <summary>Counts every instance in use as idle again, leaving it active where it is.</summary>
    public void PutInstancesToPool()
    {
        foreach (var instance in _instances) _pool.Enqueue(instance);
        _instances.Clear();
    }

    public void HideUnusedInstances()
    {
        foreach (var instance in _pool) instance.SetActive(false);
    }

    /// <summary>Gives every instance back, then destroys them all.</summary>
    public virtual void Dispose()
    {
        ReleaseAllInstances();
        while (_pool.Count > 0) _pool.Dequeue().Destroy();
    }

    protected override void OnCreated()
    {
        if (CountInstances > 0) return;
        for (var i = 0; i < Count; i++) Get<Transform>();
        ReleaseAllInstances();
    }

    private static T? ComponentOf<T>(SceneObject instance) where T : class =>
        instance.Transform as T ?? instance.GetComponent<T>();

    private static SceneObject? SceneObjectOf(object component) => component switch
    {
        Component owned => owned.SceneObject,
        Transform transform => transform.SceneObject,
        _ => null,
    };

    private void Park(SceneObject instance)
    {
        instance.SetActive(false);
        if (PoolStorage is not null) instance.Transform.SetParent(PoolStorage, keepWorldPose: false);
        _pool.Enqueue(instance);
    }

    private InvalidOperationException NotSet(string property) =>
        new($"The pool on '{SceneObject.Name}' has no {property} set.");
}
