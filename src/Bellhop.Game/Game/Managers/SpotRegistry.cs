using Bellhop.Engine.Collections;
using Game.Level.Entity.Item;

namespace Game.Managers;

/// <summary>
/// The spots that want attention, in registration order, and the same by kind and by kind and area: a staff member
/// looking for the first spot of its kind in its area, at every spot registered, need not go through a large hotel's
/// hundreds. Registering and taking out cost the same however many there are.
/// </summary>
internal sealed class SpotRegistry
{
    private readonly LiveList<ItemController> _all = new();
    private readonly Dictionary<ItemType, LiveList<ItemController>> _byKind = [];
    private readonly Dictionary<(ItemType Kind, int Area), LiveList<ItemController>> _byKindAndArea = [];

    public IReadOnlyList<ItemController> All => _all;

    /// <summary>False when the spot is registered already.</summary>
    public bool Add(ItemController item)
    {
        if (_all.Contains(item)) return false;
        _all.Add(item);
        Of(item.Type).Add(item);
        Of(item.Type, item.Area).Add(item);
        return true;
    }

    public void Remove(ItemController item)
    {
        if (!_all.Remove(item)) return;
        _byKind[item.Type].Remove(item);
        _byKindAndArea[(item.Type, item.Area)].Remove(item);
    }

    /// <summary>The first registered spot of the kind in the area; an area of −1 matches every area.</summary>
    public ItemController? FirstOf(ItemType kind, int area)
    {
        var spots = area == -1 ? _byKind.GetValueOrDefault(kind) : _byKindAndArea.GetValueOrDefault((kind, area));
        return spots is { Count: > 0 } ? spots[0] : null;
    }

    private LiveList<ItemController> Of(ItemType kind)
    {
        if (!_byKind.TryGetValue(kind, out var spots)) _byKind[kind] = spots = new LiveList<ItemController>();
        return spots;
    }

    private LiveList<ItemController> Of(ItemType kind, int area)
    {
        if (!_byKindAndArea.TryGetValue((kind, area), out var spots)) _byKindAndArea[(kind, area)] = spots = new LiveList<ItemController>();
        return spots;
    }
}
