using System.Collections.Concurrent;
using System.Reflection;

namespace Injection;

/// <summary>Fills the <see cref="Inject"/> fields of objects from a context, by each field's exact declared type.</summary>
public sealed class Injector
{
    // The injected fields depend only on the class, so every injector shares one cache;
    // concurrent because tests boot games side by side.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fieldsMap = new(concurrencyLevel: 1, capacity: 100);

    private readonly Context _context;

    public Injector(Context context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
    }

    public void Inject(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = value.GetType();
        if (!_fieldsMap.TryGetValue(type, out var fields))
            fields = _fieldsMap.GetOrAdd(type, CollectInjectedFields(type));

        foreach (var field in fields)
        {
            if (!_context.TryGet(field.FieldType, out var obj))
                throw new KeyNotFoundException(
                    $"Cannot inject {type.FullName}.{field.Name}: nothing is installed under {field.FieldType.FullName}.");
            field.SetValue(value, obj);
        }
    }

    public T Get<T>() => _context.Get<T>();

    // Non-public instance fields of the class itself plus the non-private ones inherited from its bases;
    // this is exactly what reflection yields for these flags (private fields of base classes are left out).
    private static FieldInfo[] CollectInjectedFields(Type type) =>
        Array.FindAll(
            type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic),
            static field => field.IsDefined(typeof(Inject), inherit: false));
}
