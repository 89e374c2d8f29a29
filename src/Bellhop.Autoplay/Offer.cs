using Game.Level.Entity;
using Game.Level.Entity.Item;

namespace Bellhop.Autoplay;

/// <summary>Something on sale now: a purchase or the next upgrade of a place, its buy spot, and the cash still to pay.</summary>
public readonly record struct Offer(string What, EntityModel Model, ItemController Spot, int Price)
{
    private readonly bool _wasPurchased = Model.IsPurchased;
    private readonly int _wasLvl = Model.Lvl;

    /// <summary>The place has been bought or has moved up a level since the offer was seen.</summary>
    public bool IsDone => Model.IsPurchased != _wasPurchased || Model.Lvl != _wasLvl;
}
