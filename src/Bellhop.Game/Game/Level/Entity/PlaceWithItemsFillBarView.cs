using Game.Level.Entity.Item;

namespace Game.Level.Entity;

/// <summary>A place whose spots show their countdown as a fill bar.</summary>
public class PlaceWithItemsFillBarView : PlaceWithCashPileView
{
    /// <summary>Set by the content builder.</summary>
    public ItemFillBarView[] Items { get; set; } = [];
}
