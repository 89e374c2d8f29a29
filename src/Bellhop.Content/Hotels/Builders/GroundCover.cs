using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>Sits on a layer (one look of an area's floor) and hides the <see cref="CoveredGround"/> under it while it shows.</summary>
public sealed class GroundCover : Component
{
    /// <summary>The patch under this layer; set by the builder.</summary>
    public CoveredGround Under { get; set; } = null!;

    protected override void OnEnabled() => Under.Cover();

    protected override void OnDisabled() => Under.Uncover();
}
