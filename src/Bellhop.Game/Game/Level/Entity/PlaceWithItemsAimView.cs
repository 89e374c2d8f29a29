using Game.Level.Entity.Item;

namespace Game.Level.Entity;

/// <summary>A place whose spots are aimed at by customers and carried supplies.</summary>
public class PlaceWithItemsAimView : PlaceWithCashPileView
{
    /// <summary>Set by the content builder.</summary>
    public ItemAimView[] Items { get; set; } = [];
}
