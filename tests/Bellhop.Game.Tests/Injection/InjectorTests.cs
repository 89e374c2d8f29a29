/*
 * Covers the Injector, which fills the fields marked with Inject from a Context, and ApplyInstall,
 * which does so for the objects registered in a context. The private classes at the top are
 * targets, each with a different mix of field visibility, inheritance and type. A field is looked
 * up by its exact declared type, and a missing entry raises an error at that field.
 */
using Injection;

namespace Bellhop.Game.Tests.Injection;

public class InjectorTests
{
    private class Service;

    private sealed class DerivedService : Service;

    private sealed class Config;

    private abstract class StateBase
    {
        [Inject] protected Service? _inherited = null;
        /// <summary>
        /// Stays null when a derived object is injected: reflection on a derived class returns
        /// inherited protected fields but not the private ones of its base. A state base class that
        /// needs injection must therefore declare its fields protected.
        /// </summary>
        [Inject] private Config? _basePrivate = null;

        public Service? Inherited => _inherited;

        public Config? BasePrivate => _basePrivate;
    }

    private sealed class ConcreteState : StateBase
    {
        [Inject] private Config? _own = null;
        /// <summary>
        /// Marked, yet skipped because it is public. The static field below is skipped too, as only
        /// non-public instance fields are filled.
        /// </summary>
        [Inject] public Service? Public = null;
        private Config? _unmarked;
        [Inject] private static Config? s_static = null;

        public Config? Own => _own;

        public Config? Unmarked => _unmarked;

        public static Config? Static => s_static;

        public void ClearOwn() => _own = null;

        public void SetUnmarked(Config config) => _unmarked = config;
    }

    private sealed class WantsBase
    {
        [Inject] private Service? _service = null;

        public Service? Service => _service;
    }

    private sealed class WantsContext
    {
        [Inject] private Context? _context = null;
        [Inject] private Injector? _injector = null;

        public Context? Context => _context;

        public Injector? Injector => _injector;
    }

    private sealed class TwoFields
    {
        [Inject] private Service? _first = null;
        [Inject] private Config? _second = null;

        public Service? First => _first;

        public Config? Second => _second;
    }

    [Fact]
    public void Fills_own_non_public_fields_and_inherited_protected_ones_only()
    {
        var context = new Context();
        var service = new Service();
        var config = new Config();
        context.Install(service, config);
        var state = new ConcreteState();
        // Set by hand first, so the last assertion shows that a field without the attribute keeps
        // its value.
        state.SetUnmarked(config);

        new Injector(context).Inject(state);

        Assert.Same(config, state.Own);
        Assert.Same(service, state.Inherited);
        Assert.Null(state.BasePrivate);
        Assert.Null(state.Public);
        Assert.Null(ConcreteState.Static);
        Assert.Same(config, state.Unmarked);
    }

    [Fact]
    public void Looks_up_the_exact_declared_type_and_names_the_field_when_it_is_missing()
    {
        var context = new Context();
        // The field in WantsBase is declared as Service, and a registered DerivedService doesn't
        // satisfy it, although it could be assigned.
        context.Install(new DerivedService());

        var error = Assert.Throws<KeyNotFoundException>(() => new Injector(context).Inject(new WantsBase()));

        Assert.Contains("_service", error.Message);
        Assert.Contains(typeof(Service).FullName!, error.Message);
    }

    [Fact]
    public void A_missing_binding_stops_injection_and_leaves_later_fields_as_they_were()
    {
        var context = new Context();
        // Only the second field has a binding. The lookup for the first one throws, so the second
        // is never reached and stays null.
        context.Install(new Config());
        var target = new TwoFields();

        Assert.Throws<KeyNotFoundException>(() => new Injector(context).Inject(target));

        Assert.Null(target.Second);
    }

    [Fact]
    public void Injecting_again_assigns_the_current_values_again()
    {
        var context = new Context();
        var config = new Config();
        context.Install(config, new Service());
        var injector = new Injector(context);
        var state = new ConcreteState();

        injector.Inject(state);
        // Clearing the field between the two calls shows that the second one assigns again and
        // doesn't skip an object it has already seen.
        state.ClearOwn();
        injector.Inject(state);
        // An object without marked fields is accepted and nothing happens.
        injector.Inject(new object());

        Assert.Same(config, state.Own);
    }

    [Fact]
    public void ApplyInstall_injects_every_registered_object_with_the_nearest_context()
    {
        var root = new Context();
        root.Install(new Injector(root));
        var child = new Context(root);
        var childInjector = new Injector(child);
        var target = new WantsContext();
        // The child has copied the root's injector. Installing its own replaces that entry, so
        // objects in the child receive the child's context and not the root's.
        child.Install(childInjector, target);

        child.ApplyInstall();

        Assert.Same(child, target.Context);
        Assert.Same(childInjector, target.Injector);
    }

    [Fact]
    public void ApplyInstall_without_an_injector_fails()
    {
        // ApplyInstall takes the Injector from the context itself, so one must be installed before
        // the call.
        Assert.Throws<KeyNotFoundException>(() => new Context().ApplyInstall());
    }
}
