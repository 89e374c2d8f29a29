using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// A fountain of confetti from its transform's position: each emitted particle flies up and outward, falls under
/// gravity and fades out. Particles live in a fixed array, so a burst allocates nothing while it plays; when the
/// array is full, further emissions are dropped.
/// </summary>
public sealed class ParticleBurst : Component
{
    public const int DefaultCapacity = 64;

    // Its own numbers: what a burst looks like must not move the game's seeded sequence.
    private readonly Random _random = new(0x5EED);
    private readonly Particle[] _particles;
    private int _liveCount;

    public ParticleBurst()
        : this(DefaultCapacity)
    {
    }

    public ParticleBurst(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _particles = new Particle[capacity];
    }

    public int Capacity => _particles.Length;

    /// <summary>How many particles <see cref="Play"/> emits.</summary>
    public int BurstCount { get; set; } = 24;

    /// <summary>Seconds a particle lives at most; each lives between 70 % and 100 % of it.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Launch speed in units per second.</summary>
    public float Speed { get; set; } = 4.5f;

    /// <summary>Sideways share of the launch velocity: 0 shoots straight up.</summary>
    public float Spread { get; set; } = 0.55f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 9f;

    /// <summary>Edge length of a new particle; it shrinks as it fades.</summary>
    public float Size { get; set; } = 0.14f;

    public Color Color { get; set; } = new(1f, 0.82f, 0.2f);

    /// <summary>Half the particles take this colour instead, at random.</summary>
    public Color AccentColor { get; set; } = new(0.3f, 0.85f, 0.45f);

    public int LiveCount => _liveCount;

    public ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _liveCount);

    /// <summary>Emits <see cref="BurstCount"/> particles.</summary>
    public void Play() => Emit(BurstCount);

    /// <summary>Emits up to <paramref name="count"/> particles; nothing while the burst is inactive, as nothing would show them.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (!IsActiveAndEnabled) return;
        var origin = Transform.Position;
        var room = Math.Min(count, _particles.Length - _liveCount);
        for (var i = 0; i < room; i++)
        {
            var angle = Range(0f, MathF.PI * 2f);
            var sideways = Spread * Range(0.3f, 1f);
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * sideways, 1f, MathF.Sin(angle) * sideways));
            _particles[_liveCount++] = new Particle
            {
                Position = origin,
                Velocity = direction * (Speed * Range(0.75f, 1.1f)),
                Lifetime = Lifetime * Range(0.7f, 1f),
                Size = Size * Range(0.7f, 1.2f),
                Color = _random.NextSingle() < 0.5f ? Color : AccentColor,
            };
        }
    }

    public void Clear() => _liveCount = 0;

    /// <summary>Moves the particles on by a step of time, removing those that have lived out.</summary>
    public void Simulate(float deltaSeconds)
    {
        var fall = new Vector3(0f, -Gravity * deltaSeconds, 0f);
        var i = 0;
        while (i < _liveCount)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaSeconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_liveCount];
                continue;
            }

            particle.Velocity += fall;
            particle.Position += particle.Velocity * deltaSeconds;
            i++;
        }
    }

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnFrame() => Simulate(World.DeltaTime);

    protected internal override void OnDisabled()
    {
        Clear();
        World.Rendering.Unregister(this);
    }

    private float Range(float min, float max) => min + (max - min) * _random.NextSingle();
}
