using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>A directional light, like the sun: it shines along its transform's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 0.6f;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);
}
