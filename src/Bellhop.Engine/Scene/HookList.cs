namespace Bellhop.Engine.Scene;

/// <summary>
/// Components receiving one hook, in the order they became live; components added during a pass are first called on
/// the next pass. Each component's slot is known, so taking one out (a bill back in its pool) costs the same however
/// many components the hotel has: it leaves a hole, and the holes are closed, in one sweep, once they are a quarter of
/// the list and no pass is running.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _passDepth;
    private int _holes;

    public void Add(Component component)
    {
        if (!_slots.TryAdd(component, _items.Count)) return;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_slots.Remove(component, out var index)) return;
        _items[index] = null;
        _holes++;
        if (_passDepth == 0) CloseHolesIfMany();
    }

    public void Run(Action<Component> hook)
    {
        _passDepth++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null) hook(component);
            }
        }
        finally
        {
            _passDepth--;
            if (_passDepth == 0) CloseHolesIfMany();
        }
    }

    private void CloseHolesIfMany()
    {
        if (_holes * 4 < _items.Count) return;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } component) continue;
            _items[kept] = component;
            _slots[component] = kept;
            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
