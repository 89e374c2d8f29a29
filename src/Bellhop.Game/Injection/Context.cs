namespace Injection;

/// <summary>A type-keyed container: one object per type, looked up by exactly that type.</summary>
public sealed class Context : IDisposable
{
    private readonly Dictionary<Type, object> _objectsMap;

    public Context()
    {
        _objectsMap = new Dictionary<Type, object>(100);
        _objectsMap[typeof(Context)] = this;
    }

    /// <summary>A child that starts from a snapshot of the parent; later changes on either side stay on that side.</summary>
    public Context(Context parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _objectsMap = new Dictionary<Type, object>(parent._objectsMap);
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

    public void InstallByType(object obj, Type type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(obj))
            throw new ArgumentException($"An object of type {obj.GetType().FullName} cannot be installed as {type.FullName}.", nameof(obj));
        _objectsMap[type] = obj;
    }

    /// <summary>Fills the injected fields of every registered object with the injector registered here.</summary>
    public void ApplyInstall()
    {
        var injector = Get<Injector>();
        foreach (var obj in _objectsMap.Values)
            injector.Inject(obj);
    }

    /// <summary>Removes the registration under each object's run-time class, whatever object is registered there.</summary>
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

    internal bool TryGet(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? obj) =>
        _objectsMap.TryGetValue(type, out obj);

    /// <summary>Disposes every disposable registration except this context (once per registration), then empties the map.</summary>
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
