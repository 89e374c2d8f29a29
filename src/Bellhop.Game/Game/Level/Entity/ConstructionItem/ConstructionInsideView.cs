namespace Game.Level.Entity.ConstructionItem;

/// <summary>The interior of a room: one mesh per interior style and the style's icon for the upgrade screen.</summary>
public sealed class ConstructionInsideView : ConstructionItemView
{
    /// <summary>Sprite names, one per interior style; set by the content builder.</summary>
    public string[] Icons { get; set; } = [];
}
