using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>A queue route: its places in order, first place first.</summary>
public sealed class RouteView : Component
{
    /// <summary>Set by the content builder.</summary>
    public IReadOnlyList<Transform> Points { get; set; } = [];
}
