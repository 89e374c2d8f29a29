using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// A patch of a lower layer (the land under an area) that shows only while no layer over it does: each
/// <see cref="GroundCover"/> shown over it hides it. Software GL pays for every layer on every pixel, hidden or not.
/// </summary>
public sealed class CoveredGround : Component
{
    private int _covers;

    /// <summary>The patch's shapes; set by the builder.</summary>
    public SceneObject Patch { get; set; } = null!;

    internal void Cover()
    {
        _covers++;
        Patch.SetActive(false);
    }

    internal void Uncover()
    {
        _covers--;
        if (_covers == 0 && !Patch.IsDestroyed) Patch.SetActive(true);
    }
}
