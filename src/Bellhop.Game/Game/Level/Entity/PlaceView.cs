using Bellhop.Engine.Scene;
using Game.Level.Entity.Item;

namespace Game.Level.Entity;

/// <summary>A place with a buy spot and furniture.</summary>
public class PlaceView : EntityWithHudView
{
    /// <summary>The spot on which the player pays for the place and its upgrades; set by the content builder.</summary>
    public ItemView ItemBuyUpdateView { get; set; } = null!;

    /// <summary>The object holding the place's furniture; set by the content builder.</summary>
    public SceneObject MeshesHolder { get; set; } = null!;
}
