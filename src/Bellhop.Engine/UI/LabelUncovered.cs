using System.Numerics;

namespace Bellhop.Engine.UI;

/// <summary>
/// A figure in the world that world labels laid out clear of others never cover, such as the player's character: a
/// label over it folds to a small marker while it is there.
/// </summary>
public sealed class LabelUncovered : Scene.Component
{
    /// <summary>How tall the figure stands above its object's position, in world units.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Half its width, in world units.</summary>
    public float HalfWidth { get; set; } = 0.45f;

    public Vector3 Foot => Transform.Position;

    public Vector3 Head => Transform.Position + new Vector3(0f, Height, 0f);

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);
}
