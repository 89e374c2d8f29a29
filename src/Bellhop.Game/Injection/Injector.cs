using System.Collections.Concurrent;

namespace Injection;

/// <summary>Fills the <see cref="Inject"/> fields of objects from a context, by each field's exact declared type.</summary>
public sealed class Injector
{
    // The plan depends only on the class, so every injector shares one cache;
    // concurrent because tests boot games side by side.
    private static readonly ConcurrentDictionary<Type, InjectionPlan> _plans = new(concurrencyLevel: 1, capacity: 100);
    private static readonly Func<Type, InjectionPlan> _makePlan = InjectionPlan.For;

    private readonly Context _context;

    public Injector(Context context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
    }

    public void Inject(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _plans.GetOrAdd(value.GetType(), _makePlan).Apply(value, _context);
    }

    public T Get<T>() => _context.Get<T>();
}
