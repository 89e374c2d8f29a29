using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the supply point builder made: its take spot for each supply and its disposal spot.</summary>
public sealed record UtilityParts(
    UtilityLayout Layout,
    SceneObject Root,
    SceneObject Furniture,
    ConstructionItemView Outside,
    SceneObject WallsHidden,
    IReadOnlyList<ItemUtilityView> Spots);
