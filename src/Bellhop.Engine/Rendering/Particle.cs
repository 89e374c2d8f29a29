using System.Numerics;

namespace Bellhop.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public float Size;

    public Color Color;

    /// <summary>1 when new, falling to 0 when it dies.</summary>
    public readonly float Remaining => Lifetime <= 0f ? 0f : Math.Clamp(1f - Age / Lifetime, 0f, 1f);
}
