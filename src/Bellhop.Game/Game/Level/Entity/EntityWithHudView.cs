namespace Game.Level.Entity;

/// <summary>An entity view with a floating price tag.</summary>
public class EntityWithHudView : EntityView
{
    /// <summary>The price tag; set by the content builder.</summary>
    public EntityHudView HudView { get; set; } = null!;
}
