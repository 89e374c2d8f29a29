using Bellhop.Engine.Scene;
using Game.Config;
using Game.Level.Entity;
using Game.Level.Entity.Item;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// What the staff post builder made: the worker standing at its post (with the transform its carried items stack
/// under, for loaders), its buy spot and tag.
/// </summary>
public sealed record StaffPostParts(
    EntityConfig Config,
    SceneObject Root,
    SceneObject Unit,
    Transform? InventoryHolder,
    ItemView BuySpot,
    EntityHudView Tag);
