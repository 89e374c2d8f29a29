namespace Injection;

/// <summary>
/// A type-keyed container: one object per type, looked up by exactly that type. A child holds only what is installed
/// in it and looks through to its parent for the rest, so opening one (once per controller) copies nothing.
/// </summary>
public sealed class Context : IDisposable
{
    private const int _rootCapacity = 100;

    private readonly Context? _parent;

    // A root holds every manager in a map; a child (one per controller, made for every customer) holds its
    // controller and its injector in a short list searched in order.
    private readonly Dictionary<Type, object>? _objectsMap;
    private Entry[] _entries = [];
    private int _count;

    public Context()
    {
        _objectsMap = new Dictionary<Type, object>(_rootCapacity);
        Set(typeof(Context), this);
    }

    /// <summary>
    /// A child over <paramref name="parent"/>: what is installed in the child stays in the child and hides the parent's
    /// object of the same type; everything else is the parent's, as the parent holds it at the time of the look-up.
    /// </summary>
    public Context(Context parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _parent = parent;
        _entries = new Entry[3];
        Set(typeof(Context), this);
    }

    /// <summary>Registers each object under its own run-time class (not its bases or interfaces).</summary>
    public void Install(params object[] objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            ArgumentNullException.ThrowIfNull(obj, nameof(objects));
            Set(obj.GetType(), obj);
        }
    }

    /// <summary>Registers one object under its own run-time class; the form a controller uses for itself, without an array.</summary>
    public void Install(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Set(obj.GetType(), obj);
    }

    public void InstallByType(object obj, Type type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(obj))
            throw new ArgumentException($"An object of type {obj.GetType().FullName} cannot be installed as {type.FullName}.", nameof(obj));
        Set(type, obj);
    }

    /// <summary>Fills the injected fields of every object installed in this context with the injector found from here.</summary>
    public void ApplyInstall()
    {
        var injector = Get<Injector>();
        foreach (var obj in Registered())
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
            Remove(obj.GetType());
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
            if (context.TryGetOwn(type, out obj)) return true;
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
        var registered = Registered();
        foreach (var obj in registered)
        {
            if (!ReferenceEquals(obj, this) && obj is IDisposable disposable)
                disposable.Dispose();
        }

        _objectsMap?.Clear();
        Array.Clear(_entries);
        _count = 0;
    }

    private bool TryGetOwn(Type type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? obj)
    {
        if (_objectsMap is not null) return _objectsMap.TryGetValue(type, out obj);
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Type != type) continue;
            obj = _entries[i].Object;
            return true;
        }

        obj = null;
        return false;
    }

    private void Set(Type type, object obj)
    {
        if (_objectsMap is not null)
        {
            _objectsMap[type] = obj;
            return;
        }

        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Type != type) continue;
            _entries[i] = new Entry(type, obj);
            return;
        }

        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry(type, obj);
    }

    private void Remove(Type type)
    {
        if (_objectsMap is not null)
        {
            _objectsMap.Remove(type);
            return;
        }

        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Type != type) continue;
            _entries[i] = _entries[--_count];
            _entries[_count] = default;
            return;
        }
    }

    private object[] Registered()
    {
        if (_objectsMap is not null) return _objectsMap.Values.ToArray();
        var objects = new object[_count];
        for (var i = 0; i < _count; i++) objects[i] = _entries[i].Object;
        return objects;
    }

    private readonly record struct Entry(Type Type, object Object);
}
