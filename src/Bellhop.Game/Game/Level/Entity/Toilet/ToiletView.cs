using Game.Config;

namespace Game.Level.Entity.Toilet;

/// <summary>The scene view of a toilet or soda machine: its queue, its configuration and its cabins.</summary>
public sealed class ToiletView : PlaceWithCashPileView
{
    /// <summary>Set by the content builder, like the fields below.</summary>
    public RouteView Line { get; set; } = null!;

    public ToiletConfig Config { get; set; } = null!;

    public ItemToiletCabineView[] Items { get; set; } = [];
}
