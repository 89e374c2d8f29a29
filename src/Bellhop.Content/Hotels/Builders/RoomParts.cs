using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;
using Game.Level.Entity.Item;
using Game.Level.Entity.Room;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the room builder made for one room.</summary>
public sealed record RoomParts(
    RoomLayout Layout,
    RoomView View,
    ItemView BuySpot,
    ItemView CashPileSpot,
    IReadOnlyList<ItemReusableView> CleaningSpots,
    Transform CustomerPosition);
