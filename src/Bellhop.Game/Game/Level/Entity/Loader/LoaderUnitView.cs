using Bellhop.Engine.Rendering;
using Game.Level.Units;

namespace Game.Level.Entity.Loader;

/// <summary>The loader's character, with the burst it shows when it is hired or upgraded.</summary>
public sealed class LoaderUnitView : UnitStaffView
{
    /// <summary>Set by the content builder.</summary>
    public ParticleBurst Particles { get; set; } = null!;

    public void PlayUnitParticles() => Particles.Play();
}
