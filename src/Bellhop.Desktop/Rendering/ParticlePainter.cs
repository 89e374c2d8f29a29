/*
 * Turns each live particle of a burst into a scaled, rotated box for the surface painter.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Desktop.Rendering;

/// <summary>Adds the particles of a burst as small tumbling flakes that shrink as they fade.</summary>
internal sealed class ParticlePainter(SurfacePainter surfaces)
{
    public void Add(ParticleBurst burst)
    {
        var particles = burst.LiveParticles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            var size = particle.Size * (0.35f + 0.65f * particle.Remaining);
            // The index offsets the angle, so flakes of equal age don't turn in step.
            var spin = particle.Age * 7f + i;
            // Scale applies first, then rotation, then translation; translating earlier would
            // swing the flake around the world origin.
            var world = Matrix4x4.CreateScale(size, size * 0.35f, size * 0.8f) *
                Matrix4x4.CreateFromYawPitchRoll(spin, spin * 0.7f, i * 0.9f) *
                Matrix4x4.CreateTranslation(particle.Position);
            surfaces.Add(UnitShape.Box, world, particle.Color);
        }
    }
}
