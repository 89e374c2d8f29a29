using Bellhop.Engine.Scene;
using Game.Level.Entity.ConstructionItem;

namespace Game.Level.Entity.Area;

/// <summary>A wall of an area that stands between it and another area until both are bought.</summary>
public sealed class HotelWallView : Component
{
    /// <summary>Number of the area whose purchase removes this wall; set by the content builder.</summary>
    public int HideOnArea { get; set; }

    /// <summary>The wall's meshes per hotel level; set by the content builder.</summary>
    public ConstructionItemView Walls { get; set; } = null!;
}
