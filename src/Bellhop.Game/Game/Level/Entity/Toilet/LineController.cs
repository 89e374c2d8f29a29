using Bellhop.Engine.Scene;
using Game.Level.Units;

namespace Game.Level.Entity.Toilet;

/// <summary>A queue over a route: which customer waits on each place, in route order; a free place holds none.</summary>
public sealed class LineController
{
    private readonly OrderedDictionary<Transform, UnitController?> _placeUnitMap;

    public LineController(RouteView line)
    {
        ArgumentNullException.ThrowIfNull(line);
        _placeUnitMap = new OrderedDictionary<Transform, UnitController?>(line.Points.Count);
        foreach (var point in line.Points) _placeUnitMap.Add(point, null);
    }

    public OrderedDictionary<Transform, UnitController?> PlaceUnitMap => _placeUnitMap;

    /// <summary>The first free place in route order, or none.</summary>
    public Transform? GetAvailablePlace()
    {
        for (var i = 0; i < _placeUnitMap.Count; i++)
        {
            var (place, unit) = _placeUnitMap.GetAt(i);
            if (unit is null) return place;
        }

        return null;
    }

    /// <summary>The customer on the first place; none when that place is free, whoever waits behind it.</summary>
    public UnitController? GetFirstCustomer() => _placeUnitMap.Count > 0 ? _placeUnitMap.GetAt(0).Value : null;

    /// <summary>Every customer moves one place forward and walks there; the last place becomes free.</summary>
    public void RearrangeCustomersLine()
    {
        var count = _placeUnitMap.Count;
        for (var i = 1; i <= count; i++)
        {
            var unit = i < count ? _placeUnitMap.GetAt(i).Value : null;
            var (place, _) = _placeUnitMap.GetAt(i - 1);
            _placeUnitMap.SetAt(i - 1, unit);
            unit?.WalkTo(place.Position);
        }
    }
}
