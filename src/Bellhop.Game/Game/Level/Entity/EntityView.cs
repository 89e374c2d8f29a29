using Bellhop.Engine.Scene;

namespace Game.Level.Entity;

/// <summary>The scene view of an entity; its type is part of the entity's saved id.</summary>
public class EntityView : Component
{
    /// <summary>Set by the content builder.</summary>
    public EntityType Type { get; set; }
}
