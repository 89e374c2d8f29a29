using Game.Config;
using Game.Level.Cash;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Reception;

/// <summary>The scene view of the reception desk: its queue, its desk positions in order of activation and its cash pile.</summary>
public sealed class ReceptionView : PlaceView
{
    /// <summary>The queue line; set by the content builder, like the fields below.</summary>
    public RouteView Line { get; set; } = null!;

    public ReceptionConfig Config { get; set; } = null!;

    /// <summary>The desk positions, in the order they open; each shows its serving countdown.</summary>
    public ItemFillBarView[] Items { get; set; } = [];

    public CashPileView CashPileView { get; set; } = null!;

    public ItemView ItemCashPileView { get; set; } = null!;
}
