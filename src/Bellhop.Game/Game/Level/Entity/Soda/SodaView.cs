using Game.Config;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Soda;

/// <summary>
/// A soda machine standing as scenery: nothing creates a controller for it or reads it, so its pile and line are
/// never served. Working soda machines are toilets of entity type Soda.
/// </summary>
public sealed class SodaView : PlaceWithCashPileView
{
    public RouteView? Line { get; set; }

    public ToiletConfig? Config { get; set; }

    public ItemAimView[] Items { get; set; } = [];
}
