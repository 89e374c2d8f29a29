/*
 * Pins down how Context, a map from a type to one object, registers, finds, removes and disposes
 * what it holds. Each test builds its own contexts, some linked to a parent, and checks results by
 * reference, so a different object of the same class fails. The nested private classes serve as
 * keys: DerivedService separates exact-class lookup from inheritance, and Disposable counts its
 * Dispose calls.
 */
using Injection;

namespace Bellhop.Game.Tests.Injection;

public class ContextTests
{
    private class Service;

    private sealed class DerivedService : Service;

    private sealed class Config;

    private sealed class Disposable : IDisposable
    {
        public int DisposeCount { get; private set; }

        public void Dispose() => DisposeCount++;
    }

    [Fact]
    public void Install_registers_under_the_exact_runtime_class_and_a_second_object_replaces_the_first()
    {
        var context = new Context();
        var first = new Service();
        var second = new Service();
        var derived = new DerivedService();

        context.Install(first, derived);
        context.Install(second);

        Assert.Same(second, context.Get<Service>());
        Assert.Same(derived, context.Get<DerivedService>());

        var onlyDerived = new Context();
        onlyDerived.Install(derived);
        // The key is the runtime class, so a lookup by base class misses even though the derived
        // object would fit.
        Assert.Throws<KeyNotFoundException>(() => onlyDerived.Get<Service>());

        // An explicit type adds the base-class key, which makes the same object reachable as
        // Service.
        onlyDerived.InstallByType(derived, typeof(Service));
        Assert.Same(derived, onlyDerived.Get(typeof(Service)));
    }

    [Fact]
    public void InstallByType_rejects_an_object_that_is_not_of_the_type()
    {
        var context = new Context();

        Assert.Throws<ArgumentException>(() => context.InstallByType(new Config(), typeof(Service)));
    }

    [Fact]
    public void Get_of_a_missing_type_names_the_type()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => new Context().Get<Config>());

        Assert.Contains(typeof(Config).FullName!, error.Message);
    }

    [Fact]
    public void A_child_looks_through_to_its_parent_and_keeps_its_own_objects_to_itself()
    {
        var root = new Context();
        // This child is created before anything is installed in the root, so the lookups below
        // show that the parent is consulted at Get time, not copied at construction.
        var early = new Context(root);
        var config = new Config();
        root.Install(config);
        var late = new Context(root);
        var rootService = new Service();
        root.Install(rootService);
        var childService = new Service();
        late.Install(childService);

        Assert.Same(config, early.Get<Config>());
        Assert.Same(config, late.Get<Config>());
        Assert.Same(childService, late.Get<Service>());
        Assert.Same(rootService, root.Get<Service>());
        Assert.Same(rootService, early.Get<Service>());
        // A context is registered in itself, so a child returns itself here rather than its
        // parent.
        Assert.Same(late, late.Get<Context>());
        Assert.Same(root, root.Get<Context>());

        // Removing the child's own entry uncovers the parent's Service, which it had been
        // shadowing.
        late.Uninstall(childService);
        Assert.Same(rootService, late.Get<Service>());

        root.Uninstall(config);
        Assert.Throws<KeyNotFoundException>(() => early.Get<Config>());
    }

    [Fact]
    public void A_child_holds_any_number_of_its_own_objects_and_a_second_of_a_class_replaces_the_first()
    {
        var child = new Context(new Context());
        var first = new Service();
        var second = new Service();
        var derived = new DerivedService();
        var config = new Config();
        var disposable = new Disposable();

        child.Install(first, derived, config, disposable);
        child.Install(second);
        // Only the DerivedService key goes; the Service entry stays, since keys ignore
        // inheritance.
        child.Uninstall(derived);

        Assert.Same(second, child.Get<Service>());
        Assert.Same(config, child.Get<Config>());
        Assert.Same(disposable, child.Get<Disposable>());
        Assert.Same(child, child.Get<Context>());
        Assert.Throws<KeyNotFoundException>(() => child.Get<DerivedService>());
    }

    [Fact]
    public void Disposing_a_child_disposes_only_what_was_installed_in_it()
    {
        var root = new Context();
        var rootOwned = new Disposable();
        root.Install(rootOwned);
        var child = new Context(root);
        var childOwned = new Disposable();
        child.Install(childOwned);

        child.Dispose();

        Assert.Equal(1, childOwned.DisposeCount);
        Assert.Equal(0, rootOwned.DisposeCount);
        // With the child's own entry gone after disposal, the lookup falls through to the parent,
        // which still holds its object.
        Assert.Same(rootOwned, child.Get<Disposable>());
    }

    [Fact]
    public void Uninstall_removes_whatever_is_registered_under_the_objects_class()
    {
        var context = new Context();
        context.Install(new Service());

        // A different instance is passed on purpose: removal goes by class, not by reference.
        context.Uninstall(new Service());

        Assert.Throws<KeyNotFoundException>(() => context.Get<Service>());
    }

    [Fact]
    public void Dispose_disposes_once_per_registration_skips_itself_and_empties_the_map()
    {
        var context = new Context();
        var twice = new Disposable();
        context.Install(twice, new Service());
        // The same object now sits under two keys, Disposable and IDisposable, so disposal reaches
        // it twice and DisposeCount ends at 2.
        context.InstallByType(twice, typeof(IDisposable));
        var child = new Context(context);
        child.Install(new Service());

        context.Dispose();

        Assert.Equal(2, twice.DisposeCount);
        Assert.Throws<KeyNotFoundException>(() => context.Get<Disposable>());
        // The context's own entry is cleared too, without Dispose calling itself endlessly through
        // it.
        Assert.Throws<KeyNotFoundException>(() => context.Get<Context>());
        // Disposing a parent leaves its child's registrations in place.
        Assert.IsType<Service>(child.Get<Service>());
    }
}
