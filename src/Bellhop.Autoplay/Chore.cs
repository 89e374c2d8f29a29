using Game.Level.Entity.Item;

namespace Bellhop.Autoplay;

/// <summary>Work the player does by standing on a spot: the spot, and the player state that means the work goes on.</summary>
public readonly record struct Chore(ItemController Spot, string WorkState);
