/*
 * Exercises ComponentPoolFactory, a pool that builds instances from a template, hands them out by
 * component type and takes them back for reuse. CreatePool adds a pool to a small scene with
 * separate content and storage objects, so an instance's parent and active flag show whether it is
 * taken or idle. The _builds counter goes up whenever the template runs, which tells reuse from a
 * new build. Bill is the component the template adds; Coin is one it lacks.
 */
using Bellhop.Engine.Scene;
using global::Game.UI.Core;

namespace Bellhop.Game.Tests.UI.Core;

public class ComponentPoolFactoryTests : IDisposable
{
    private sealed class Bill : Component;

    private sealed class Coin : Component;

    private readonly SceneWorld _world = new();
    private readonly SceneObject _root;
    private readonly Transform _content;
    private readonly Transform _storage;
    private int _builds;

    public ComponentPoolFactoryTests()
    {
        _root = _world.Root("Cash");
        _content = _root.CreateChild("Content").Transform;
        _storage = _root.CreateChild("Storage").Transform;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_pool_of_three_waits_with_three_inactive_instances_and_makes_a_fourth_only_when_all_are_taken()
    {
        var pool = CreatePool(count: 3, withStorage: true);
        Assert.Equal(3, _builds);
        Assert.Equal(3, _storage.ChildCount);
        Assert.All(Children(_storage), o => Assert.False(o.ActiveSelf));
        Assert.Equal(0, pool.CountInstances);

        var taken = new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! };
        Assert.Equal(3, _builds);
        Assert.All(taken, b => Assert.True(b.SceneObject.ActiveSelf && b.Transform.Parent == _content));
        Assert.Equal([0, 1, 2], taken.Select(b => b.Transform.SiblingIndex));

        var fourth = pool.Get<Bill>()!;
        Assert.Equal(4, _builds);
        Assert.DoesNotContain(fourth, taken);
        Assert.Same(_content, fourth.Transform.Parent);
        Assert.Equal(4, pool.CountInstances);
    }

    [Fact]
    public void Released_instances_wait_in_storage_and_come_back_oldest_release_first()
    {
        var pool = CreatePool(count: 3, withStorage: true);
        var a = pool.Get<Bill>()!;
        var b = pool.Get<Bill>()!;

        pool.Release(b);
        pool.Release(a);

        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Same(_storage, b.Transform.Parent);
        Assert.Equal(0, pool.CountInstances);
        // The idle queue now holds the untouched third instance, then b, then a, so the never-used
        // one comes out first and the other two follow in release order.
        var third = pool.Get<Bill>()!;
        Assert.DoesNotContain(third, new[] { a, b });
        Assert.Same(b, pool.Get<Bill>());
        Assert.Same(a, pool.Get<Bill>());
        Assert.Equal(3, _builds);
    }

    [Fact]
    public void Releasing_a_component_that_is_not_in_use_changes_nothing()
    {
        var pool = CreatePool(count: 2, withStorage: true);
        // Has the right component type but was not made by this pool, so Release must tell
        // instances apart by membership and not by type.
        var foreign = _root.CreateChild("Foreign").AddComponent<Bill>();
        var taken = pool.Get<Bill>()!;
        pool.Release(taken);

        pool.Release(foreign);
        pool.Release(taken);

        Assert.True(foreign.SceneObject.ActiveSelf);
        Assert.Same(_root.Transform, foreign.Transform.Parent);
        // If the second release had queued the same instance twice, two of these calls would
        // return it. Three distinct bills from a pool of two also need exactly one extra build,
        // hence 3.
        var again = new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! };
        Assert.Equal(3, again.Distinct().Count());
        Assert.Equal(3, _builds);
    }

    [Fact]
    public void An_instance_is_placed_at_the_asked_sibling_index()
    {
        var pool = CreatePool(count: 3, withStorage: false);
        var first = pool.Get<Bill>()!;
        var second = pool.Get<Bill>()!;

        var front = pool.Get<Bill>(0)!;

        Assert.Equal([front, first, second], Children(_content).Where(o => o.ActiveSelf).Select(o => o.GetComponent<Bill>()));
    }

    [Fact]
    public void Asking_for_a_component_the_template_lacks_gives_none_and_loses_no_instance()
    {
        var pool = CreatePool(count: 1, withStorage: true);

        // The pool holds a single instance, so if this failed request had used it up, the next Get
        // would have to build a second one.
        Assert.Null(pool.Get<Coin>());

        Assert.NotNull(pool.Get<Bill>());
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Without_storage_released_instances_stay_deactivated_under_the_content()
    {
        var pool = CreatePool(count: 2, withStorage: false);
        Assert.Equal(2, _content.ChildCount);

        var bill = pool.Get<Bill>()!;
        pool.ReleaseAllInstances();

        Assert.Same(_content, bill.Transform.Parent);
        Assert.All(Children(_content), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Putting_instances_back_keeps_them_where_they_are_after_the_idle_ones()
    {
        var pool = CreatePool(count: 3, withStorage: true);
        var a = pool.Get<Bill>()!;
        var b = pool.Get<Bill>()!;
        var c = pool.Get<Bill>()!;
        pool.Release(b);

        // Marks the instances as idle without touching their active flag; HideUnusedInstances is
        // the separate step that deactivates them.
        pool.PutInstancesToPool();

        Assert.Equal(0, pool.CountInstances);
        Assert.True(a.SceneObject.ActiveSelf && c.SceneObject.ActiveSelf);
        pool.HideUnusedInstances();
        Assert.False(a.SceneObject.ActiveSelf || c.SceneObject.ActiveSelf);
        var order = new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! };
        Assert.Same(b, order[0]);
        // A set is used because the order of a and c between themselves is left open; only b,
        // released earlier, has a fixed place.
        Assert.Equal(new HashSet<Bill> { a, c }, order[1..].ToHashSet());
        Assert.Equal(3, _builds);
    }

    [Fact]
    public void Dispose_gives_every_instance_back_and_destroys_them_all()
    {
        var pool = CreatePool(count: 2, withStorage: true);
        var taken = pool.Get<Bill>()!;

        pool.Dispose();

        Assert.True(taken.SceneObject.IsDestroyed);
        Assert.Equal(0, _storage.ChildCount);
        Assert.Equal(0, _content.ChildCount);
        Assert.Equal(0, pool.CountInstances);
    }

    /// <summary>
    /// Adding the component is enough to fill the pool: the template has run Count times before any
    /// Get. With no storage, the idle instances are kept under the content object.
    /// </summary>
    private ComponentPoolFactory CreatePool(int count, bool withStorage) =>
        _root.CreateChild("Pool").AddComponent(new ComponentPoolFactory
        {
            Template = new ObjectTemplate("Bill", o =>
            {
                _builds++;
                o.AddComponent<Bill>();
            }),
            Count = count,
            Content = _content,
            PoolStorage = withStorage ? _storage : null,
        });

    /// <summary>
    /// The child count is taken at the call, but the children are fetched while the result is
    /// enumerated, so the parent must not change in between.
    /// </summary>
    private static IEnumerable<SceneObject> Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject);
}
