using Bellhop.Engine.Scene;

namespace Game.Level.Units;

/// <summary>A unit that carries items stacked above it: the player and the loaders.</summary>
public class UnitStaffView : UnitView
{
    /// <summary>Carried items are stacked under this transform; set by the content builder.</summary>
    public Transform InventoryHolder { get; set; } = null!;
}
