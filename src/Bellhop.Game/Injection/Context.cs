namespace Injection;

/// <summary>
/// A type-keyed container: one object per type, looked up by exactly that type. A child holds only what is installed
/// in it and looks through to its parent for the rest, so opening one (once per controller) copies nothing.
/// </summary>
public sealed class Context : IDisposable
{
    // A root holds every manager; a child only its controller and injector.
    private const int _rootCapacity = 100;
    private const int _childCapacity = 4;

    private readonly Dictionary<Type, object> _objectsMap;
    private readonly Context? _parent;

    public Context()
    {
        _objectsMap = new Dictionary<Type, object>(_rootCapacity);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>
    /// A child over <paramref name="parent"/>: what is installed in the child stays in the child and hides the parent's
    /// object of the same type; everything else is the parent's, as the parent holds it at the time of the look-up.
    /// </summary>
    public Context(Context parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _parent = parent;
        _objectsMap = new Dictionary<Type, object>(_childCapacity);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>Registers each object under its own run-time class (not its bases or interfaces).</summary>
    public void Install(params object[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            ArgumentNullException.ThrowIfNull(obj, nameof(objects));
            _objectsMap[obj.GetType()] = obj;
        }
    }

    /// <summary>Registers one object under its own run-time class; the form a controller uses for itself, without an array.</summary>
    public void Install(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        _objectsMap[obj.GetType()] = obj;
    }

    public void InstallByType(object obj, Type type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(obj))
            throw new ArgumentException($"An object of type {obj.GetType().FullName} cannot be installed as {type.FullName}.", nameof(obj));
        _objectsMap[type] = obj;
    }

    /// <summary>Fills the injected fields of every object installed in this context with the injector found from here.</summary>
    public void ApplyInstall()
    {
        var injector = Get<Injector>();
        foreach (var obj in _objectsMap.Values)
            injector.Inject(obj);
    }

    /// <summary>
    /// Removes this context's registration under each object's run-time class, whatever object is registered there;
    /// a parent's registration of that class shows through again.
    /// </summary>
    public void Uninstall(params object[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            ArgumentNullException.ThrowIfNull(obj, nameof(objects));
            _objectsMap.Remove(obj.GetType());
        }
    }

    public object Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return TryGet(type, out var obj)
            ? obj
            : throw new KeyNotFoundException($"Nothing is installed under {type.FullName}.");
    }

    public T Get<T>() => (T)Get(typeof(T));

    internal bool TryGet(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? obj)
    {
        for (var context = this; context is not null; context = context._parent)
        {
            if (context._objectsMap.TryGetValue(type, out obj)) return true;
        }

        obj = null;
        return false;
    }

    /// <summary>
    /// Disposes every disposable object installed in this context except the context itself (once per registration),
    /// then empties it. A parent's objects are the parent's to dispose.
    /// </summary>
    public void Dispose()
    {
        // A snapshot: disposing an object may uninstall things from this context.
        var registered = _objectsMap.Values.ToArray();
        foreach (var obj in registered)
        {
            if (!ReferenceEquals(obj, this) && obj is IDisposable disposable)
                disposable.Dispose();
        }
        _objectsMap.Clear();
    }
}
