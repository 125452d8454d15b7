/*
 * Tests particle emitters by ticking a runtime in steps of 0.02 s and looking at the live
 * particles. Some tests set up an emitter by hand with equal minimum and maximum values, which
 * removes the random spread and makes counts predictable. Others use the Firework preset and check
 * its total length and its dependence on the runtime's seed. Each test owns its runtime and
 * disposes it through a using declaration.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Effects;

public sealed class ParticleEmitterTests
{
    private const double Frame = 0.02;

    [Fact]
    public void Particles_spawn_at_burst_time_and_die_after_their_lifetime()
    {
        using var runtime = new EngineRuntime(seed: 3);
        var emitter = new SceneObject("Firework").AddComponent<ParticleEmitter>();
        emitter.Duration = 1f;
        emitter.LifetimeMin = emitter.LifetimeMax = 0.5f;
        emitter.Bursts = [new ParticleBurst(0.3f, 10), new ParticleBurst(0.6f, 5)];

        // Running times add up across the calls: 0.28 s is just before the first burst, 0.32 s
        // just after it and 0.62 s after the second. At 0.84 s the first ten have passed their end
        // at 0.8 s, and at 1.14 s the last five are gone too.
        RunSeconds(runtime, 0.28f);
        Assert.Empty(emitter.Particles);

        RunSeconds(runtime, 0.04f);
        Assert.Equal(10, emitter.Particles.Count);

        RunSeconds(runtime, 0.3f);
        Assert.Equal(15, emitter.Particles.Count);

        RunSeconds(runtime, 0.22f);
        Assert.Equal(5, emitter.Particles.Count);
        Assert.True(emitter.IsAlive);

        RunSeconds(runtime, 0.3f);
        Assert.Empty(emitter.Particles);
        // The emitter is finished only when its duration of 1 s is over and no particle is left.
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_looping_emitter_fires_its_bursts_every_cycle()
    {
        using var runtime = new EngineRuntime();
        var emitter = new SceneObject("Sparkle").AddComponent<ParticleEmitter>();
        emitter.Duration = 0.5f;
        emitter.Loop = true;
        emitter.LifetimeMin = emitter.LifetimeMax = 0.2f;
        emitter.Bursts = [new ParticleBurst(0.1f, 4)];

        // The fifth cycle starts at 2.0 s and bursts at 2.1 s, so at 2.16 s only its four
        // particles live; those of earlier cycles died after 0.2 s. At 2.36 s they are gone and
        // the next burst is due at 2.6 s.
        RunSeconds(runtime, 2.16f);
        Assert.Equal(4, emitter.Particles.Count);
        RunSeconds(runtime, 0.2f);
        Assert.Empty(emitter.Particles);
        // A looping emitter counts as alive even between bursts, when it has no particles.
        Assert.True(emitter.IsAlive);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(6, 5f)]
    public void A_firework_is_over_within_its_duration(int bursts, float duration)
    {
        using var runtime = new EngineRuntime(seed: 5);
        var emitter = ParticlePresets.Firework(new SceneObject("Firework"), [Color.White, Color.FromHex("#ffcc33")], bursts, duration);

        var seen = 0;
        var peak = 0;
        for (var t = 0f; t < duration; t += (float)Frame)
        {
            runtime.Tick(Frame);
            seen = Math.Max(seen, emitter.Particles.Count);
            // Requires alpha above 0.5 at some point, since particles that exist but are nearly
            // transparent would pass the first count alone.
            peak = Math.Max(peak, emitter.Particles.Count(p => p.Color.A > 0.5f));
        }
        // One more frame gives room for rounding between summed ticks and the exact duration.
        runtime.Tick(Frame);

        Assert.True(seen > 0, "the firework showed particles");
        Assert.True(peak > 0, "some particles were clearly visible");
        Assert.False(emitter.IsAlive);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Assert.Equal(Snapshot(seed: 11), Snapshot(seed: 11));
        // The second comparison guards the first: if the seed were ignored, equal snapshots would
        // prove nothing.
        Assert.NotEqual(Snapshot(seed: 11), Snapshot(seed: 12));
    }

    [Fact]
    public void Particles_fall_with_gravity_and_fade_towards_the_end_colour()
    {
        using var runtime = new EngineRuntime();
        var emitter = new SceneObject("Firework").AddComponent<ParticleEmitter>();
        // Without starting speed, gravity is the only thing that moves the particle, so x must
        // stay at zero.
        emitter.SpeedMin = emitter.SpeedMax = 0f;
        emitter.Gravity = new Vector2(0, -100);
        emitter.LifetimeMin = emitter.LifetimeMax = 1f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.Bursts = [new ParticleBurst(0f, 1)];

        RunSeconds(runtime, 0.5f);

        var p = Assert.Single(emitter.Particles);
        // Falling for 0.5 s at 100 units per second squared gives about 12.5 units. The loose
        // bound of 5 does not depend on the exact integration method.
        Assert.True(p.Position.Y < -5f);
        Assert.Equal(0f, p.Position.X, 3);
        // Half of the 1 s lifetime has passed, so alpha should be about halfway from 1 to 0.
        Assert.InRange(p.Color.A, 0.4f, 0.6f);
        Assert.InRange(p.Size, emitter.EndSize, emitter.StartSize);
    }

    private static string Snapshot(int seed)
    {
        using var runtime = new EngineRuntime(seed: seed);
        var emitter = ParticlePresets.Firework(new SceneObject("Firework"), [Color.White, Color.Black], 3, 3f);
        RunSeconds(runtime, 1.3f);
        // Values are rounded to fixed decimals and joined in list order, so a change in particle
        // order also changes the snapshot.
        return string.Join(";", emitter.Particles.Select(p => $"{p.Position.X:F3},{p.Position.Y:F3},{p.Color.R:F2},{p.Lifetime:F3}"));
    }

    private static void RunSeconds(EngineRuntime runtime, float seconds)
    {
        // Subtracting a small margin keeps accumulated float error from adding a tick: 0.04 s
        // gives exactly two.
        for (var t = 0f; t < seconds - 1e-4f; t += (float)Frame)
        {
            runtime.Tick(Frame);
        }
    }
}
