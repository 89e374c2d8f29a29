namespace Game.Level.Entity.Offers;

/// <summary>Where an entity that is bought for cash starts when the level loads.</summary>
public enum SaleStart
{
    /// <summary>Not offered yet: its area is not bought or the progress is short of its target.</summary>
    Hidden,

    /// <summary>Its area is bought and the progress has reached its target.</summary>
    ForSale,

    /// <summary>Bought, in a bought area.</summary>
    Bought,
}
