using Bellhop.Content.Hotels.Format;
using Game.Level.Entity.Area;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the area builder made for one area.</summary>
public sealed record AreaParts(
    AreaLayout Layout,
    AreaView View,
    ItemView BuySpot,
    IReadOnlyList<ConstructionItemView> Floors,
    IReadOnlyList<HotelWallView> HidingWalls,
    IReadOnlyList<ConstructionItemView> PermanentWalls);
