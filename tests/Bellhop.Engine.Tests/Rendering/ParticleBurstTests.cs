/*
 * Checks how a particle burst of fixed capacity emits, moves, ages and clears its particles. The
 * constructor puts a burst of 16 slots in a loaded test world; each test fills it through Emit or
 * Play, then passes time with world frames or a direct Simulate call. xUnit builds a new instance
 * for each test, so no particles carry over.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class ParticleBurstTests
{
    private readonly World _world = TestWorld.Loaded();
    private readonly ParticleBurst _burst;

    public ParticleBurstTests()
    {
        _burst = _world.Root("sparkles").AddComponent(new ParticleBurst(16));
        _burst.Transform.Position = new Vector3(2f, 1f, 3f);
        _burst.Lifetime = 1f;
    }

    [Fact]
    public void Emitted_particles_start_at_the_burst_fly_up_then_fall_and_fade()
    {
        _burst.Emit(10);

        Assert.Equal(10, _burst.LiveCount);
        foreach (var particle in _burst.LiveParticles)
        {
            Assert.Equal(new Vector3(2f, 1f, 3f), particle.Position);
            Assert.True(particle.Velocity.Y > 0f);
            Assert.Equal(1f, particle.Remaining);
        }

        _world.Frames(2);
        var risen = _burst.LiveParticles[0];
        Assert.True(risen.Position.Y > 1f);
        Assert.True(risen.Remaining < 1f);

        // Simulate advances the burst by 0.6 s without a world frame, and the loop then sees only
        // the particles still live.
        _burst.Simulate(0.6f);
        foreach (var particle in _burst.LiveParticles) Assert.True(particle.Velocity.Y < 0f, "gravity has turned every particle down");
    }

    [Fact]
    public void Particles_die_within_their_lifetime_and_free_their_slots()
    {
        _burst.Play();
        Assert.Equal(16, _burst.LiveCount);

        _world.Frames(6);
        Assert.True(_burst.LiveCount > 0, "no particle lives less than 70 % of the lifetime");

        _world.Frames(5);
        Assert.Equal(0, _burst.LiveCount);

        // Play had used all 16 slots, so these 3 can only appear if expiry gave slots back.
        _burst.Emit(3);
        Assert.Equal(3, _burst.LiveCount);
    }

    [Fact]
    public void A_full_burst_drops_further_emissions_instead_of_growing()
    {
        _burst.Emit(12);
        // Only 4 of the 16 slots are left after the first 12, so 4 particles are added and 8
        // dropped without an error.
        _burst.Emit(12);

        Assert.Equal(16, _burst.LiveCount);
        Assert.Equal(16, _burst.Capacity);
    }

    [Fact]
    public void An_inactive_burst_emits_nothing_and_hiding_it_clears_what_flew()
    {
        _burst.Emit(5);
        _burst.SceneObject.SetActive(false);
        Assert.Equal(0, _burst.LiveCount);

        _burst.Emit(5);
        Assert.Equal(0, _burst.LiveCount);
    }
}
