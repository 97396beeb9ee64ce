/*
 * Runs particle effects in a small game scene and checks their particles' count, place, colour,
 * spin and shape over time. Each test sets up one effect, starts it through the shared helper,
 * then either plays it or emits particles by hand and reads them back after some frames. Ranges
 * such as lifetime and speed are mostly given with equal ends, which takes chance out of the
 * expected numbers. Where chance remains, the checks use bounds instead of exact values.
 */
using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Particles;

public sealed class ParticleEffectTests
{
    [Fact]
    public void A_burst_lives_its_lifetime_falls_fades_and_then_the_effect_stops()
    {
        using var game = Start(new ParticleEffect { Duration = 0.5f, StartLifetime = new(1f, 1f), StartSpeed = new(0f, 0f), Gravity = new Vector3(0, -9.8f, 0), Bursts = { new ParticleBurst(0f, 10) } }, out var effect);

        effect.Play();
        game.RunFrames(1);
        Assert.Equal(10, effect.ParticleCount);
        game.Run(0.5f);
        // After half a second a free fall covers about 1.2 m (half of 9.8 times 0.25), well past
        // the limit, and the particles are about halfway through their fading.
        Assert.All(effect.Particles.ToArray(), particle => Assert.True(particle.Position.Y < -0.5f && particle.Color.A < 0.6f));

        // Brings the total to 1.1 seconds, past both the one-second lifetime and the emission's
        // half second.
        game.Run(0.6f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_rate_keeps_a_steady_cloud_and_time_scale_zero_freezes_it()
    {
        using var game = Start(new ParticleEffect { Looping = true, EmissionRate = 20f, StartLifetime = new(1f, 1f), MaxParticles = 100, PlayOnStart = true }, out var effect);
        game.Run(3f);
        // A steady cloud holds rate times lifetime, here 20 particles. Three seconds are three
        // lifetimes, enough to get there, and the cap of 100 plays no part.
        Assert.InRange(effect.ParticleCount, 18, 22);

        // A copy of the particles, so the comparison after the frozen second is with their old
        // values.
        var frozen = effect.Particles.ToArray();
        game.Host.Time.Scale = 0f;
        game.Run(1f);
        Assert.Equal(frozen, effect.Particles.ToArray());

        game.Host.Time.Scale = 1f;
        // Stopping ends the emission but leaves living particles to finish, so slightly more than
        // one lifetime must pass before the count is zero.
        effect.Stop();
        game.Run(1.1f);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_steady_cloud_allocates_nothing_per_frame()
    {
        using var game = Start(new ParticleEffect { Looping = true, EmissionRate = 200f, MaxParticles = 300, PlayOnStart = true, Gravity = new Vector3(0, -1, 0), Drag = 0.5f }, out _);
        // Lets the cloud form and first-time work finish before the allocation count is read.
        game.Run(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_ring_throws_its_particles_out_along_the_ground()
    {
        using var game = Start(new ParticleEffect { Shape = EmissionShape.Ring, ShapeSize = new(0.1f), ConeAngle = 20f, StartSpeed = new(1f, 1f), MaxParticles = 200 }, out var effect);

        effect.Emit(200);

        // With a speed of 1 and a cone of 20 degrees, the steepest throw rises at sin 20°, about
        // 0.342; the small addition covers rounding.
        var lift = MathF.Sin(20f * MathF.PI / 180f) + 1e-4f;
        Assert.All(effect.Particles.ToArray(), particle =>
        {
            // No frame has run since the emission, so the particles still lie on the ring itself:
            // 0.1 from its centre and level with it.
            var outward = new Vector3(particle.Position.X, 0f, particle.Position.Z);
            Assert.Equal(0.1f, outward.Length(), 3);
            Assert.Equal(0f, particle.Position.Y, 4);
            Assert.InRange(particle.Velocity.Y, 0f, lift);
            Assert.True(Vector3.Dot(particle.Velocity, outward) > 0f, "A ring's particle flew inwards.");
        });
    }

    [Fact]
    public void Wandering_motes_drift_apart_yet_hover_near_where_they_were_born()
    {
        // Zero size and zero speed put all the motes at rest in one point, so wandering alone
        // moves them apart. Their life of 30 seconds outlasts the 20 that are run, so none drops
        // out of the measurement.
        using var game = Start(new ParticleEffect { StartSpeed = new(0f, 0f), ShapeSize = new(0f), StartLifetime = new(30f, 30f), Wander = 0.4f, WanderRate = 0.5f, Drag = 1.5f, MaxParticles = 20 }, out var effect);
        effect.Emit(20);

        var farthest = 0f;
        for (var second = 0; second < 20; second++)
        {
            game.Run(1f);
            foreach (var particle in effect.Particles)
            {
                // The effect stands at the origin, so a position's length is its distance from the
                // birthplace. The greatest is kept over all the seconds, so a mote that strays and
                // comes back still counts.
                farthest = MathF.Max(farthest, particle.Position.Length());
            }
        }

        var spread = BoundingBox.Of(effect.Particles.ToArray().Select(particle => particle.Position).ToArray()).Size;
        Assert.True(spread.X > 0.05f && spread.Z > 0.05f, $"Motes born in one place are still together: {spread}.");
        Assert.InRange(farthest, 0.05f, 0.5f);
    }

    [Fact]
    public void A_blinking_particle_dims_and_lights_again_and_fading_starts_and_ends_it_at_nothing()
    {
        // A white end tint keeps the tint over life from changing the colour, so alpha shows only
        // the blinking and the fades. The fades are shares of the lifetime: 0.1 of ten seconds is
        // one second at each end.
        using var game = Start(new ParticleEffect { StartLifetime = new(10f, 10f), StartSpeed = new(0f, 0f), EndColorTint = Color.White, BlinkRate = 1f, BlinkDepth = 0.9f, FadeIn = 0.1f, FadeOut = 0.1f }, out var effect);
        effect.Emit(1);
        Assert.Equal(0f, effect.Particles[0].Color.A, 3);

        // Passes the fade-in, so the samples that follow show blinking alone.
        game.Run(1f);
        var alphas = new List<float>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.RunFrames(1);
            alphas.Add(effect.Particles[0].Color.A);
        }

        // A depth of 0.9 leaves about 0.1 of the light at the dimmest.
        Assert.InRange(alphas.Min(), 0f, 0.2f);
        Assert.InRange(alphas.Max(), 0.95f, 1f);
        Assert.True(alphas.Count(alpha => alpha > 0.5f) > alphas.Count / 3, "A blinking particle should be lit for much of the time.");

        // The particle is now about 9.9 seconds old. With 0.1 s left of a one-second fade, its
        // alpha can be at most about 0.1, whatever the blink is doing.
        game.Run(4.9f);
        Assert.InRange(effect.Particles[0].Color.A, 0f, 0.11f);
    }

    [Fact]
    public void Flakes_take_only_palette_colours_and_spin_and_flutter_edge_on_as_they_fall()
    {
        Color[] palette = [Color.Rgb(0xE84A5F), Color.Rgb(0x3FA7D6), Color.Rgb(0xF5C542)];
        var effect = new ParticleEffect { StartLifetime = new(10f, 10f), StartSpin = new(2f, 2f), Flutter = 2f, MaxParticles = 60, EndColorTint = Color.White };
        effect.Palette.AddRange(palette);
        using var game = Start(effect, out _);
        effect.Emit(60);

        var colours = effect.Particles.ToArray().Select(particle => particle.StartColor).ToHashSet();
        // Set equality checks both ways: no colour from outside the palette, and none of the three
        // left out among sixty flakes.
        Assert.True(colours.SetEquals(palette), "Every flake takes a palette colour, and each colour is used.");

        // A copied value, so its rotation stays as it was at the start while the live particle
        // turns.
        var first = effect.Particles[0];
        var aspects = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            aspects.Add(effect.Particles[0].Aspect);
        }

        // Sixty frames are one second, so a spin of 2 a second adds 2.
        Assert.Equal(first.Rotation + 2f, effect.Particles[0].Rotation, 2);
        // The flake narrows as it turns edge on but keeps at least a tenth of its width.
        Assert.InRange(aspects.Min(), 0.1f, 0.3f);
        Assert.InRange(aspects.Max(), 0.9f, 1f);
    }

    /// <summary>
    /// The scene takes this very instance as its component, so the caller can go on using it. The
    /// out parameter gives a name to an effect built inside the call.
    /// </summary>
    private static TestGame Start(ParticleEffect effect, out ParticleEffect live)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Effect") { Components = { effect } })));
        live = effect;
        return game;
    }
}
