using Game.Level.Cash;
using Game.Level.Entity.Item;

namespace Game.Level.Entity;

/// <summary>A walled place whose earnings lie on a cash pile.</summary>
public class PlaceWithCashPileView : PlaceWithWallsView
{
    /// <summary>The place's cash pile; set by the content builder.</summary>
    public CashPileView CashPileView { get; set; } = null!;

    /// <summary>The spot from which the player collects the pile; set by the content builder.</summary>
    public ItemView ItemCashPileView { get; set; } = null!;
}
