using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the reception builder made: desk positions in order of activation, the queue, spots and tag.</summary>
public sealed record ReceptionParts(
    ReceptionLayout Layout,
    SceneObject Root,
    SceneObject Furniture,
    IReadOnlyList<ItemFillBarView> DeskPositions,
    SceneObject Line,
    IReadOnlyList<Transform> QueuePlaces,
    ItemView BuySpot,
    EntityHudView Tag,
    ItemView CashPileSpot,
    CashPileView CashPile);
