using Bellhop.Engine.Rendering;
using Game.Level.Units;

namespace Game.Level.Entity.Cleaner;

/// <summary>The cleaner walking about: a unit with a burst of particles for when it is hired or upgraded.</summary>
public sealed class CleanerUnitView : UnitView
{
    /// <summary>Set by the content builder.</summary>
    public ParticleBurst Particles { get; set; } = null!;

    public void PlayUnitParticles() => Particles.Play();
}
