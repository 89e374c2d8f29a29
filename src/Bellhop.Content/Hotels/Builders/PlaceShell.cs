using Bellhop.Engine.Scene;
using Game.Level.Cash;
using Game.Level.Entity;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The parts every walled place with a price tag has, whatever its kind: the furniture holder, the two wall sets,
/// the outside look, the buy spot with its tag and, for places that earn, the cash pile.
/// </summary>
public sealed record PlaceShell(
    SceneObject Root,
    SceneObject Furniture,
    SceneObject WallsHidden,
    SceneObject WallsPurchased,
    ConstructionItemView Outside,
    ItemView BuySpot,
    EntityHudView Tag,
    ItemView? CashPileSpot,
    CashPileView? CashPile);
