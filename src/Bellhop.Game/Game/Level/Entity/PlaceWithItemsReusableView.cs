using Game.Level.Entity.Item;

namespace Game.Level.Entity;

/// <summary>A place whose spots switch between a clean and a used look.</summary>
public class PlaceWithItemsReusableView : PlaceWithCashPileView
{
    /// <summary>Set by the content builder.</summary>
    public ItemReusableView[] Items { get; set; } = [];
}
