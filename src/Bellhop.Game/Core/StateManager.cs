using Injection;
using Logger;

namespace Core;

/// <summary>Holds the current state; a switch injects the new state, disposes the old one, then initialises the new one.</summary>
public class StateManager<T> : IDisposable where T : State
{
    private readonly OneListener<T> _onChangeState = new();
    // Made on first use: most machines (one per customer) only ever switch to given instances.
    private Dictionary<Type, T>? _statesMap;
    private T? _state;

    // Protected: subclasses such as the game-level machine are injected under their own class.
    [Inject] protected Injector? _injector;

    /// <summary>Raised after every switch with the state that is current at that moment.</summary>
    public event Action<T> CHANGE_STATE
    {
        add => _onChangeState.Add(value);
        remove => _onChangeState.Remove(value);
    }

    /// <summary>When true every switch writes "Change state " and the state's class name to the log.</summary>
    public bool IsSendLogs { get; set; } = true;

    public virtual T? Current
    {
        get => _state;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _state?.Dispose();
            _state = value;
            if (IsSendLogs)
                Log.Info("Change state " + value.GetType().FullName);
            value.Initialize();
            // A switch made inside Initialize has already run; report whatever is current now.
            if (_state is { } current)
                _onChangeState.Invoke(current);
        }
    }

    /// <summary>
    /// The state machine of an entity controller: a child context of <paramref name="parent"/> holding the controller
    /// and its own injector, and a machine injected from it with state logging off, so that every state it switches
    /// to is given the controller.
    /// </summary>
    public static StateManager<T> ForController(object controller, Context parent)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var context = new Context(parent);
        context.Install(controller);
        var injector = new Injector(context);
        context.Install(injector);
        var machine = new StateManager<T> { IsSendLogs = false };
        injector.Inject(machine);
        return machine;
    }

    /// <summary>Injects the given instance (again on every switch) and makes it current.</summary>
    public void SwitchToState(T state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Injector.Inject(state);
        Current = state;
    }

    /// <summary>Switches to the one cached state of the class, created on first use; it keeps its fields between visits.</summary>
    public void SwitchToState(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _statesMap ??= new Dictionary<Type, T>(10);
        if (!_statesMap.TryGetValue(type, out var state))
        {
            state = CreateState(type);
            _statesMap.Add(type, state);
        }
        Injector.Inject(state);
        Current = state;
    }

    public void SwitchToState<T1>() where T1 : T, new() => SwitchToState(typeof(T1));

    /// <summary>
    /// The machine's one instance of a state class, created on first use, for a caller that gives it its data before
    /// switching to it: a state that carries data is then kept too, instead of made anew at every visit.
    /// </summary>
    public T1 Cached<T1>() where T1 : T, new()
    {
        _statesMap ??= new Dictionary<Type, T>(10);
        if (_statesMap.TryGetValue(typeof(T1), out var state)) return (T1)state;
        var created = new T1();
        _statesMap.Add(typeof(T1), created);
        return created;
    }

    /// <summary>Leaves the current state without entering another; the kept states stay for the machine's next use.</summary>
    public void Stop()
    {
        _state?.Dispose();
        _state = null;
    }

    public virtual void Dispose()
    {
        Stop();
        _statesMap?.Clear();
    }

    private Injector Injector =>
        _injector ?? throw new InvalidOperationException($"{GetType().FullName} has no injector: inject it before switching states.");

    private static T CreateState(Type type)
    {
        if (!typeof(T).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete {typeof(T).FullName}.", nameof(type));
        if (type.GetConstructor(Type.EmptyTypes) is not { } constructor)
            throw new ArgumentException($"{type.FullName} has no parameterless constructor.", nameof(type));
        return (T)constructor.Invoke(null);
    }
}
