using Bellhop.Engine.Scene;

namespace Game.Level.Entity;

/// <summary>A place the player can walk up to; the camera turns by its sign when the player comes near.</summary>
public abstract class EntityController : EntityUpdatableController
{
    /// <summary>+1 or −1, copied from the place's walls view.</summary>
    public int CameraAngleSign;

    /// <summary>The transform of the entity's main view.</summary>
    public abstract Transform Transform { get; }
}
