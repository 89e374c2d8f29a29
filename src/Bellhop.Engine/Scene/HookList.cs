using Bellhop.Engine.Collections;

namespace Bellhop.Engine.Scene;

/// <summary>
/// Components receiving one hook, in the order they became live; components added during a pass are first called on
/// the next pass. Each component's slot is known, so taking one out (a bill back in its pool) costs the same however
/// many components the hotel has: it leaves a hole, and the holes are closed, in one sweep, once they are a quarter of
/// the list and no pass is running.
/// </summary>
internal sealed class HookList
{
    private readonly SlotList<Component> _items = new(ReferenceEqualityComparer.Instance);

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component) => _items.Remove(component);

    public void Run(Action<Component> hook)
    {
        var count = _items.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null) hook(component);
            }
        }
        finally
        {
            _items.EndWalk();
        }
    }
}
