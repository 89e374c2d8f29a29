using System.Diagnostics.CodeAnalysis;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;

namespace Bellhop.Autoplay;

/// <summary>
/// What work needs doing now: serving at the desk and cleaning; and the cash lying on the piles of the desk, the rooms
/// and the toilets. Each kind of work adds its look here.
/// </summary>
public sealed class Chores(PlaySession session, Offers offers)
{
    private readonly GameManager _hub = session.Hub;

    public bool TryFindNext(out Chore chore) => TryServe(out chore) || TryClean(out chore);

    /// <summary>The cash on every pile together.</summary>
    public long CashOnPiles()
    {
        var cash = _hub.Reception.Model.Cash;
        foreach (var room in _hub.Rooms) cash += room.Model.Cash;
        foreach (var toilet in _hub.Toilets) cash += toilet.Model.Cash;
        return cash;
    }

    /// <summary>The nearest pile with cash on it.</summary>
    public bool TryFindNearestPile([NotNullWhen(true)] out EntityModel? pile, [NotNullWhen(true)] out ItemController? spot)
    {
        pile = null;
        spot = null;
        var best = float.MaxValue;
        Consider(_hub.Reception.Model, _hub.Reception.ItemCashPile, ref best, ref pile, ref spot);
        foreach (var room in _hub.Rooms) Consider(room.Model, room.ItemCashPile, ref best, ref pile, ref spot);
        foreach (var toilet in _hub.Toilets) Consider(toilet.Model, toilet.ItemCashPile, ref best, ref pile, ref spot);
        return pile is not null;
    }

    /// <summary>The first desk position while it offers a guest a free room and nobody else serves it.</summary>
    public bool TryServe(out Chore chore)
    {
        var desk = _hub.Reception.Items[0];
        chore = new Chore(desk, nameof(PlayerReceptionState));
        return offers.IsShown(desk);
    }

    private bool TryClean(out Chore chore)
    {
        ItemController? nearest = null;
        foreach (var item in _hub.Items)
        {
            if (item.Type != ItemType.Clean) continue;
            if (nearest is null || session.DistanceTo(item.Transform.Position) < session.DistanceTo(nearest.Transform.Position)) nearest = item;
        }

        chore = nearest is null ? default : new Chore(nearest, nameof(PlayerCleaningState));
        return nearest is not null;
    }

    private void Consider(EntityModel model, ItemController item, ref float best, ref EntityModel? nearest, ref ItemController? nearestSpot)
    {
        if (model.Cash <= 0) return;
        var distance = session.DistanceTo(item.Transform.Position);
        if (distance >= best) return;
        best = distance;
        nearest = model;
        nearestSpot = item;
    }
}
